using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Scenes.Splash;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Frontend;

public class SplashTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();

    /// <summary>The real splash scene first in the build order, with its pause and extra bars as asked.</summary>
    private Splash Enter(float sceneTime, int extraBars = 0, bool noBars = false)
    {
        Splash? splash = null;
        _engine.Scenes.Add(new SceneDefinition(SceneNames.Splash, () =>
        {
            splash = SplashScene.Build();
            // Set while the scene is being built, so its first frame already runs with these
            // values.
            splash.SceneTime = sceneTime;
            var canvas = _engine.Scenes.Active.Find("SplashCanvas")!;
            var extra = Enumerable.Range(0, extraBars).Select(i => UiFactory.Rect($"Bar{i}", canvas, Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>());
            // The extra bars are created only as this spread enumerates them, so with noBars none
            // are made, whatever extraBars says.
            splash.LoadingBar = noBars ? [] : [.. splash.LoadingBar, .. extra];
        }));
        _engine.Scenes.Add(new SceneDefinition("02MainMenu", () => _ = new SceneObject("MenuStandIn")));
        _engine.Scenes.Add(new SceneDefinition("Third", () => _ = new SceneObject("ThirdStandIn")));
        _engine.Scenes.Load(SceneNames.Splash);
        _engine.StepFrames(1);
        return splash!;
    }

    /// <summary>Frames stepped (from the splash's first) until the condition holds, or null within a minute.</summary>
    private int? FramesUntil(Func<bool> condition)
    {
        // The condition is checked before each step and counting starts at 1, so the result is one
        // more than the frames stepped: 1 means it already held.
        for (var frame = 1; frame < 3600; frame++)
        {
            if (condition())
            {
                return frame;
            }

            _engine.StepFrames(1);
        }

        return null;
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void The_menu_is_asked_for_one_frame_after_the_bar_fills_and_the_pause_later(float sceneTime, int pauseFrames)
    {
        var splash = Enter(sceneTime);
        var bar = splash.LoadingBar[0]!;

        var full = FramesUntil(() => bar.FillAmount >= 1f);
        // At 0.2 of the bar a second, filling takes 5 s, or 300 frames.
        Assert.InRange(full!.Value, 300, 301);
        var asked = FramesUntil(() => _engine.Scenes.PendingSceneName == "02MainMenu");

        // Taking 1 off gives the frames stepped: a pause of 0.5 s makes 1 + 30 = 31.
        Assert.Equal(1 + pauseFrames, asked! - 1);
        _engine.StepFrames(1);
        Assert.Equal("02MainMenu", _engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Several_bars_fill_together_and_only_the_first_full_one_starts_the_scene_change()
    {
        var splash = Enter(sceneTime: 1f, extraBars: 2);

        FramesUntil(() => splash.barFilled);

        Assert.All(splash.LoadingBar, b => Assert.Equal(1f, b!.FillAmount));
        // The 1 s pause is still running here, so a second bar starting its own wait would show as
        // a second routine.
        Assert.Equal(1, _engine.Routines.Count);
    }

    [Fact]
    public void Without_bars_the_splash_stays_until_its_next_scene_is_asked_for()
    {
        var splash = Enter(sceneTime: 0f, noBars: true);

        _engine.StepFrames(60 * 20);
        Assert.Equal(SceneNames.Splash, _engine.Scenes.ActiveSceneName);

        splash.NextScene();
        _engine.StepFrames(1);
        Assert.Equal("02MainMenu", _engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_splash_runs_at_full_speed_after_a_paused_game_and_sets_its_loading_text()
    {
        _engine.Clock.TimeScale = 0f;

        var splash = Enter(sceneTime: 0f);

        Assert.Equal(1f, _engine.Clock.TimeScale);
        // A rate, not a duration: the share of the bar filled each second, so one frame adds 0.2 /
        // 60.
        Assert.Equal(0.2f, splash.LoadingTime);
        Assert.Equal(" LOADING\nPLEASE WAIT...", splash.objective_text);
        _engine.StepFrames(1);
        Assert.Equal(0.2f / 60f, splash.LoadingBar[0]!.FillAmount, 1e-5f);
    }
}
