/*
 * Checks that the keyboard can close a full-window advert and that the game sees nothing of the
 * closing key. The test shows the advert, presses too early, waits for the close control, then
 * presses again. The enter and escape rows share the local Press function, which queues the input
 * and also steps three frames.
 */
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Tests.Ads;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Keyboard;

public class AdvertKeyboardTests
{
    [Theory]
    [InlineData("enter")]
    [InlineData("escape")]
    public void A_key_closes_a_full_window_advert_once_its_close_control_shows_and_the_game_sees_none_of_it(string key)
    {
        var (engine, network) = CoveringInterstitial.Show();
        engine.StepFrames(2);

        void Press()
        {
            if (key == "enter")
            {
                engine.Input.Push(InputEvent.Pressed(NavigationKey.Submit));
            }
            else
            {
                engine.Input.Push(InputEvent.Back(true));
                engine.Input.Push(InputEvent.Back(false));
            }

            engine.StepFrames(3);
        }

        Press();
        Assert.True(network.CoversGame);

        engine.StepFrames(40);
        engine.Input.Push(InputEvent.Pressed(NavigationKey.Tab));
        engine.StepFrames(1);
        var ring = Assert.Single(engine.Keyboard.Rings());
        Assert.Equal(Canvas.CanvasToScreen(AdLayout.Close.Center, engine.Screen.Size), ring.Box.Center);

        var frame = engine.Clock.Frame;
        Press();
        Assert.False(network.CoversGame);
        // Press stepped three frames but the clock may count only one, so the other two must pass
        // without reaching the game's frame count.
        Assert.Equal(frame + 1, engine.Clock.Frame);
        engine.StepFrames(1);
        Assert.False(engine.Input.PrimaryHeld || engine.Input.PrimaryPressedThisFrame || engine.Input.BackHeld);
        Assert.Null(engine.Input.KeyPressedThisFrame);
    }
}
