using System.Globalization;

namespace PackedLunch.Bench;

/// <summary>
/// Time from process start to the first frame drawn, as each program reports it (the game with
/// --verbose, since the line is a trace line; both take the
/// process's start as the operating system recorded it), launched with --frames 1 one after the other.
/// </summary>
internal sealed class StartupBench(string display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    /// <summary>Milliseconds from process start to the first frame: the game (this build of it), then the bare window.</summary>
    public (double Game, double Bare) Round(string game, string profile) =>
        (Launch(game, ["--verbose", "--frames", "1", "--profile", profile]), Launch(Programs.BareWindow, ["--frames", "1"]));

    private double Launch(string assembly, string[] args)
    {
        using var program = Launched.Start(assembly, display, args);
        var line = program.WaitFor(Programs.FirstFrame(), Patience)
            ?? throw new InvalidOperationException($"{assembly} did not report its first frame.");
        if (!program.WaitForExit(Patience) || program.ExitCode != 0)
        {
            throw new InvalidOperationException($"{assembly} did not end cleanly after one frame.");
        }

        return double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
