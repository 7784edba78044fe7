/*
 * Runs xdg-mime to look up the default application for a scheme, and blocks the caller meanwhile.
 * Another system, a timeout or a tool that cannot be started all give false, the same answer as no
 * handler.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace PackedLunch.Platform.Services;

/// <summary>Asks the desktop whether some application is registered for a URL scheme.</summary>
internal static class SchemeHandlerProbe
{
    private const int TimeoutMilliseconds = 2000;

    public static bool HasHandler(HostOs os, string scheme)
    {
        // Only freedesktop systems can be asked cheaply; elsewhere the web page is the dependable choice.
        if (os != HostOs.Linux)
        {
            return false;
        }

        var start = new ProcessStartInfo("xdg-mime")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("query");
        start.ArgumentList.Add("default");
        // For "mailto" the command is xdg-mime query default x-scheme-handler/mailto; each list
        // item is passed as one argument, without shell quoting.
        start.ArgumentList.Add("x-scheme-handler/" + scheme);

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            // Both pipes are drained during the wait, since a full one would stall the tool until
            // the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                return false;
            }

            // Exit code 0 is not enough by itself: blank output names no application.
            return process.ExitCode == 0 && !string.IsNullOrWhiteSpace(output.GetAwaiter().GetResult());
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
