namespace PackedLunch.Game.Scenes.Menu;

/// <summary>The web addresses the main menu opens: the privacy policy, and the store whose page of the game rate-us opens.</summary>
public sealed record MenuLinks(string PrivacyPolicyUrl, string StoreWebPrefix)
{
    public static readonly MenuLinks None = new("", "");
}
