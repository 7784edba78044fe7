using System.Diagnostics;
using System.Numerics;
using PackedLunch.Desktop.Audio;
using PackedLunch.Desktop.CommandLine;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Showcase;
using PackedLunch.Desktop.Window;
using PackedLunch.Desktop.Window.Native;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The game in a window: opens it, loads the textures, fonts and sounds, installs the game (or the
/// showcase while the game has no scenes), runs the frame loop and tears everything down. Sprites
/// are painted in the background from the start, the first frame waiting only for those it shows;
/// sounds are made while the game already runs and join it when ready, so neither holds up the
/// window, and what needs no window is made while it opens.
/// </summary>
internal static class WindowHost
{
    private const int MinWindowWidth = 180;
    private const int MinWindowHeight = 320;

    public static int Run(HostOptions options, StartFacts start, ILog log, StartupTimer timer)
    {
        if (DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return DisplayCheck.ExitCode;
        }

        ProcessTuning.Apply();
        log.Write(ProcessTuning.Describe());
        RaylibTrace.Install(log);

        // What needs no window is made on other threads while the window opens: painting starts at
        // once, for the window's usual size (the first frame tells the real one), and the engine,
        // its settings and progress, the fonts' files and the window's last place are all ready, or
        // nearly, when it has. The sound device opens once the window has (a game with no window
        // says so in one line, not amid the sound library's complaints), beside the window's setup.
        // A throwaway engine plays the first scene's opening frames meanwhile, so that the real
        // engine's first frame finds the code it runs loaded and its texts' fonts rasterised.
        var painting = Task.Run(() => new TextureCache(GameHooks.Sprites(), GameSettings.WindowHeight, GameHooks.PaintingOrder(GameHooks.FirstScene(options))));
        var motion = new MotionPreference();
        var desktopMotion = Task.Run(DesktopMotion.Read);
        var shake = new ScreenShake(motion);
        var building = Task.Run(() => DesktopServices.CreateEngine(options, start, log, shake, motion));
        var reading = Task.Run(() => PreparedFonts(options));
        var placer = new WindowPlacer(start.Profile, log);
        var icon = Task.Run(WindowIcon.Paint);
        RaylibGlfw.LookUpEarly();
        var audio = new AudioAdapter(new RaylibAudioDevice(log), log);
        Task<(bool Open, TimeSpan Took)>? audioOpening = null;
        TextureCache? textures = null;
        FontCache? fonts = null;
        FrameRenderer? renderer = null;
        WindowHabits? habits = null;
        var windowOpened = false;
        try
        {
            // macOS sizes windows in points and needs asking for a full-resolution framebuffer; elsewhere
            // the window is sized in pixels here, by the screen's content scale.
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
            var opening = Stopwatch.StartNew();
            Raylib.InitWindow(GameSettings.WindowWidth, GameSettings.WindowHeight, GameSettings.WindowTitle);
            windowOpened = true;
            RaylibTrace.Opened();
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine(DisplayCheck.NoWindow(null));
                return DisplayCheck.ExitCode;
            }

            timer.Step("window", opening.Elapsed);
            var openingAudio = Stopwatch.StartNew();
            audioOpening = Task.Run(() => (audio.Open(), openingAudio.Elapsed));
            var scale = WindowScale.ContentScale();
            Raylib.SetWindowMinSize(WindowScale.Pixels(MinWindowWidth, scale), WindowScale.Pixels(MinWindowHeight, scale));
            if (!placer.Restore(WindowScale.Pixels(MinWindowWidth, scale), WindowScale.Pixels(MinWindowHeight, scale)))
            {
                WindowScale.FitFirstWindow(GameSettings.WindowWidth, GameSettings.WindowHeight, scale);
            }

            WindowIcon.Set(icon.GetAwaiter().GetResult());
            var glfw = RaylibGlfw.TryOpen(log.Warn);
            IWindowEvents events = glfw is null ? new PolledWindowEvents() : CallbackWindowEvents.Install(glfw);
            habits = new WindowHabits(events, new PointerCursor(glfw, scale, log.Warn), placer, new GamepadReader(log));
            var presenter = FramePresenter.ForCurrentWindow(WindowExposure.Listen(glfw), log);

            // Escape is the game's back key, never a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);

            // raylib's desktop build has no gamepad rumble (SetGamepadVibration only logs that it is
            // not available), so vibration is the screen shake alone.
            // Built on a pool thread, the engine becomes the game's current one here, on the game's thread.
            var engine = building.GetAwaiter().GetResult().MakeCurrent();
            textures = painting.GetAwaiter().GetResult();
            fonts = reading.GetAwaiter().GetResult();
            var (audioOpen, audioTook) = audioOpening.GetAwaiter().GetResult();
            timer.Step("audio device", audioTook);
            var sounds = audioOpen ? Task.Run(GameHooks.Sounds) : null;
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

            renderer = new FrameRenderer(textures, fonts, presenter.Pictures, log);
            var loop = new FrameLoop(engine, renderer, presenter, audio, shake, habits, options, log, timer);
            return loop.Run(sounds, desktopMotion);
        }
        finally
        {
            habits?.Close();

            // Everything on the GPU and the sound device goes before the window and its context do.
            renderer?.Dispose();
            fonts?.Dispose();
            (textures ?? Finished(painting))?.Dispose();
            if (audioOpening is not null)
            {
                Finished(audioOpening);
            }

            audio.Dispose();
            if (windowOpened)
            {
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>
    /// Both faces read, with the sizes that the first screen's texts use rasterised ahead, as a
    /// throwaway engine playing its opening frames for the window's usual size shows them.
    /// </summary>
    private static FontCache PreparedFonts(HostOptions options)
    {
        var fonts = FontCache.FromFolder(FontCache.FontsFolder);
        var view = new Vector2(GameSettings.WindowWidth, GameSettings.WindowHeight);
        var warmed = GameHooks.WarmUp(options, view);
        foreach (var (bold, pixelSize) in UiPass.TextSizes(warmed, new ViewMapping(view, Vector2.Zero)))
        {
            fonts.Prepare(bold, pixelSize);
        }

        return fonts;
    }

    // What a task made, once it is done; default when it failed (its failure is the one already on its way out).
    private static T? Finished<T>(Task<T> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception) when (task.IsFaulted)
        {
            return default;
        }
    }
}
