/*
 * Checks that GamepadReader.Merge folds the readings of several pads into one state, and that an
 * empty list gives GamepadState.None.
 */
using System.Numerics;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Input;

namespace PackedLunch.Desktop.Tests.Window;

public class GamepadMergeTests
{
    [Fact]
    public void Every_connected_pad_plays_its_buttons_joined_and_each_stick_from_the_pad_that_pushes_it_furthest()
    {
        var merged = GamepadReader.Merge(
        [
            new PadReading(PadButtons.South, new Vector2(0.9f, 0f), new Vector2(0f, 0.1f)),
            new PadReading(PadButtons.Start | PadButtons.DpadUp, new Vector2(-0.2f, 0.3f), new Vector2(-0.6f, -0.6f)),
            default,
        ]);

        // The idle pad still counts towards the 3. The right stick is the second pad's, about 0.85
        // long against 0.1.
        Assert.Equal(new GamepadState(3, PadButtons.South | PadButtons.Start | PadButtons.DpadUp, new Vector2(0.9f, 0f), new Vector2(-0.6f, -0.6f)), merged);
        Assert.Equal(GamepadState.None, GamepadReader.Merge([]));
    }
}
