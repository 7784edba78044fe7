namespace PackedLunch.Desktop.Hosting;

/// <summary>The fixed settings of the shipped desktop game, in one place.</summary>
internal static class GameSettings
{
    public const string ApplicationId = "com.packedlunch.game";

    public const string PrivacyPolicyUrl = "https://packedlunch.game/privacy";

    /// <summary>Store links without a handler on this machine open the store's page under this address.</summary>
    public const string StoreWebPrefix = "https://store.packedlunch.game";

    public const string WindowTitle = "Packed Lunch";

    public const int WindowWidth = 540;

    public const int WindowHeight = 960;
}
