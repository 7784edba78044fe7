namespace PackedLunch.Game;

/// <summary>What the command line and the host's settings ask of the game itself (the host handles the rest).</summary>
public sealed record GameOptions
{
    /// <summary>Play this level number in the designer's mode (platform code 0).</summary>
    public int? Level { get; init; }

    /// <summary>Play the level in this file in the designer's mode, as <see cref="Level"/> plays a shipped one.</summary>
    public string? LevelFile { get; init; }

    /// <summary>Open the level editor on this level file (a file not there yet starts as an empty box).</summary>
    public string? EditFile { get; init; }

    /// <summary>Let the bot play through the pointer, as a player would.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A language to speak for this run (a tag, or "pseudo"), leaving the stored choice alone; null speaks the stored one.</summary>
    public string? Language { get; init; }

    /// <summary>True when the host runs without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>The page the main menu's privacy link opens; empty opens nothing.</summary>
    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>Scheme and host of the store's web pages, before the game's page path.</summary>
    public string StoreWebPrefix { get; init; } = "";
}
