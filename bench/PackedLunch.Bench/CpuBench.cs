using System.Diagnostics;

namespace PackedLunch.Bench;

/// <summary>
/// CPU time per frame of 1/60 s on a screen of the game, against the bare window measured right
/// after it: the process's user and system time from /proc over a few seconds of wall time,
/// divided by the frames that many seconds hold at 60 a second. Every thread counts (the GL
/// driver's drawing threads too), so skipping work shows and moving it to a thread does not hide it.
/// </summary>
internal sealed class CpuBench(string display, PointerScript pointer)
{
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);
    public static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    public enum Screen
    {
        MenuIdle,
        MapPanning,
        LevelDragging,
    }

    /// <summary>Milliseconds of CPU per 1/60 s: the game on the screen, then the bare window with the same hands on it.</summary>
    public (double Game, double Bare) Round(Screen screen) => (Game(screen), Bare(screen == Screen.MapPanning));

    private double Game(Screen screen)
    {
        var profile = Programs.ReturningPlayerProfile();
        string[] args = screen == Screen.LevelDragging
            ? ["--verbose", "--profile", profile, "--offline", "--level", "1", "--autoplay"]
            : ["--verbose", "--profile", profile, "--offline"];
        try
        {
            using var game = Launched.Start(Programs.Game, display, args);
            switch (screen)
            {
                case Screen.MenuIdle:
                    Expect(game, "02MainMenu");
                    Thread.Sleep(Settle);
                    return Measure(game, sweep: false);
                case Screen.MapPanning:
                    Expect(game, "02MainMenu");
                    Thread.Sleep(Settle);
                    pointer.Click(WindowOf(game), 270, 505);
                    Expect(game, "03LevelMap");
                    Thread.Sleep(Settle);
                    return Measure(game, sweep: true);
                default:
                    // The bot drags the food into the box through the same pointer path as the mouse.
                    Expect(game, "04GamePlay");
                    Thread.Sleep(Settle);
                    return Measure(game, sweep: false);
            }
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    private double Bare(bool sweep)
    {
        using var bare = Launched.Start(Programs.BareWindow, display, []);
        if (bare.WaitFor(Programs.FirstFrame(), Patience) is null)
        {
            throw new InvalidOperationException("The bare window drew no frame.");
        }

        Thread.Sleep(Settle);
        return Measure(bare, sweep);
    }

    private double Measure(Launched program, bool sweep)
    {
        // The map is panned back and forth across its middle, below the buttons, where a press never lands on one.
        using var hand = sweep ? pointer.StartSweep(WindowOf(program), 470, 70, 820, Measured + TimeSpan.FromSeconds(1)) : null;
        if (hand is not null)
        {
            Thread.Sleep(300);
        }

        var cpu = program.CpuMs();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(Measured);
        var used = program.CpuMs() - cpu;
        var frames = clock.Elapsed.TotalSeconds * 60.0;
        if (program.HasExited)
        {
            throw new InvalidOperationException("The program ended while it was being measured.");
        }

        hand?.WaitForExit();
        return used / frames;
    }

    private string WindowOf(Launched program) =>
        pointer.WindowOf(program.Id) ?? throw new InvalidOperationException("The window did not show.");

    private static void Expect(Launched game, string scene)
    {
        if (game.WaitFor(Programs.Scene(scene), Patience) is null)
        {
            throw new InvalidOperationException($"The game did not reach {scene}.");
        }
    }
}
