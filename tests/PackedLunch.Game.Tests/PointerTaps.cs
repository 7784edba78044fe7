using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests;

/// <summary>Taps on UI controls through the pointer, as a player's finger would.</summary>
internal static class PointerTaps
{
    /// <summary>Down on the control's centre for a frame, then up for a frame.</summary>
    public static void Tap(Engine engine, SceneObject control)
    {
        var at = Canvas.CanvasToScreen(control.GetComponent<RectTransform>()!.CanvasCenter, engine.Screen.Size);
        engine.Input.Feed(new InputFrame(at, true));
        engine.StepFrames(1);
        engine.Input.Feed(new InputFrame(at, false));
        engine.StepFrames(1);
    }
}
