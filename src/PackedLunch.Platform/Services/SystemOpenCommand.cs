/*
 * Picks the opener program for the host system and returns start info that is not yet started;
 * SystemUrlOpener passes it to its launcher.
 */
using System.Diagnostics;

namespace PackedLunch.Platform.Services;

/// <summary>Builds the command that asks the desktop to open a link, one argument, no shell.</summary>
internal static class SystemOpenCommand
{
    public static ProcessStartInfo For(HostOs os, string url)
    {
        var start = new ProcessStartInfo
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };

        switch (os)
        {
            case HostOs.Windows:
                start.FileName = "rundll32.exe";
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
                break;
            case HostOs.MacOS:
                start.FileName = "open";
                break;
            default:
                start.FileName = "xdg-open";
                break;
        }

        // Added last because rundll32 expects its DLL entry point first; on the other systems the
        // link is the sole argument.
        start.ArgumentList.Add(url);
        return start;
    }
}
