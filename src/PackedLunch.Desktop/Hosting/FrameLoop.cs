using System.Diagnostics;
using System.Runtime.InteropServices;
using PackedLunch.Desktop.Audio;
using PackedLunch.Desktop.CommandLine;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// One frame after another: fit the view to the window, hand the engine this frame's input, step
/// it, play its sounds, draw it, show it, and wait out the rest of the frame's time before taking
/// the window's events. The loop ends when the window is closed, the game quits, or the asked
/// number of frames has been drawn (after the screenshot, when one was asked for).
/// </summary>
internal sealed class FrameLoop(
    Engine engine, FrameRenderer renderer, FramePresenter presenter, AudioAdapter audio, ScreenShake shake, WindowHabits window, HostOptions options, ILog log, StartupTimer timer)
{
    private readonly Stopwatch _clock = new();
    private double _frameStarted;
    private double _nextFrame;
    private string? _scene;

    /// <param name="sounds">The clips being made, joined to the audio once ready; null without an audio device.</param>
    /// <param name="desktopMotion">The desktop's own motion setting being read, handed to the game once read.</param>
    public int Run(Task<IReadOnlyList<SoundClip>>? sounds, Task<(bool? AsksForLess, string Line)>? desktopMotion = null)
    {
        var exitCode = 0;

        // A polite stop (the session ending, Ctrl+C) ends the loop like closing the window, so the
        // window's place is kept and everything is released in order.
        var stopAsked = false;
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stopAsked = true;
        }

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        _clock.Start();
        for (long frame = 1; !stopAsked && !Raylib.WindowShouldClose() && !engine.Services.QuitRequested; frame++)
        {
            var began = _clock.Elapsed.TotalSeconds;
            var sincePrevious = frame == 1 ? 0f : (float)(began - _frameStarted);
            _frameStarted = began;
            if (sounds is { IsCompleted: true })
            {
                JoinSounds(sounds);
                sounds = null;
            }

            if (desktopMotion is { IsCompleted: true })
            {
                JoinDesktopMotion(desktopMotion);
                desktopMotion = null;
            }

            // The bot feeds the pointer itself; the mouse would overwrite what it fed.
            var view = window.BeginFrame(engine, playerInput: !options.Autoplay);
            engine.Screen.Size = view.Size;

            var delta = options.FixedStep ? HeadlessHost.FrameSeconds : sincePrevious;
            engine.Step(delta);
            window.EndFrame(engine);
            if (engine.Scenes.ActiveSceneName != _scene)
            {
                // A new scene: what the scenes left behind showed is let go; its own sprites are
                // painted first, then the next one's, while it shows.
                _scene = engine.Scenes.ActiveSceneName;
                renderer.LetGo(GameHooks.KeptIn(_scene));
                renderer.PaintAhead(GameHooks.PaintingOrder(_scene));
            }

            shake.Advance(delta);
            audio.Frame(engine.Audio);

            Raylib.BeginDrawing();
            if (WindowExposure.Take())
            {
                renderer.RedrawAll();
            }

            var keepsFrame = presenter.BeginFrame();
            var changed = renderer.Draw(engine, view, shake.Offset(view.Height), keepsFrame);
            var last = options.Frames is { } limit && frame >= limit;
            if (last && options.ScreenshotPath is { } path && !SaveScreenshot(path))
            {
                exitCode = 1;
            }

            presenter.Present(changed);
            WaitForNextFrame();
            Raylib.PollInputEvents();
            if (frame == 1)
            {
                log.Write(timer.FirstFrameLine());
            }

            if (last)
            {
                break;
            }
        }

        return exitCode != 0 ? exitCode : engine.Services.ExitCode;
    }

    private void JoinSounds(Task<IReadOnlyList<SoundClip>> sounds)
    {
        if (sounds.IsCompletedSuccessfully)
        {
            audio.AddClips(sounds.Result);
            log.Write($"{sounds.Result.Count} sounds ready after {timer.SinceMainMs:0} ms.");
        }
        else
        {
            log.Warn($"The sounds could not be made ({sounds.Exception?.GetBaseException().Message}); the game runs silently.");
        }
    }

    // The desktop's setting holds while the player has not chosen on the settings panel.
    private void JoinDesktopMotion(Task<(bool? AsksForLess, string Line)> reading)
    {
        if (reading.IsCompletedSuccessfully)
        {
            engine.Motion.Desktop = reading.Result.AsksForLess;
            log.Write(reading.Result.Line);
        }
        else
        {
            log.Warn($"The desktop's motion setting could not be read ({reading.Exception?.GetBaseException().Message}); motion stays as the player set it.");
        }
    }

    /// <summary>
    /// Keeps the engine's frame rate: waits until the next frame's time. Frames keep to a fixed
    /// beat, so a sleep that wakes late is made up by the next frame's shorter wait and the rate
    /// holds; a frame late by more than a whole frame starts the beat again from now.
    /// </summary>
    private void WaitForNextFrame()
    {
        var fps = engine.Clock.TargetFrameRate;
        if (fps <= 0)
        {
            return;
        }

        var period = 1.0 / fps;
        var now = _clock.Elapsed.TotalSeconds;
        _nextFrame = Math.Max(_nextFrame + period, now - period);
        FrameSleep.For(_nextFrame - now);
    }

    /// <summary>Reads the finished frame back before it is shown, so the picture is exactly what the window got; written through the careful writer.</summary>
    private bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (PngOf(image) is not { } png)
            {
                log.Error($"Could not save the screenshot to {path}: the frame could not be made into a PNG.");
                return false;
            }

            var result = CarefulFile.WriteRequested(path, png, log);
            if (result.Written)
            {
                log.Write($"Screenshot saved to {path}");
            }
            else
            {
                log.Error($"Could not save the screenshot: {result.Problem}");
            }

            return result.Written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // The image as PNG bytes, made by raylib in memory so the file itself is written by the game's writer.
    private static unsafe byte[]? PngOf(Image image)
    {
        int size;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (data is null)
        {
            return null;
        }

        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
