/*
 * Plays a full-window advert over a running engine and follows one key press through it, from the
 * queued input event to what the game can read afterwards. Each case presses its key twice: early,
 * when the advert must stay, and again once the close control has taken the focus ring. The local
 * functions share the engine and the case's key, so Press must run before LetGo, which finishes
 * the press that the held case leaves open.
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
    [InlineData("escape held")]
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
                if (key == "escape")
                {
                    engine.Input.Push(InputEvent.Back(false));
                }
            }

            engine.StepFrames(3);
        }

        // A key still held when the advert has gone is not the game's either, nor is its release.
        void LetGo()
        {
            if (key != "escape held")
            {
                return;
            }

            for (var i = 0; i < 10; i++)
            {
                engine.StepFrames(1);
                Assert.False(engine.Input.BackHeld || engine.Input.BackPressedThisFrame);
            }

            engine.Input.Push(InputEvent.Back(false));
            engine.StepFrames(1);
            Assert.False(engine.Input.BackReleasedThisFrame);
        }

        Press();
        Assert.True(network.CoversGame);
        if (key == "escape held")
        {
            // The early press is released here so that the later one counts as a new press, not as
            // the same key still held.
            engine.Input.Push(InputEvent.Back(false));
        }

        engine.StepFrames(40);
        engine.Input.Push(InputEvent.Pressed(NavigationKey.Tab));
        engine.StepFrames(1);
        var ring = Assert.Single(engine.Keyboard.Rings());
        Assert.Equal(Canvas.CanvasToScreen(AdLayout.Close.Center, engine.Screen.Size), ring.Box.Center);

        // Press steps three frames but the game's clock may gain one, so the frames in which the
        // advert still covers the game are not counted.
        var frame = engine.Clock.Frame;
        Press();
        Assert.False(network.CoversGame);
        Assert.Equal(frame + 1, engine.Clock.Frame);
        LetGo();
        engine.StepFrames(1);
        Assert.False(engine.Input.PrimaryHeld || engine.Input.PrimaryPressedThisFrame || engine.Input.BackHeld);
        Assert.Null(engine.Input.KeyPressedThisFrame);
    }
}
