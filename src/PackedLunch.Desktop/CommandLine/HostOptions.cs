namespace PackedLunch.Desktop.CommandLine;

/// <summary>What the command line asked of the executable, checked and ready to use.</summary>
internal sealed record HostOptions
{
    /// <summary>Folder of the preference file; null means the user's data folder.</summary>
    public string? ProfileDirectory { get; init; }

    /// <summary>Forced reachability: true online, false offline, null asks the network interfaces.</summary>
    public bool? Online { get; init; }

    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the last frame of a <see cref="Frames"/> run.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>In the window, every frame moves the game on by exactly 1/60 s, however long it took: the same frame number always shows the same picture.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Level number (1-based) to play in the designer's mode.</summary>
    public int? Level { get; init; }

    /// <summary>A level file to play in the designer's mode, as <see cref="Level"/> plays a shipped level.</summary>
    public string? LevelFile { get; init; }

    /// <summary>A level file to open in the level editor.</summary>
    public string? EditFile { get; init; }

    /// <summary>The run is the designer's (platform code 0, the designer's own profile): it plays or edits a level given on the command line.</summary>
    public bool Designer => Level is not null || LevelFile is not null || EditFile is not null;

    public bool Autoplay { get; init; }

    /// <summary>The language to speak for this run ("de", "pt-BR", "pseudo"), without storing it; null speaks the chosen one.</summary>
    public string? Language { get; init; }

    /// <summary>Open the engine's showcase scene instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>The log's trace lines are printed on the console too, not only in the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Write the contact sheet of every sprite here, then exit.</summary>
    public string? ArtSheetPath { get; init; }

    /// <summary>Write every sound clip as a WAV file into this folder, report each clip's shape, then exit.</summary>
    public string? SoundsDirectory { get; init; }

    /// <summary>Check these level files (empty: the shipped ones), then exit; null when not asked.</summary>
    public IReadOnlyList<string>? CheckLevelFiles { get; init; }

    /// <summary>Write the application icons and the Linux desktop entry into this folder, then exit.</summary>
    public string? DesktopFilesFolder { get; init; }

    /// <summary>Put the desktop entry and the icons into the user's XDG folders, then exit.</summary>
    public bool InstallDesktopEntry { get; init; }

    /// <summary>Take out what <see cref="InstallDesktopEntry"/> put in, then exit.</summary>
    public bool UninstallDesktopEntry { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }
}
