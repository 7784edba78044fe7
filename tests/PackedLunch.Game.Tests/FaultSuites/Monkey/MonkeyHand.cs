using System.Numerics;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// Performs gestures as the desktop host hands the window's input over: events pushed onto the
/// engine's queue (button and back-key changes at the pointer's place, navigation keys, then where
/// the pointer is), the gamepad's state fed once a frame as the host reads it, the window's focus
/// reported, one engine step per frame. After every frame it calls the checks.
/// </summary>
internal sealed class MonkeyHand(MonkeyGame game, Action afterFrame)
{
    private Vector2 _pointer;
    private GamepadState _pad = GamepadState.None;

    /// <summary>Window events, focus changes, network changes and resizes handed to the game.</summary>
    public long Events { get; private set; }

    public long Frames { get; private set; }

    public void Perform(Gesture gesture)
    {
        switch (gesture)
        {
            case Tap tap:
                var at = Aim(tap.At);
                Move(at);
                Button(true);
                Wait(tap.HoldFrames);
                Button(false);
                Wait(1);
                break;
            case Drag drag:
                PerformDrag(drag);
                break;
            case BackKey back:
                Push(InputEvent.Back(true));
                Wait(back.HoldFrames);
                Push(InputEvent.Back(false));
                Wait(1);
                break;
            case Key key:
                Push(InputEvent.Pressed(key.Press, key.Shift));
                Wait(key.Frames);
                break;
            case PadPress press:
                _pad = new GamepadState(1);
                Pad(_pad with { Buttons = press.Buttons, LeftStick = new Vector2(press.LeftX, press.LeftY), RightStick = new Vector2(press.RightX, press.RightY) });
                Wait(Math.Max(1, press.HoldFrames));
                Pad(_pad);
                Wait(1);
                break;
            case PadUnplug unplug:
                Pad(GamepadState.None);
                Wait(Math.Max(1, unplug.AwayFrames));
                _pad = new GamepadState(1);
                Pad(_pad);
                Wait(1);
                break;
            case FocusLoss focus:
                Report(false);
                Wait(Math.Max(1, focus.AwayFrames));
                Report(true);
                Wait(1);
                break;
            case Network network:
                game.Reachability.Current = network.Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                Events++;
                Wait(1);
                break;
            case Resize resize:
                game.Engine.Screen.Size = new Vector2(resize.Width, resize.Height);
                Events++;
                Wait(1);
                break;
            case Stall stall:
                game.Step(stall.Seconds);
                AfterFrame();
                break;
            case Idle idle:
                Wait(idle.Frames);
                break;
        }
    }

    private void PerformDrag(Drag drag)
    {
        var from = Aim(drag.From);
        Move(from);
        Button(true);
        Wait(drag.PressFrames);

        // Aimed once the press has landed, so a slot is chosen for the item in the hand.
        var to = Aim(drag.To);
        for (var step = 1; step <= drag.Moves; step++)
        {
            Move(Vector2.Lerp(from, to, step / (float)drag.Moves));
            Wait(drag.FramesPerMove);
        }

        if (drag.LetGo)
        {
            Button(false);
        }

        Wait(1);
    }

    private Vector2 Aim(Aim aim) => MonkeySight.Resolve(game.Engine, aim, _pointer);

    private void Move(Vector2 to)
    {
        _pointer = to;
        Push(InputEvent.Moved(to));
    }

    private void Button(bool down) => Push(InputEvent.Primary(down, _pointer));

    private void Push(InputEvent input)
    {
        game.Engine.Input.Push(input);
        Events++;
    }

    private void Pad(GamepadState state)
    {
        game.Engine.Input.FeedPad(state);
        Events++;
    }

    private void Report(bool hasFocus)
    {
        game.Engine.Focus.Report(hasFocus);
        Events++;
    }

    private void Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            AfterFrame();
        }
    }

    private void AfterFrame()
    {
        Frames++;
        afterFrame();
    }
}
