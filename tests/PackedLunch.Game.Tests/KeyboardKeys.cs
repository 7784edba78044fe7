using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests;

/// <summary>Keys pressed as a player presses them: one a frame, through the input queue the window fills.</summary>
internal static class KeyboardKeys
{
    public static void Press(Engine engine, NavigationKey key, bool shift = false)
    {
        engine.Input.Push(InputEvent.Pressed(key, shift));
        engine.StepFrames(1);
    }

    /// <summary>
    /// Shows the focus with a first Tab, then walks on with Tab until the focus comes back to where
    /// it started: where it started, and every object the walk went through, in order.
    /// </summary>
    public static (SceneObject? Start, List<SceneObject> Walk) TabRound(Engine engine, int most = 30)
    {
        Press(engine, NavigationKey.Tab);
        var start = engine.Keyboard.Focused;
        var walk = new List<SceneObject>();
        for (var i = 0; i < most && start is not null; i++)
        {
            walk.Add(engine.Keyboard.Focused!);
            Press(engine, NavigationKey.Tab);
            if (engine.Keyboard.Focused == start)
            {
                break;
            }
        }

        return (start, walk);
    }

}
