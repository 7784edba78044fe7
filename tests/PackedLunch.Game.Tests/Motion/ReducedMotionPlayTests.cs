using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Motion;

/// <summary>
/// The game played through with "Reduce motion" on, every frame watched: the splash, the menu and
/// each of its panels, the map, a level packed to its popup and the next level. Nothing turns,
/// swings, shakes, bounces or wobbles, and what says something (a tray sliding, an item gliding
/// home, a popup coming in) still moves.
/// </summary>
public class ReducedMotionPlayTests
{
    // What full motion shows, one of each kind: turning rays, a wobbling jelly, a breathing halo,
    // a popup's bounce, an elastic panel, a slot's zoom, a locked level's shake, a missed drop's nudge.
    private static readonly string[] FullMotion =
    [
        "SplashCanvas/Rays turns",
        "SunRays turns",
        "RotatingBG/Rays turns",
        "Buildings/Building 1 wobbles like jelly",
        "Marks/Halo swings back (scale x, in 03LevelMap)",
        "LevelCompleteDialog/Panel swings back (anchored y, in 04GamePlay)",
        "StickerCanvas/StickersPanel swings back (anchored y, in 04GamePlay)",
        "Slots/Slot 1 (Donut) swings back (scale x, in 04GamePlay)",
        "Levels/Level 2 swings back (anchored x, in 03LevelMap)",
        "Tray 1 (Donut)/Donut 1 turns",
    ];

    // What says something, and moves with motion reduced too: a tray, the sticker panel, a popup, the loading screen.
    private static readonly string[] Meaningful =
    [
        "Level 01/Tray 1 (Donut)", "Level 01/Tray 2 (Cookie)", "StickerCanvas/StickersPanel", "LevelCompleteDialog/Panel", "Loading/LoadingPanel",
    ];

    [Fact]
    public void With_reduce_motion_on_nothing_turns_swings_or_wobbles_and_what_says_something_still_moves_in_less_time()
    {
        var (full, fullGlide) = PlayThrough(reduceMotion: false);
        var (reduced, reducedGlide) = PlayThrough(reduceMotion: true);

        Assert.All(FullMotion, fault => Assert.Contains(fault, full.Faults));
        Assert.Empty(reduced.Faults);
        Assert.All(Meaningful, moving => Assert.InRange(reduced.MovingFrames.GetValueOrDefault(moving), 5, full.MovingFrames[moving] * 0.65f));
        Assert.InRange(reducedGlide, 5, fullGlide * 0.65f);
    }

    // The first donut dragged onto a cookie's slot and let go: it glides home; the frames it took.
    private static int DropOnTheWrongSlot(Engine engine)
    {
        var camera = engine.MainCamera!;
        var item = engine.Scenes.Find("Donut 1")!;
        var home = item.Position;
        var from = camera.WorldToScreen(home);
        var to = camera.WorldToScreen(engine.Scenes.Find("Slot 3 (Cookie)")!.Position);
        Press(engine, from, down: true);
        for (var step = 1; step <= 12; step++)
        {
            Press(engine, Vector2.Lerp(from, to, step / 12f), down: true);
        }

        Press(engine, to, down: false);
        var distances = new List<float>();
        for (var frame = 0; frame < 120 && Vector3.Distance(item.Position, home) > 0.01f; frame++)
        {
            distances.Add(Vector3.Distance(item.Position, home));
            engine.StepFrames(1);
        }

        Assert.True(Vector3.Distance(item.Position, home) <= 0.01f, "the item never got home");
        Assert.All(distances.Zip(distances.Skip(1)), d => Assert.True(d.Second < d.First, "the item turned back on its way home"));
        engine.StepFrames(30);
        return distances.Count;
    }

    private static void Press(Engine engine, Vector2 at, bool down)
    {
        engine.Input.Feed(new InputFrame(at, down));
        engine.StepFrames(1);
    }

    // From a first start to the next level, every frame watched; and the frames the missed drop took to glide home.
    private static (MotionRecorder Watch, int Glide) PlayThrough(bool reduceMotion)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.ReduceMotion, reduceMotion ? 1 : 0);
        var engine = InstalledGame.Start(store, new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork));
        var watch = new MotionRecorder(engine);
        engine.BeforeStep += watch.Frame;
        var pad = new ScriptedPad(engine).PlugIn();

        pad.Seconds(7f);
        pad.Press(PadButtons.South);
        pad.Press(PadButtons.South);
        pad.Seconds(1.5f);
        foreach (var (open, close) in new[] { ("RateUs", "No"), ("Settings", "OK"), ("Privacy", "Back") })
        {
            pad.Choose(open);
            pad.Seconds(2f);
            if (open == "Settings")
            {
                Assert.Equal(reduceMotion, SoundsManager.instance!.ReduceMotionToggle!.IsOn);
            }

            pad.Choose(close);
            pad.Seconds(1.5f);
        }

        pad.Press(PadButtons.East);
        pad.Seconds(1.5f);
        pad.Press(PadButtons.South);
        pad.Seconds(1f);
        pad.Choose("Play");
        pad.Seconds(3f);

        // A locked level shakes its button when tapped; with motion reduced it only says so.
        Press(engine, engine.Scenes.Find("Level 2")!.GetComponent<RectTransform>()!.ScreenCenter!.Value, down: true);
        Press(engine, engine.Scenes.Find("Level 2")!.GetComponent<RectTransform>()!.ScreenCenter!.Value, down: false);
        pad.Seconds(1f);
        pad.Choose("Level 1");
        pad.Seconds(8f);
        pad.CloseAdvert();
        Assert.Equal(SceneNames.GamePlay, engine.Scenes.ActiveSceneName);
        pad.Seconds(1f);

        var game = gameManager.instance!;
        var glide = DropOnTheWrongSlot(engine);
        for (var frame = 0; frame < 60 * 120 && !game.IsLevelCompleted; frame++)
        {
            pad.Press(PadButtons.South);
            engine.StepFrames(5);
        }

        pad.Seconds(4f);
        pad.CloseAdvert();
        pad.Choose("Next");
        pad.Seconds(8f);
        pad.CloseAdvert();
        pad.Seconds(2f);

        Assert.True(game.IsLevelCompleted);
        Assert.Equal(2, store.GetInt(PrefKeys.Level_Number));
        return (watch, glide);
    }
}
