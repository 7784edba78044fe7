using System.Text.RegularExpressions;

namespace PackedLunch.Bench;

/// <summary>
/// What the game and the bare window run with: the OpenGL renderer the display gives, as raylib
/// reports it when the bare window opens, and the process settings each program prints at start
/// (the renderer's threads, the C library's heaps, the runtime's options). The two must match, or
/// the ratios would compare unlike things.
/// </summary>
internal static partial class LikeForLike
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    /// <summary>One line for the report; throws when the two programs do not run alike.</summary>
    public static string Describe(string display)
    {
        var (bare, renderer) = Settings(Programs.BareWindow, display, ["--frames", "1", "--report-renderer"], RendererLine());
        var profile = Programs.ReturningPlayerProfile();
        try
        {
            var (game, _) = Settings(Programs.Game, display, ["--verbose", "--frames", "1", "--profile", profile], null);
            if (game != bare)
            {
                throw new InvalidOperationException($"The bare window does not run as the game does.\n  game: {game}\n  bare window: {bare}");
            }

            return $"OpenGL renderer {renderer ?? "not reported"}; both programs run with {game}";
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    private static (string Settings, string? Renderer) Settings(string program, string display, string[] args, Regex? rendererLine)
    {
        using var launched = Launched.Start(program, display, args);
        var settings = launched.WaitFor(SettingsLine(), Patience)?.Groups[1].Value.Trim()
            ?? throw new InvalidOperationException($"{program} did not say which process settings it runs with.");
        var renderer = rendererLine is null ? null : launched.WaitFor(rendererLine, Patience)?.Groups[1].Value.Trim();
        launched.WaitForExit(Patience);
        return (settings, renderer);
    }

    [GeneratedRegex(@"Process settings: (.+)$")]
    private static partial Regex SettingsLine();

    [GeneratedRegex(@"> Renderer: +(.+)$")]
    private static partial Regex RendererLine();
}
