using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>Where the player's saved data lives by default on each desktop.</summary>
public static class ProfileLocation
{
    internal const string FolderName = "PackedLunch";

    internal const string DesignerSuffix = "-designer";

    public static string DefaultDirectory() =>
        DefaultDirectory(
            HostOsDetection.Current,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The designer's own profile, beside the player's: a level tried out from the command line
    /// never changes the player's progress.
    /// </summary>
    public static string DesignerDirectory() => DesignerBeside(DefaultDirectory());

    internal static string DesignerBeside(string playerDirectory) =>
        Path.TrimEndingDirectorySeparator(playerDirectory) + DesignerSuffix;

    /// <summary>The one line that names a variable the default folder had to pass over; null when there is none.</summary>
    public static string? VariableProblem() => VariableProblem(HostOsDetection.Current, Environment.GetEnvironmentVariable);

    internal static string? VariableProblem(HostOs os, Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        return os is HostOs.Windows or HostOs.MacOS || string.IsNullOrEmpty(xdg) || Path.IsPathRooted(xdg)
            ? null
            : SettingLine.Bad("the environment", "XDG_DATA_HOME", SettingLine.Shown(xdg), "an absolute path", "the profile goes under ~/.local/share");
    }

    internal static string DefaultDirectory(HostOs os, Func<string, string?> environment, string home)
    {
        // Without a home folder there is nowhere personal to write; the temp folder keeps play going.
        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
        }

        var root = os switch
        {
            HostOs.Windows => NonEmptyOrNull(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            HostOs.MacOS => Path.Combine(home, "Library", "Application Support"),
            // The XDG base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            _ => AbsoluteOrNull(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"),
        };

        return Path.Combine(root, FolderName);
    }

    private static string? NonEmptyOrNull(string? path) => string.IsNullOrEmpty(path) ? null : path;

    private static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
}
