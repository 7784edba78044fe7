using System.Text.RegularExpressions;

namespace PackedLunch.Bench;

/// <summary>Which OpenGL renderer the display gives, as raylib reports it when the bare window opens.</summary>
internal static partial class Renderer
{
    public static string Describe(string display)
    {
        using var bare = Launched.Start(Programs.BareWindow, display, ["--frames", "1", "--report-renderer"]);
        var line = bare.WaitFor(RendererLine(), TimeSpan.FromSeconds(40));
        bare.WaitForExit(TimeSpan.FromSeconds(20));
        return line is null ? "renderer not reported" : $"OpenGL renderer {line.Groups[1].Value.Trim()}";
    }

    [GeneratedRegex(@"> Renderer: +(.+)$")]
    private static partial Regex RendererLine();
}
