/*
 * Loads level files written to a temporary folder through LevelLoader and checks what comes out:
 * the counters, slots, trays, lid stage and sticker buttons, or the problems given for a faulty
 * file. xUnit makes a new instance for each test, so the engine, folder, panel and tick count
 * start fresh every time. The constructor makes the panel that the sticker controls hang under;
 * Load writes the sound fixture, insists on no problems and hands back the built level. Tests of
 * the state as built step no frames, while those about a running level step the engine first.
 */
using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Levels;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this engine is already current when
    /// the canvas is made there without naming one.
    /// </summary>
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly TempFolder _folder = new();
    private readonly SceneObject _panel;
    /// <summary>
    /// Counts calls of the callback that Load passes in, which is how a test sees that the tick
    /// button reached its caller.
    /// </summary>
    private int _ticks;

    public LevelLoaderTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        _panel = new SceneObject("Panel", canvas);
        _panel.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 520);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Fails at once if the sound fixture is refused, so callers can use the level without a null
    /// check. With no arguments the level is built active and without a parent.
    /// </summary>
    private BuiltLevel Load(bool active = true, SceneObject? parent = null)
    {
        var path = _folder.Write(LevelFixture.FileName, LevelFixture.Json);
        var result = LevelLoader.Load(path, new LevelBuild(parent, _panel, () => _ticks++, active), LevelFixture.FileName);
        Assert.Empty(result.Problems);
        return result.Level!;
    }

    [Fact]
    public void The_level_object_matches_its_file()
    {
        var level = Load();
        var plan = level.Handler;

        // Three Donut items lie on the tray, yet 2 is expected: the figure comes from the file's
        // counters and not from the number of items.
        Assert.Equal(2, plan.DonutsToPlace);
        Assert.Equal(1, plan.EggsToPlace);
        // Kinds the file's counters leave out must come out as zero, so a value put under the
        // wrong kind shows up here.
        Assert.All(FoodKinds.All.Where(k => k.Tag is not ("Donut" or "Egg")), k => Assert.Equal(0, k.Get(plan)));
        Assert.True(plan.isFirstLevel);
        Assert.NotNull(level.Root.GetComponent<LevelHandler2>());
        Assert.Equal("sticker", plan.StickerSound?.ClipId);

        Assert.Equal(["Donut", "Donut", "Egg"], level.Slots.Select(s => s.Tag));
        Assert.All(level.Slots, s => Assert.Equal("place", s.PlacementSound?.ClipId));
        Assert.All(level.Slots, s => Assert.Same(s.Owner, s.PlacedSparkle?.Owner.Parent));
        // The fixture's tint is #40302080: four pairs of hex digits for red, green, blue and
        // alpha, each divided by 255.
        Assert.Equal(new Vector4(0x40 / 255f, 0x30 / 255f, 0x20 / 255f, 0x80 / 255f), level.Slots[0].GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(("slot/Egg", "food/Egg"), (level.Slots[2].GetComponent<SpriteRenderer>()!.SpriteId, level.Slots[2].FilledSprite));
        Assert.Equal((0.9f, 1.2f), (level.Slots[2].TargetScale, level.Slots[2].ZoomedScale));

        var items = plan.trays.Select(t => t.GetComponent<ButtonsPopTween>()!.items).ToArray();
        Assert.Equal([3, 1, 1], items.Select(i => i.Count));
        Assert.All(items[0], i => Assert.Equal(("Donut", "food/Donut"), (i.Tag, i.GetComponent<SpriteRenderer>()!.SpriteId)));
        // The file puts this item at x 2, y 0 on its tray, so the -6 comes from where the tray
        // rests.
        Assert.Equal(new Vector3(2, -6, 0), items[0][2].Position);
        // No frame has run yet, so items are still small and can be neither dragged nor hit. This
        // holds for the first tray too, although its ButtonsPopTween is already enabled.
        Assert.All(items.SelectMany(i => i), i =>
        {
            Assert.False(i.GetComponent<DragObjects>()!.Enabled);
            Assert.False(i.GetComponent<BoxCollider>()!.Enabled);
            Assert.True(i.LocalScale.X < 0.5f);
            Assert.Equal("tap", i.GetComponent<DragObjects>()!.TapSound?.ClipId);
        });
    }

    [Fact]
    public void Only_the_first_tray_is_in_place_and_the_lid_tray_comes_last()
    {
        var plan = Load().Handler;
        var pops = plan.trays.Select(t => t.GetComponent<ButtonsPopTween>()!).ToArray();

        Assert.Equal([true, false, false], pops.Select(p => p.Enabled));
        Assert.Equal(PlayArea.TrayRest, plan.trays[0].Position);
        // A tray centred further right than half the view plus half its own width has even its
        // left edge out of sight.
        Assert.All(plan.trays.Skip(1), t => Assert.True(t.Position.X > PlayArea.ViewWidth / 2 + PlayArea.TraySize.X / 2));

        var lidTray = plan.trays[^1];
        Assert.Equal(FoodKinds.TiffinLid, lidTray.Tag);
        // The lid tray carries the lid's tag itself, unlike the food trays, and its own dragging
        // starts switched off.
        Assert.False(lidTray.GetComponent<DragObjects>()!.Enabled);
        Assert.Equal(0.5f, pops[^1].fadetime);
        Assert.Equal(FoodKinds.TiffinLid, Assert.Single(pops[^1].items).Tag);
        Assert.All(plan.trays.SkipLast(1), t => Assert.NotEqual(FoodKinds.TiffinLid, t.Tag));
    }

    [Fact]
    public void The_lid_stage_waits_hidden()
    {
        var level = Load();
        var plan = level.Handler;

        var lidSlot = plan.TiffinLidPlacement!;
        // The slot, the stickers, their panel and the tick button must all start inactive, or the
        // lid stage would show while food is still being packed.
        Assert.False(lidSlot.ActiveSelf);
        Assert.Equal(FoodKinds.TiffinLid, lidSlot.Tag);
        Assert.NotNull(lidSlot.GetComponent<CollisionDetection>()?.PlacedSparkle);
        Assert.Equal(new Vector2(9.6f, 8.4f), lidSlot.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(3, plan.StickersOnLid.Count);
        Assert.All(plan.StickersOnLid, s => Assert.False(s.ActiveSelf));
        Assert.Equal(["sticker/0", "sticker/1", "sticker/2"], plan.StickersOnLid.Select(s => s.GetComponent<SpriteRenderer>()!.SpriteId));
        Assert.False(plan.Stickers!.ActiveSelf);
        Assert.False(plan.TickButton!.ActiveSelf);
        Assert.False(plan.HandIndication!.ActiveSelf);
        Assert.Equal(_panel, plan.Stickers.Parent);
        Assert.NotNull(plan.StickerPlacingParticles);
    }

    [Fact]
    public void The_hint_shows_once_the_level_runs_and_sorting_keeps_items_above_their_tray_and_slots_above_the_box()
    {
        var level = Load();
        // The hand is inactive as built; one frame is enough for the running level to show it.
        _engine.StepFrames(1);

        Assert.True(level.Handler.HandIndication!.ActiveInHierarchy);
        int Order(SceneObject o) => o.GetComponent<SpriteRenderer>()!.SortingOrder;
        var box = level.Root.Find("LunchBox")!;
        var tray = level.Handler.trays[0];
        Assert.True(Order(level.Slots[0].Owner) > Order(box));
        Assert.True(Order(tray.GetComponent<ButtonsPopTween>()!.items[0]) > Order(tray));
        Assert.True(Order(level.Handler.TiffinLidPlacement!) > Order(level.Slots[0].Owner));
    }

    [Fact]
    public void Sticker_button_n_chooses_sticker_n_and_the_tick_calls_what_the_caller_gave()
    {
        var level = Load();
        _engine.StepFrames(1);
        // The sticker panel is built inactive, so the test opens it by hand instead of packing the
        // whole level first.
        level.Handler.Stickers!.SetActive(true);

        Assert.True(level.StickerButtons[2].Click());
        Assert.Equal([false, false, true], level.Handler.StickersOnLid.Select(s => s.ActiveSelf));
        Assert.True(level.Handler.TickButton!.ActiveSelf);

        // A second choice must replace the first: sticker 0 appears and sticker 2 goes, so one
        // sticker at a time is on the lid.
        Assert.True(level.StickerButtons[0].Click());
        Assert.Equal([true, false, false], level.Handler.StickersOnLid.Select(s => s.ActiveSelf));

        Assert.True(level.TickButton.Click());
        Assert.Equal(1, _ticks);
    }

    [Fact]
    public void Built_inactive_nothing_wakes_until_the_caller_activates_it()
    {
        var parent = new SceneObject("LevelParent");
        var level = Load(active: false, parent);
        // Three frames give anything that would wake by itself the time to do so; the handler's
        // instance must still be unset and no tween running.
        _engine.StepFrames(3);

        Assert.Equal(parent, level.Root.Parent);
        Assert.Null(LevelHandler.instance);
        Assert.Equal(0, _engine.Tweens.ActiveCount);

        level.Root.SetActive(true);
        _engine.StepFrames(1);
        Assert.Equal(level.Handler, LevelHandler.instance);
    }

    [Fact]
    public void A_broken_file_builds_nothing_and_gives_the_checkers_lines()
    {
        // A Donut counter of 3 breaks a rule, as the fixture has only two Donut slots.
        var path = _folder.Write("broken.json", LevelFixture.With(l => LevelFixture.At(l, "counters")["Donut"] = 3));
        // The canvas and panel already exist, so the test compares counts from before and after
        // instead of expecting an empty scene.
        var before = _engine.Scenes.Active.AllObjects().Count();

        var result = LevelLoader.Load(path, new LevelBuild(null, _panel, () => { }, true), "broken.json");

        Assert.Null(result.Level);
        // The loader must pass on the validator's problems as they are, in the same order, and not
        // word its own.
        Assert.Equal(LevelValidator.CheckFile(path, "broken.json").Problems, result.Problems);
        Assert.Equal(before, _engine.Scenes.Active.AllObjects().Count());
    }

    // The gameplay scene builds every level each time it loads, and what a file held is kept
    // between loads; a file changed in between must be read again, whichever way it changed.
    [Theory]
    [InlineData("sound to broken")]
    [InlineData("broken to sound")]
    [InlineData("sound to other")]
    public void A_level_file_changed_between_loads_is_read_again(string change)
    {
        var good = LevelFixture.Json;
        var broken = LevelFixture.With(l => LevelFixture.At(l, "counters")["Donut"] = 3);
        var other = LevelFixture.With(l => LevelFixture.At(l, "counters")["Donut"] = 1);
        var (first, second) = change switch
        {
            "sound to broken" => (good, broken),
            "broken to sound" => (broken, good),
            _ => (good, other),
        };
        var path = _folder.Write("changing.json", first);
        // The result is dropped: this load is here only so that the first text has been read once
        // before the file changes.
        LevelLoader.Load(path, new LevelBuild(null, _panel, () => { }, true), "changing.json");

        // Same second and, for the counter, the same length: only the time of writing tells them apart.
        File.WriteAllText(path, second);
        // Moves the stamp past the one the second write left, so it differs from the first even
        // where both writes fall on the same clock tick.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMilliseconds(1));
        var again = LevelLoader.Load(path, new LevelBuild(null, _panel, () => { }, true), "changing.json");

        Assert.Equal(LevelValidator.CheckFile(path, "changing.json").Problems, again.Problems);
        Assert.Equal(second == broken, again.Level is null);
        // Both texts are sound in this case, so the empty problem list would look the same with
        // stale data. Only the counter, 1 instead of 2, proves that the second text was read.
        if (second == other)
        {
            Assert.Equal(1, again.Level!.Handler.DonutsToPlace);
        }
    }
}
