/*
 * Checks how buildings on the level map follow their level buttons, and how they grow into view.
 * BuildingTests mostly drives the whole map through MapHarness: unlock keys go into Prefs first,
 * because opening the map reads them, then frames are stepped and the result is inspected.
 * BuildingAnimationTests instead builds a bare scene on its own engine and starts the grow-in
 * routine by hand. Timings are counted in frames, with 60 frames to a second.
 */
using System.Numerics;
using PackedLunch.Game.Map;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Map;

public class BuildingTests
{
    [Fact]
    public void Open_buildings_can_be_pressed_and_wobble_locked_ones_cannot_and_stand_still()
    {
        var map = new MapHarness();
        // Key index 1 belongs to level 2, and opening the map stores index 0 itself, so levels 1
        // and 2 are open while 3 and 4 stay locked.
        Prefs.Set(PrefKeys.LevelUnlock(0, 1), 1);
        map.Open();
        map.Frames(2);

        var states = Enumerable.Range(1, 4).Select(l => map.Building(l))
            .Select(b => (b.GetComponent<Button>()!.Interactable, b.GetComponent<JellyEffect>()!.IsWobbling))
            .ToArray();
        Assert.Equal([(true, true), (true, true), (false, false), (false, false)], states);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(15, 16)]
    public void The_halo_breathes_behind_the_newest_open_level(int opened, int newest)
    {
        var map = new MapHarness();
        // Indexes 1 to opened unlock levels 2 to opened + 1. With 15 stored, level 16 is the
        // newest; with none, level 1 is, since the map opens it unaided.
        for (var i = 1; i <= opened; i++)
        {
            Prefs.Set(PrefKeys.LevelUnlock(0, i), 1);
        }

        map.Open();
        var halo = map.Engine.Scenes.Find("Halo")!;
        map.Seconds(0.5f);

        Assert.True(halo.ActiveInHierarchy);
        Assert.Equal(map.Button(newest).Owner.GetComponent<RectTransform>()!.CanvasCenter, halo.GetComponent<RectTransform>()!.CanvasCenter);
        Assert.True(halo.LocalScale.X > 1.05f);
    }

    [Fact]
    public void Pressing_an_open_building_chooses_its_level()
    {
        var map = new MapHarness().Open();
        // Buildings start at zero scale and take one second to grow, so the tap waits until they
        // have their full size.
        map.Seconds(1.1f);
        map.Tap(map.Building(1));

        Assert.Equal(1, Prefs.Get(PrefKeys.Level_Number));
        Assert.True(map.Map.Loading!.ActiveSelf);
    }

    [Fact]
    public void Every_building_grows_from_nothing_to_full_size_in_one_second_with_a_bounce()
    {
        var map = new MapHarness().Open();
        Assert.All(Enumerable.Range(1, 16), l => Assert.Equal(Vector3.Zero, map.Building(l).LocalScale));

        var sizes = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            map.Frames(1);
            sizes.Add(map.Building(3).LocalScale.X);
        }

        Assert.Equal(1f, sizes[^1], 4);
        Assert.All(sizes, s => Assert.InRange(s, 0f, 1.0001f));
        // The size may not pass 1, so the bounce shows as a dip on the way: a frame smaller than
        // the one before it.
        Assert.Contains(sizes.Zip(sizes.Skip(1)), pair => pair.Second < pair.First);
    }

    [Fact]
    public void The_building_reads_its_button_after_the_level_selection_set_it_whatever_was_there_before()
    {
        var engine = new Engine().MakeCurrent();
        var container = new SceneObject("Levels");
        var button = new SceneObject("Level 1", container);
        _ = new SceneObject("Lock", button);
        button.AddComponent<RectTransform>();
        var levelButton = button.AddComponent<Button>();
        // The button starts closed although level 1 is open, so a building that read it before
        // levelManager set it would stay locked.
        levelButton.Interactable = false;

        var selection = new SceneObject("LevelManager").AddComponent<levelManager>();
        selection.LevelBtnsContainer = [container];
        selection.levelButton = new Button?[1];
        var building = new SceneObject("Building").AddComponent<BuildingUnlocking>();
        building.Owner.AddComponent<Button>();
        building.Owner.AddComponent<JellyEffect>();
        building.LevelToCheckForUnlocking = button;

        engine.StepFrames(2);

        Assert.True(levelButton.Interactable);
        Assert.True(building.GetComponent<Button>()!.Interactable);
        Assert.True(building.GetComponent<JellyEffect>()!.IsWobbling);
    }
}

public class BuildingAnimationTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();

    private (BuildingAnimation Show, SceneObject[] Buildings) Show(int count)
    {
        var show = new SceneObject("Town").AddComponent<BuildingAnimation>();
        show.ScaleMultiplier = 1.5f;
        var buildings = Enumerable.Range(0, count).Select(i => new SceneObject($"Building {i}")).ToArray();
        show.Buildings.AddRange(buildings);
        _engine.StepFrames(1);
        return (show, buildings);
    }

    [Fact]
    public void Five_buildings_grow_in_one_after_another_and_the_fifth_is_full_size_at_1_9_seconds()
    {
        var (show, buildings) = Show(5);
        show.StartRoutine(show.BuildingsAnimation());
        Assert.All(buildings, b => Assert.Equal(Vector3.Zero, b.LocalScale));

        // 54 frames are 0.9 seconds, when the fifth building is still hidden; 60 more make 114,
        // which is 1.9 seconds.
        _engine.StepFrames(54);
        Assert.Equal(Vector3.Zero, buildings[4].LocalScale);
        Assert.True(buildings[0].LocalScale.X > 0f);

        _engine.StepFrames(60);
        Assert.Equal(new Vector3(1.5f), buildings[4].LocalScale);
        Assert.Equal(new Vector3(1.5f), buildings[0].LocalScale);
    }

    [Fact]
    public void With_no_buildings_the_show_only_waits_its_first_pause()
    {
        var (show, _) = Show(0);
        var handle = show.StartRoutine(show.BuildingsAnimation());

        // 17 frames are about 0.28 seconds and 19 about 0.32, which pins the pause near 0.3
        // seconds.
        _engine.StepFrames(17);
        Assert.True(handle.IsRunning);
        _engine.StepFrames(2);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// Values out of range move to the nearer bound. NaN needs a case of its own, because its
    /// comparisons are false and a plain clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(4f, 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_full_size_is_held_between_0_and_3(float given, float kept)
    {
        var show = new SceneObject("Town").AddComponent<BuildingAnimation>();
        show.ScaleMultiplier = given;
        Assert.Equal(kept, show.ScaleMultiplier);
    }
}
