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

        var answer = ShortCommand.Ask("xdg-mime", ["query", "default", "x-scheme-handler/" + scheme], TimeSpan.FromMilliseconds(TimeoutMilliseconds));
        return answer is { ExitCode: 0, Output: var output } && !string.IsNullOrWhiteSpace(output);
    }
}
