using System.Diagnostics;
using PackedLunch.Desktop.Audio;
using PackedLunch.Desktop.CommandLine;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Showcase;
using PackedLunch.Desktop.Window;
using PackedLunch.Game.Art;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The game in a window: opens it, loads the textures, fonts and sounds, installs the game (or the
/// showcase while the game has no scenes), runs the frame loop and tears everything down. Sprites
/// are painted on every core while the window opens; sounds are made while the game already runs
/// and join it when ready, so neither the painting nor the sounds hold up the window longer than needed.
/// </summary>
internal static class WindowHost
{
    private const int MinWindowWidth = 180;
    private const int MinWindowHeight = 320;

    public static int Run(HostOptions options, ILog log, StartupTimer timer)
    {
        var painting = Task.Run(() => Timed(() => TextureCache.Paint(SpriteLibrary.All)));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var opening = Stopwatch.StartNew();
        Raylib.InitWindow(GameSettings.WindowWidth, GameSettings.WindowHeight, GameSettings.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            log.Write("Could not open a window (is there a display?). Use --headless to run without one.");
            return 1;
        }

        timer.Step("window", opening.Elapsed);
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);

        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        // raylib's desktop backend has no gamepad rumble, so vibration is the screen shake alone.
        var shake = new ScreenShake();
        var engine = DesktopServices.CreateEngine(options, log, shake);
        var audio = new AudioAdapter(new RaylibAudioDevice(), log);
        FontCache? fonts = null;
        TextureCache? textures = null;
        try
        {
            fonts = FontCache.FromFolder(FontCache.FontsFolder);
            var openingAudio = Stopwatch.StartNew();
            var sounds = audio.Open() ? Task.Run(() => SoundLibrary.All) : null;
            timer.Step("audio device", openingAudio.Elapsed);
            var (sprites, paintTook) = painting.Result;
            timer.Step($"{sprites.Length} sprites painted", paintTook);
            var upload = Stopwatch.StartNew();
            textures = TextureCache.Upload(sprites);
            timer.Step("uploaded", upload.Elapsed);
            GameHooks.RegisterSprites(engine.Sprites);
            if (options.Showcase)
            {
                ShowcaseScene.Install(engine);
            }
            else if (!GameHooks.Install(engine, options.ToGameOptions()))
            {
                // The game said why in the log (a level that does not ship, say): a bad command line.
                return 2;
            }

            var loop = new FrameLoop(engine, new FrameRenderer(textures, fonts, log), audio, shake, options, log, timer);
            return loop.Run(sounds);
        }
        finally
        {
            // Everything on the GPU and the sound device goes before the window and its context do.
            fonts?.Dispose();
            textures?.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static (T Result, TimeSpan Took) Timed<T>(Func<T> work)
    {
        var clock = Stopwatch.StartNew();
        var result = work();
        return (result, clock.Elapsed);
    }
}
