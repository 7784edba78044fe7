/*
 * Steps an engine whose ad service is a recording double and sets CoversGame or VisibleBanner on
 * it by hand, so cover and banner can be switched between frames. The tests pin down the order
 * within a frame: BeforeStep handlers run under an advert too, while updates, waits, the clock and
 * input stand still; on return the scene switch comes first and the queued reports after it. The
 * quick-click test uses a simulated network instead, to send window input events through to its
 * close control.
 */
using System.Numerics;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Core;

/// <summary>What the frame does around the ad service: a full-window advert stops the game, the banner takes its presses.</summary>
public class AdvertCoverTests
{
    private readonly RecordingAdMediation _ads = new();
    private readonly Engine _engine;

    public AdvertCoverTests()
    {
        _engine = new Engine(new PlatformServices { Ads = _ads }).MakeCurrent();
        _engine.Screen.Size = Canvas.ReferenceSize;
    }

    /// <summary>
    /// Counts updates and ends a one-second real-time wait, so both would show any frame that ran
    /// under the advert.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int Updates { get; private set; }

        public bool WaitEnded { get; private set; }

        public override void OnStart() => StartRoutine(WaitASecond());

        public override void OnUpdate() => Updates++;

        private IEnumerator<Wait?> WaitASecond()
        {
            yield return Wait.RealSeconds(1f);
            WaitEnded = true;
        }
    }

    [Fact]
    public void While_an_advert_covers_the_game_nothing_of_it_runs_and_it_resumes_where_it_was()
    {
        var ticker = new SceneObject("ticker").AddComponent<Ticker>();
        var beforeSteps = 0;
        _engine.BeforeStep += () => beforeSteps++;
        _engine.StepFrames(30);
        var (frame, time, real) = (_engine.Clock.Frame, _engine.Clock.Time, _engine.Clock.UnscaledTime);
        // Fed but not yet stepped, this press is still down when the cover goes, so the game sees
        // it held at the end.
        _engine.Input.Feed(new InputFrame(new Vector2(10, 10), true));

        _ads.CoversGame = true;
        _engine.StepFrames(120);
        // 30 frames of play and 120 under the advert: BeforeStep ran in all of them, the updates
        // only in the first 30.
        Assert.Equal(150, beforeSteps);
        Assert.Equal(30, ticker.Updates);
        Assert.False(ticker.WaitEnded);
        Assert.Equal((frame, time, real), (_engine.Clock.Frame, _engine.Clock.Time, _engine.Clock.UnscaledTime));
        Assert.False(_engine.Input.PrimaryHeld);

        // The one-second wait started in the first frame ends in the sixty-first frame of play.
        _ads.CoversGame = false;
        _engine.StepFrames(30);
        Assert.False(ticker.WaitEnded);
        _engine.StepFrames(1);
        Assert.Equal(61, ticker.Updates);
        Assert.True(ticker.WaitEnded);
        Assert.True(_engine.Input.PrimaryHeld);
    }

    [Fact]
    public void Queued_reports_arrive_in_the_first_frame_the_game_runs_after_the_scene_switch()
    {
        var calls = new List<string>();
        _engine.Scenes.Add(new SceneDefinition("next", () => calls.Add($"built next @{_engine.Clock.Frame}")));
        _engine.StepFrames(1);
        _ads.Later(() => calls.Add($"report @{_engine.Clock.Frame} in {_engine.Scenes.ActiveSceneName}"));
        _engine.Scenes.Load("next");

        // The scene load and the report are both waiting now, and neither happens in the five
        // covered frames.
        _ads.CoversGame = true;
        _engine.StepFrames(5);
        Assert.Empty(calls);

        _ads.CoversGame = false;
        _engine.StepFrames(1);
        // The covered frames did not count, so the next one is frame 2. The report already finds
        // the new scene active.
        Assert.Equal(["built next @2", "report @2 in next"], calls);
    }

    [Fact]
    public void A_press_on_the_banner_reaches_nothing_under_it()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var under = new SceneObject("Under", canvas);
        var rect = under.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -100);
        // As wide as the canvas, so the button lies under the banner and also sticks out beside
        // it, where x = 60 is.
        rect.SizeDelta = new Vector2(1080, 200);
        under.AddComponent<Image>();
        var clicks = 0;
        under.AddComponent<Button>().OnClick(() => clicks++);
        _ads.VisibleBanner = new BannerView("art");

        var onBanner = Canvas.CanvasToScreen(AdLayout.Banner.Center, _engine.Screen.Size);
        var besideBanner = Canvas.CanvasToScreen(new Vector2(60, AdLayout.Banner.Center.Y), _engine.Screen.Size);
        Tap(onBanner);
        Assert.Equal(0, clicks);
        Assert.Equal(1, _ads.Count("banner clicked"));

        Tap(besideBanner);
        Assert.Equal(1, clicks);

        _ads.VisibleBanner = null;
        Tap(onBanner);
        Assert.Equal(2, clicks);
        Assert.Equal(1, _ads.Count("banner clicked"));
    }

    [Fact]
    public void A_quick_click_from_the_window_closes_the_advert_and_the_game_sees_none_of_it()
    {
        var (engine, network) = PackedLunch.Platform.Tests.Ads.CoveringInterstitial.Show();
        // About 0.67 s at 60 frames a second, past the half second before the close control
        // appears.
        engine.StepFrames(40);

        // Press and release come between two frames, as a quick click through the window's events does.
        var close = Canvas.CanvasToScreen(AdLayout.Close.Center, engine.Screen.Size);
        engine.Input.Push(InputEvent.Moved(close));
        engine.Input.Push(InputEvent.Primary(true, close));
        engine.Input.Push(InputEvent.Primary(false, close));
        var frame = engine.Clock.Frame;
        // The queued press and release are handed out one frame apart: the first frame presses the
        // control, the second releases it and closes the advert.
        engine.StepFrames(1);
        Assert.True(network.CoversGame);
        engine.StepFrames(1);
        Assert.False(network.CoversGame);
        // The frame that closes the advert still belongs to it, so the clock has not moved.
        Assert.Equal(frame, engine.Clock.Frame);

        engine.StepFrames(1);
        Assert.False(engine.Input.PrimaryPressedThisFrame || engine.Input.PrimaryReleasedThisFrame || engine.Input.PrimaryHeld);
    }

    private void Tap(Vector2 screen)
    {
        _engine.Input.Feed(new InputFrame(screen, true));
        _engine.StepFrames(1);
        _engine.Input.Feed(new InputFrame(screen, false));
        _engine.StepFrames(1);
    }
}
