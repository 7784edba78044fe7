using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;

namespace PackedLunch.Game.Tests;

/// <summary>
/// A gamepad in a player's hands, fed to the engine frame by frame as the host feeds the real one:
/// a press holds a button for a frame and lets it go in the next, a tilt holds a stick for a while.
/// </summary>
internal sealed class ScriptedPad(Engine engine)
{
    private GamepadState _state = new(1);

    public Engine Engine => engine;

    public string? Focused => engine.Keyboard.Focused?.Name;

    public ScriptedPad PlugIn()
    {
        _state = new GamepadState(1);
        engine.Input.FeedPad(_state);
        engine.StepFrames(1);
        return this;
    }

    public void Unplug()
    {
        _state = GamepadState.None;
        engine.Input.FeedPad(_state);
        engine.StepFrames(1);
    }

    public void Press(PadButtons button)
    {
        engine.Input.FeedPad(_state with { Buttons = button });
        engine.StepFrames(1);
        engine.Input.FeedPad(_state);
        engine.StepFrames(1);
    }

    /// <summary>Holds the right stick pushed for some frames, then lets it go.</summary>
    public void TiltRight(Vector2 stick, int frames)
    {
        engine.Input.FeedPad(_state with { RightStick = stick });
        engine.StepFrames(frames);
        engine.Input.FeedPad(_state);
        engine.StepFrames(1);
    }

    /// <summary>Holds a d-pad button for some frames (it repeats), then lets it go.</summary>
    public void Hold(PadButtons button, int frames)
    {
        engine.Input.FeedPad(_state with { Buttons = button });
        engine.StepFrames(frames);
        engine.Input.FeedPad(_state);
        engine.StepFrames(1);
    }

    /// <summary>Steps the ring on with the right shoulder until it is on the named control; false when it never gets there.</summary>
    public bool FocusOn(string name, int most = 40)
    {
        for (var i = 0; i < most; i++)
        {
            if (Focused == name)
            {
                return true;
            }

            Press(PadButtons.RightShoulder);
        }

        return Focused == name;
    }

    /// <summary>
    /// Closes a full-window advert that covers the game (the south button presses its close
    /// control once it shows), brings the ring to the named control and presses the south button on it.
    /// </summary>
    public void Choose(string name)
    {
        CloseAdvert();
        Assert.True(FocusOn(name), $"the ring never reached {name}; it is on {Focused ?? "nothing"} (showing: {engine.Keyboard.IsShowing})");
        Press(PadButtons.South);
    }

    public void CloseAdvert()
    {
        for (var i = 0; i < 600 && engine.Services.Ads.CoversGame; i++)
        {
            Press(PadButtons.South);
        }

        Assert.False(engine.Services.Ads.CoversGame, "the advert stayed over the game");
    }

    public void Seconds(float seconds) => engine.StepFrames((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Presses south wherever the ring is (picking up whatever it offers and putting it down where it
    /// offers) until <paramref name="done"/> holds, two minutes at most; how many items were put down.
    /// </summary>
    public int PressOnUntil(Func<bool> done)
    {
        var placed = 0;
        for (var frame = 0; frame < 60 * 120 && !done(); frame++)
        {
            if (engine.Keyboard.Focused is null && engine.Keyboard.IsShowing)
            {
                engine.StepFrames(1);
                continue;
            }

            var carrying = engine.Keyboard.Carried is not null;
            Press(PadButtons.South);
            engine.StepFrames(5);
            placed += carrying && engine.Keyboard.Carried is null ? 1 : 0;
        }

        return placed;
    }
}
