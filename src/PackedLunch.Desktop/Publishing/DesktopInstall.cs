using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Publishing;

/// <summary>
/// Puts the game into a Linux desktop's application menu for the user who runs it: the desktop
/// entry, starting this very program, into the user's applications folder and the icon in every
/// size into the user's hicolor icon theme (both under <c>$XDG_DATA_HOME</c>, by default
/// <c>~/.local/share</c>), so a player who unpacked the tarball gets a launcher. Uninstalling
/// takes out just those files.
/// </summary>
internal static class DesktopInstall
{
    /// <summary>The files an install writes under <paramref name="dataHome"/>: the entry, then each icon.</summary>
    public static IReadOnlyList<string> Paths(string dataHome) =>
        [
            Path.Combine(dataHome, "applications", DesktopFiles.DesktopEntryName),
            .. DesktopFiles.IconSizes.Select(size => Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", DesktopFiles.IconName + ".png")),
        ];

    /// <summary>The user's data folder as the XDG base directories say: <c>$XDG_DATA_HOME</c> when it is an absolute path, else <c>~/.local/share</c>.</summary>
    public static string DataHome(Func<string, string?> environment, string home)
    {
        var given = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(given) && Path.IsPathFullyQualified(given) ? given : Path.Combine(home, ".local", "share");
    }

    /// <summary>Writes the entry (its Exec starting <paramref name="command"/>) and the icons; returns the paths written. A file that cannot be written throws, in one line.</summary>
    public static IReadOnlyList<string> Install(string dataHome, IReadOnlyList<string> command, ILog log)
    {
        var paths = Paths(dataHome);
        CarefulFile.Write(paths[0], DesktopFiles.EntryBytes(DesktopEntryText.Exec(command)), log).ThrowIfFailed();
        for (var i = 0; i < DesktopFiles.IconSizes.Length; i++)
        {
            CarefulFile.Write(paths[i + 1], GameHooks.AppIconPng(DesktopFiles.IconSizes[i]), log).ThrowIfFailed();
        }

        return paths;
    }

    /// <summary>Removes what <see cref="Install"/> wrote: the paths that were there and are gone, and those that could not be removed.</summary>
    public static (IReadOnlyList<string> Removed, IReadOnlyList<string> Left) Uninstall(string dataHome)
    {
        var there = Paths(dataHome).Where(File.Exists).ToArray();
        foreach (var path in there)
        {
            CarefulFile.TryDelete(path);
        }

        return (there.Where(p => !File.Exists(p)).ToArray(), there.Where(File.Exists).ToArray());
    }

    /// <summary>The command that starts this program again: the executable, or the .NET host with the game's assembly when run through it.</summary>
    public static IReadOnlyList<string> ThisProgram()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("The running program's path is not known.");
        return Path.GetFileNameWithoutExtension(process) == "dotnet"
            ? [process, Path.Combine(AppContext.BaseDirectory, "PackedLunch.dll")]
            : [process];
    }
}
