namespace PackedLunch.Platform.Storage;

/// <summary>The files that make up one preferences store inside its folder.</summary>
internal sealed record PreferencePaths(string Directory, string Main, string Backup, string Temporary)
{
    public const string MainFileName = "preferences.json";

    public static PreferencePaths In(string directory)
    {
        var full = Path.GetFullPath(directory);
        var main = Path.Combine(full, MainFileName);
        return new PreferencePaths(full, main, main + ".bak", main + ".tmp");
    }
}
