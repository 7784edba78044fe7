using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Gameplay;

/// <summary>The heads-up display of a timed level: its parts stand side by side, in the view, clear of the advert banner.</summary>
public class HudLayoutTests
{
    /// <summary>The game view of a 540 x 960, an 800 x 1280 and a 1600 x 900 window: the largest 9:16 picture that fits.</summary>
    public static TheoryData<int, int> Views => new() { { 540, 960 }, { 720, 1280 }, { 506, 900 } };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_time_display_the_level_ribbon_the_pause_control_and_the_banner_never_overlap(int width, int height)
    {
        var game = new GameplayHarness(timing: i => (i == 0, 90f)).ChooseLevel(1).Enter();
        var view = new Vector2(width, height);
        game.Engine.Screen.Size = view;
        game.Frames(2);
        Assert.True(game.Controller.TimeUi!.ActiveInHierarchy);

        // The time display swells by its low-time beat in a level's last seconds.
        var parts = new Dictionary<string, Box>
        {
            ["time display"] = UiBoxes.OnCanvas(game.Controller.TimeUi).Scaled(1f + LowTimeWarning.BeatScale).ToScreen(view),
            ["level ribbon"] = UiBoxes.OnCanvas(game.Find("LevelPlate")).ToScreen(view),
            ["pause control"] = UiBoxes.OnCanvas(game.Find("PauseButton")).ToScreen(view),
            ["banner"] = new Box(AdLayout.Banner.Min, AdLayout.Banner.Max).ToScreen(view),
        };

        var screen = new Box(Vector2.Zero, view);
        var names = parts.Keys.ToList();
        foreach (var (name, box) in parts)
        {
            Assert.True(box.Inside(screen), $"the {name} ({box}) leaves the {width} x {height} view");
        }

        foreach (var (one, other) in names.SelectMany((n, i) => names.Skip(i + 1).Select(m => (n, m))))
        {
            Assert.False(parts[one].Overlaps(parts[other]), $"at {width} x {height} the {one} ({parts[one]}) overlaps the {other} ({parts[other]})");
        }

        // The digits stay inside their plate.
        Assert.True(UiBoxes.OnCanvas(game.Controller.gamePlayTime!.Owner).Inside(UiBoxes.OnCanvas(game.Controller.TimeUi)));
    }
}
