/*
 * Checks what a tap on a locked map level does, from the pointer input down to the notice, the
 * sound and the shake. Each test sets preferences first, then loads the map through Open, taps a
 * button or a building, and steps frames before it asserts. The results are read from the shared
 * harness: the notice text, the play count of the refusal sound, the control's anchored position
 * and the stored level number.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Map;

/// <summary>A tap on a locked level: a shake, the soft "uh-uh" and a line naming the level to finish.</summary>
public class LockedLevelTapTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so play counts and scene state
    /// start afresh.
    /// </summary>
    private readonly MapHarness _map = new();

    private AudioSource RefusedSound => _map.Locked.RefusedSound!;

    /// <summary>
    /// Takes zero-based level indexes and stores their unlock flags before the scene loads; the
    /// wait then lets the opening of the map pass before a test taps.
    /// </summary>
    private MapHarness Open(params int[] openIndexes)
    {
        foreach (var index in openIndexes)
        {
            Prefs.Set(PrefKeys.LevelUnlock(0, index), 1);
        }

        _map.Open();
        _map.Seconds(1.2f);
        return _map;
    }

    private SceneObject Control(string what, int level) => what == "button" ? _map.Button(level).Owner : _map.Building(level);

    /// <summary>
    /// With index 2 open, levels 1 and 3 are open: tapping 4 names 3, while tapping 2 names 1,
    /// since an open level above the tapped one does not count.
    /// </summary>
    public static TheoryData<int[], string, int, string> Taps => new()
    {
        // open level indexes besides the first, what is tapped, its level, the line
        { [], "button", 2, "Finish level 1 first" },
        { [1, 2, 3], "button", 5, "Finish level 4 first" },
        { [1, 2, 3], "building", 6, "Finish level 4 first" },
        { [2], "button", 4, "Finish level 3 first" },
        { [2], "building", 2, "Finish level 1 first" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_a_locked_level_shakes_it_sounds_and_names_the_open_level_below_it(int[] open, string what, int level, string line)
    {
        Prefs.Set(PrefKeys.Sound, 1);
        Open(open);
        var control = Control(what, level);
        var rect = control.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        _map.Tap(control);
        // Few enough frames to catch the shake part way: X has left its resting value while Y has
        // not, so the shake is sideways only.
        _map.Frames(3);

        Assert.Equal(line, _map.Notice.Shown);
        Assert.Equal(1, RefusedSound.PlayCount);
        Assert.NotEqual(rest, rect.AnchoredPosition);
        Assert.Equal(rest.Y, rect.AnchoredPosition.Y);
        _map.Seconds(0.5f);
        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.Equal(0, Prefs.Get(PrefKeys.Level_Number));
        Assert.False(_map.Map.Loading!.ActiveSelf);
    }

    [Fact]
    public void A_tap_that_wobbles_less_than_a_tap_is_still_refused_and_the_line_fades_after_its_time()
    {
        Open();
        var at = _map.OnView(_map.Button(3).Owner);
        _map.Pointer(at, true);
        // The pointer drifts by (4, 3), which is 5 pixels, and the camera staying at X 0 shows
        // that this did not become a pan.
        _map.Pointer(at + new Vector2(4, 3), true);
        _map.Pointer(at + new Vector2(4, 3), false);

        Assert.Equal("Finish level 1 first", _map.Notice.Shown);
        Assert.Equal(0f, _map.CameraAt.X);
        _map.Seconds(NoticeLine.ShownSeconds + 0.1f);
        Assert.Null(_map.Notice.Shown);
    }

    [Fact]
    public void Taps_during_the_shake_show_the_line_again_without_another_sound_or_a_shake_off_its_spot()
    {
        Prefs.Set(PrefKeys.Sound, 1);
        Open();
        var rect = _map.Button(2).Owner.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        _map.Tap(_map.Button(2).Owner);
        _map.Seconds(0.1f);
        _map.Tap(_map.Button(2).Owner);
        _map.Tap(_map.Building(3));
        _map.Seconds(0.6f);

        // Button 2 and building 3 account for one sound each; the repeat tap on the button while
        // it still shakes adds none.
        Assert.Equal(2, RefusedSound.PlayCount);
        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.Equal("Finish level 1 first", _map.Notice.Shown);

        _map.Tap(_map.Button(2).Owner);
        Assert.Equal(3, RefusedSound.PlayCount);
    }

    [Fact]
    public void With_sound_effects_off_the_locked_tap_is_silent_and_an_open_level_still_opens()
    {
        Prefs.Set(PrefKeys.Sound, 0);
        Open();
        _map.Tap(_map.Button(2).Owner);
        Assert.Equal(0, RefusedSound.PlayCount);
        Assert.NotNull(_map.Notice.Shown);

        _map.Tap(_map.Building(1));
        Assert.Equal(1, Prefs.Get(PrefKeys.Level_Number));
        // The choice is already stored, but straight after the tap the map is still the active
        // scene.
        Assert.Equal(SceneNames.LevelMap, _map.Engine.Scenes.ActiveSceneName);
    }
}
