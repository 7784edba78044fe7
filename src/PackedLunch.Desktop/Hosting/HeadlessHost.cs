using System.Diagnostics;
using System.Globalization;
using PackedLunch.Desktop.CommandLine;
using PackedLunch.Desktop.Showcase;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// Runs the game with no window, no sound device and no textures: frames of exactly 1/60 s, as
/// fast as the machine goes, until the frame count is reached or the game quits.
/// </summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(HostOptions options, StartFacts start, ILog log)
    {
        var engine = DesktopServices.CreateEngine(options, start, log, new RecordingVibration()).MakeCurrent();
        GameHooks.RegisterSprites(engine.Sprites);
        if (options.Showcase)
        {
            ShowcaseScene.Install(engine);
        }
        else if (!GameHooks.Install(engine, options))
        {
            // The game said why in the log (a level that does not ship, say): a bad command line.
            return 2;
        }

        var clock = Stopwatch.StartNew();
        long frames = 0;
        for (; options.Frames is not { } limit || frames < limit; frames++)
        {
            if (engine.Services.QuitRequested)
            {
                break;
            }

            engine.Step(FrameSeconds);
            engine.Audio.TakeRequests();
        }

        // How fast the run went; the benchmark reads this line.
        log.Output(string.Create(
            CultureInfo.InvariantCulture,
            $"Headless run: {frames} frames, {frames * (double)FrameSeconds:0.0} s of game time in {clock.Elapsed.TotalSeconds:0.00} s."));
        return engine.Services.ExitCode;
    }
}
