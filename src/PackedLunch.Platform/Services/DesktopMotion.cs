using System.Runtime.InteropServices;

namespace PackedLunch.Platform.Services;

/// <summary>
/// Whether the desktop asks programs for less motion, where it says so: GNOME's (and the desktops
/// that keep its settings') animations switch, macOS's Reduce motion, Windows' animations of
/// controls and elements. Each is read the desktop's own way (a settings program started without
/// a shell and given up on after <see cref="Limit"/>, or a system call), once, off the game's thread.
/// </summary>
public static class DesktopMotion
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    private const uint GetClientAreaAnimation = 0x1042;

    /// <summary>
    /// True where the desktop asks for less motion, false where it asks for full motion, null where
    /// it says nothing or cannot be asked; with the line for the log that says which.
    /// </summary>
    public static (bool? AsksForLess, string Line) Read()
    {
        var (asks, source) = HostOsDetection.Current switch
        {
            HostOs.Windows => (Windows(), "the Windows setting of animations in controls and elements"),
            HostOs.MacOS => (FromCommand("defaults", ["read", "com.apple.universalaccess", "reduceMotion"], MacReduceMotion, Limit), "the Reduce motion setting"),
            _ => (FromCommand("gsettings", ["get", "org.gnome.desktop.interface", "enable-animations"], GnomeAnimations, Limit), "the desktop's enable-animations setting"),
        };
        return (asks, asks switch
        {
            true => $"The desktop asks for less motion ({source}).",
            false => $"The desktop asks for full motion ({source}).",
            null => "The desktop says nothing about motion; it stays full unless the player reduces it.",
        });
    }

    /// <summary>The program's answer read by <paramref name="read"/>; null when it fails, ends with an error or says nothing readable.</summary>
    internal static bool? FromCommand(string program, IReadOnlyList<string> arguments, Func<string, bool?> read, TimeSpan limit) =>
        ShortCommand.Ask(program, arguments, limit) is { ExitCode: 0, Output: var output } ? read(output.Trim()) : null;

    /// <summary>GNOME prints its switch as true or false: animations off asks for less motion.</summary>
    internal static bool? GnomeAnimations(string printed) => printed switch
    {
        "false" => true,
        "true" => false,
        _ => null,
    };

    /// <summary>macOS prints 1 with Reduce motion on, 0 with it off.</summary>
    internal static bool? MacReduceMotion(string printed) => printed switch
    {
        "1" => true,
        "0" => false,
        _ => null,
    };

    private static bool? Windows()
    {
        try
        {
            return SystemParametersInfo(GetClientAreaAnimation, 0, out var animate, 0) ? !animate : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // The value and the result are Windows' four-byte BOOLs, as a bool is marshalled by default.
    [DllImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    private static extern bool SystemParametersInfo(uint action, uint parameter, out bool value, uint winIni);
}
