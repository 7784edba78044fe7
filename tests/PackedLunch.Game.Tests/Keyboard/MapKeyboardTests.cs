/*
 * Checks the level map under the keyboard: the Tab round, the camera that follows the focus, and
 * the pointer taking over from it. Both tests unlock levels before they open the map, then let
 * time pass so that the camera can move. Each step starts from the focus and camera position left
 * by the one before.
 */
using System.Numerics;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Tests.Map;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Keyboard;

public class MapKeyboardTests
{
    [Fact]
    public void Tab_goes_along_the_road_through_the_open_levels_from_the_newest_and_brings_the_camera_to_each()
    {
        var map = new MapHarness().WithControllers();
        for (var level = 0; level < 9; level++)
        {
            // Unlock counts from 0 and the buttons from 1, so 0 to 8 opens Level 1 to Level 9.
            LevelProgress.Unlock(level);
        }

        map.Open();
        map.Seconds(2f);

        var (start, walk) = KeyboardKeys.TabRound(map.Engine);

        Assert.Equal("Level 9", start?.Name);
        Assert.Equal(["Level 9", "BackButton", .. Enumerable.Range(1, 8).Select(l => $"Level {l}")], walk.Select(o => o.Name));

        map.Seconds(2f);
        var shown = map.Button(9).GetComponent<RectTransform>()!.ScreenCenter!.Value;
        Assert.InRange(shown.X, 0f, map.Engine.Screen.Width);
        Assert.True(map.CameraAt.X > 1f, $"the camera stayed at {map.CameraAt}");

        KeyboardKeys.Press(map.Engine, NavigationKey.Submit);
        Assert.Equal(9, map.Engine.Store.GetInt(PrefKeys.Level_Number));
    }

    [Fact]
    public void A_press_of_the_pointer_stops_the_keyboards_glide_and_pans_as_before()
    {
        var map = new MapHarness().WithControllers();
        for (var level = 0; level < 16; level++)
        {
            LevelProgress.Unlock(level);
        }

        map.Open();
        map.Seconds(1f);
        KeyboardKeys.Press(map.Engine, NavigationKey.Tab);
        // Only three frames, so that the camera is still on its way when the drag begins; had it
        // already arrived, an unchanged position a second later would prove nothing.
        map.Frames(3);
        var gliding = map.CameraAt;
        map.Drag(new Vector2(400, 480), new Vector2(300, 480));
        var afterDrag = map.CameraAt;
        map.Seconds(1f);

        Assert.True(gliding.X > 0f);
        Assert.Equal(afterDrag, map.CameraAt);
        Assert.Null(map.Engine.Keyboard.Focused);
    }
}
