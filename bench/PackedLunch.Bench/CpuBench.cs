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

    /// <summary>
    /// The splash shows for 5.5 s from the first frame: it is measured from 1.5 s (the first
    /// scene's sprites and the menu's are painted by then) to 4.5 s.
    /// </summary>
    public static readonly TimeSpan SplashSettle = TimeSpan.FromSeconds(1.5);
    public static readonly TimeSpan SplashMeasured = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    public enum Screen
    {
        MenuIdle,
        Splash,
        MapPanning,
        LevelDragging,
    }

    /// <summary>Milliseconds of CPU per 1/60 s: the game on the screen, then the bare window with the same hands on it, for as long.</summary>
    public (double Game, double Bare) Round(Screen screen) => screen == Screen.Splash
        ? (Game(screen), Bare(sweep: false, SplashSettle, SplashMeasured))
        : (Game(screen), Bare(screen == Screen.MapPanning, Settle, Measured));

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
                    return Measure(game, sweep: false, Measured);
                case Screen.Splash:
                    FirstFrame(game);
                    Thread.Sleep(SplashSettle);
                    return Measure(game, sweep: false, SplashMeasured);
                case Screen.MapPanning:
                    Expect(game, "02MainMenu");
                    Thread.Sleep(Settle);
                    pointer.Click(WindowOf(game), 270, 505);
                    Expect(game, "03LevelMap");
                    Thread.Sleep(Settle);
                    return Measure(game, sweep: true, Measured);
                default:
                    // The bot drags the food into the box through the same pointer path as the mouse.
                    Expect(game, "04GamePlay");
                    Thread.Sleep(Settle);
                    return Measure(game, sweep: false, Measured);
            }
        }
        finally
        {
            Programs.Remove(profile);
        }
    }

    private double Bare(bool sweep, TimeSpan settle, TimeSpan measured)
    {
        using var bare = Launched.Start(Programs.BareWindow, display, []);
        FirstFrame(bare);
        Thread.Sleep(settle);
        return Measure(bare, sweep, measured);
    }

    private double Measure(Launched program, bool sweep, TimeSpan measured)
    {
        // The map is panned back and forth across its middle, below the buttons, where a press never lands on one.
        using var hand = sweep ? pointer.StartSweep(WindowOf(program), 470, 70, 820, measured + TimeSpan.FromSeconds(1)) : null;
        if (hand is not null)
        {
            Thread.Sleep(300);
        }

        var cpu = program.CpuMs();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(measured);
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

    private static void FirstFrame(Launched program)
    {
        if (program.WaitFor(Programs.FirstFrame(), Patience) is null)
        {
            throw new InvalidOperationException("The program drew no frame.");
        }
    }

    private static void Expect(Launched game, string scene)
    {
        if (game.WaitFor(Programs.Scene(scene), Patience) is null)
        {
            throw new InvalidOperationException($"The game did not reach {scene}.");
        }
    }
}
