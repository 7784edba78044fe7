/*
 * Checks the level map from opening it to leaving it for a level or the menu. Unlock keys and
 * settings go into Prefs before the map opens, because opening reads the keys; then a test taps
 * controls and steps time through MapHarness. Outcomes are read from Prefs, the active scene, the
 * log and the recorded sound and ad calls. Choosing a level stores its number and shows the
 * loading panel at once but changes scene only five seconds later, so tests that expect no choice
 * wait six.
 */
using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Map;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Map;

public class LevelSelectionTests
{
    private readonly MapHarness _map = new();

    /// <summary>
    /// The first open entries of the 16 are true: Expected(2) stands for levels 1 and 2 open and
    /// the rest locked.
    /// </summary>
    private static bool[] Expected(int open) => [.. Enumerable.Range(0, 16).Select(i => i < open)];

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 6)]
    public void Each_button_opens_exactly_when_its_unlock_key_is_1_and_shows_its_lock_mark_otherwise(int[] opened, int open)
    {
        foreach (var index in opened)
        {
            Prefs.Set(PrefKeys.LevelUnlock(0, index), 1);
        }

        _map.Open();

        // The map stores the first level's key by itself, which is why keys 1 to 5 open six
        // levels.
        Assert.Equal(1, Prefs.Get("levels_0_0"));
        Assert.Equal(Expected(open), Enumerable.Range(1, 16).Select(l => _map.Button(l).Interactable));
        // The lock mark is found as the button's first child, so its place in the hierarchy
        // matters.
        Assert.Equal(Expected(open).Select(o => !o), Enumerable.Range(1, 16).Select(l => _map.Button(l).Owner.GetChild(0).ActiveSelf));
    }

    [Fact]
    public void A_fresh_store_logs_one_line_per_button_in_order()
    {
        _map.Open();

        // The first line carries no value, while each later one shows False for a key that does
        // not open its level.
        Assert.Equal(
            ["levels_____levels_0_0", .. Enumerable.Range(1, 15).Select(q => $"levels__False___levels_0_{q}")],
            _map.ButtonLines);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, "ui/LoadingTitle")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "ui/LoadingAd")]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "ui/LoadingAd")]
    public void Tapping_level_3_stores_it_clicks_and_loads_the_gameplay_scene_five_seconds_later(NetworkReachability network, string title)
    {
        _map.Reachability.Current = network;
        Prefs.Set(PrefKeys.Sound, 1);
        Prefs.Set(PrefKeys.LevelUnlock(0, 1), 1);
        Prefs.Set(PrefKeys.LevelUnlock(0, 2), 1);
        _map.WithControllers().Open();
        // Opening the map has already recorded a hide banner call, which would otherwise head the
        // lists compared below.
        _map.Ads.Calls.Clear();

        _map.Tap(_map.Button(3).Owner);

        Assert.Equal(3, Prefs.Get(PrefKeys.Level_Number));
        Assert.Equal(1, _map.Sound.Count("click"));
        Assert.True(_map.Map.Loading!.ActiveSelf);
        Assert.Equal(title, _map.Map.LoadingTitile!.SpriteId);
        Assert.Equal(_map.Engine.Sprites.NativeSize(title), _map.Map.LoadingTitile.Rect.SizeDelta);
        Assert.Equal(["banner"], _map.Ads.Calls);

        _map.Seconds(2f);
        Assert.Equal(["banner", "interstitial"], _map.Ads.Calls);

        // At 4.9 seconds the map is still active and at 5.1 it is gone, which brackets the five
        // second delay.
        _map.Seconds(2.9f);
        Assert.Equal(SceneNames.LevelMap, _map.Engine.Scenes.ActiveSceneName);
        _map.Seconds(0.2f);
        Assert.Equal(SceneNames.GamePlay, _map.Engine.Scenes.ActiveSceneName);
        // The stored number counts from 1 and gameManager counts from 0, so level 3 becomes 2.
        Assert.Equal(2, gameManager.instance!.LevelNumber);
    }

    [Fact]
    public void With_sound_effects_off_or_no_sound_manager_the_tap_plays_nothing_and_still_loads()
    {
        Prefs.Set(PrefKeys.Sound, 0);
        _map.WithControllers().Open();
        _map.Tap(_map.Button(1).Owner);
        Assert.Equal(0, _map.Sound.Count("click"));

        // The controllers go while the load is pending, so the interstitial step two seconds in
        // meets no ads controller and must still let the scene change.
        GameControllers.Sound = null;
        GameControllers.Ads = null;
        Prefs.Set(PrefKeys.Sound, 1);
        _map.Seconds(5.1f);
        Assert.Equal(SceneNames.GamePlay, _map.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen()
    {
        _map.Open();
        _map.Tap(_map.Button(2).Owner);
        _map.Tap(_map.Building(2));
        _map.Seconds(6f);

        Assert.Equal(0, Prefs.Get(PrefKeys.Level_Number));
        Assert.False(_map.Map.Loading!.ActiveSelf);
        Assert.Equal(SceneNames.LevelMap, _map.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_back_button_returns_to_the_menu_at_once_and_clicks()
    {
        Prefs.Set(PrefKeys.Sound, 1);
        _map.WithControllers().Open();
        _map.Tap(_map.Engine.Scenes.Find("BackButton")!);
        _map.Frames(1);

        Assert.Equal(SceneNames.MainMenu, _map.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(_map.Engine.Scenes.Find(MapHarness.MenuStandIn));
        Assert.Equal(1, _map.Sound.Count("click"));
    }

    [Fact]
    public void Opening_the_map_hides_the_banner()
    {
        _map.WithControllers().Open();
        Assert.Equal(["hide banner"], _map.Ads.Calls);
    }

    [Theory]
    [InlineData(GamePlayScenes.Multiple, 0, false)]
    [InlineData(GamePlayScenes.Multiple, 3, true)]
    [InlineData(GamePlayScenes.Multiple, -1, true)]
    [InlineData(GamePlayScenes.Single, 3, false)]
    public void A_stored_map_number_with_no_container_falls_back_to_the_first_with_one_line(GamePlayScenes mode, int map, bool complains)
    {
        Prefs.Set(PrefKeys.SceneNumber, map);
        _map.Engine.Scenes.Load(SceneNames.LevelMap);
        _map.Frames(1);
        _map.Map.gamePlayScenes = mode;
        // The mode can only be set once the scene is loaded, so OnStart is called again by hand;
        // counting from here keeps earlier lines out of the result.
        var before = _map.Log.Lines.Count;

        _map.Map.OnStart();

        var lines = _map.Log.Lines.Skip(before).ToArray();
        Assert.Same(_map.Map.LevelBtnsContainer[0], _map.Map.LevelContainer);
        Assert.True(_map.Map.LevelContainer!.ActiveSelf);
        Assert.Equal(complains ? 1 : 0, lines.Count(l => l.Contains("names no container", StringComparison.Ordinal)));
        Assert.Equal(16, lines.Count(l => l.StartsWith("levels_", StringComparison.Ordinal)));
        // The first level's key goes under the stored map number even when the first container is
        // shown in its place.
        Assert.Equal(1, Prefs.Get(PrefKeys.LevelUnlock(map, 0)));
    }

    [Fact]
    public void Unlock_keys_holding_other_values_leave_their_levels_locked_and_say_so_once()
    {
        Prefs.Set("levels_0_1", 2);
        Prefs.Set("levels_0_2", -1);
        Prefs.Set("levels_0_3", 1);
        _map.Open();

        // Only the value 1 opens a level: 2 and -1 leave levels 2 and 3 locked, index 3 opens
        // level 4, and the unset index 4 leaves level 5 locked.
        Assert.Equal([true, false, false, true, false], Enumerable.Range(1, 5).Select(l => _map.Button(l).Interactable));
        Assert.False(_map.Building(2).GetComponent<Button>()!.Interactable);
        var line = Assert.Single(_map.Log.Lines, l => l.Contains("neither 0 nor 1", StringComparison.Ordinal));
        Assert.Contains("levels_0_1 = 2", line, StringComparison.Ordinal);
        Assert.Contains("levels_0_2 = -1", line, StringComparison.Ordinal);
        Assert.Contains("levels__False___levels_0_1", _map.ButtonLines);
    }

    [Fact]
    public void A_click_on_the_window_bar_beside_the_view_does_not_open_the_level_hidden_under_it()
    {
        // A landscape window shows the 9:16 view between two bars; the town runs on under them.
        var map = new MapHarness(new Vector2(506, 900));
        // With all 16 keys at 1 no lock can stop the press, so only its place outside the view
        // does.
        foreach (var index in Enumerable.Range(0, 16))
        {
            Prefs.Set(PrefKeys.LevelUnlock(0, index), 1);
        }

        map.Open();
        // The view is 506 pixels wide, so a centre beyond 520 or below -14 lies more than 14
        // pixels outside it. First throws if no button does, so the test cannot pass without a
        // hidden button.
        var hidden = Enumerable.Range(1, 16).Select(map.Button).First(b => b.Owner.GetComponent<RectTransform>()!.ScreenCenter!.Value.X is > 520 or < -14);
        var onTheBar = hidden.Owner.GetComponent<RectTransform>()!.ScreenCenter!.Value;

        map.Pointer(onTheBar, true);
        map.Pointer(onTheBar, false);
        map.Seconds(6f);

        Assert.Equal(SceneNames.LevelMap, map.Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Prefs.Get(PrefKeys.Level_Number));
    }
}
