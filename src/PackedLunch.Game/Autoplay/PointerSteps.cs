using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>Puts the pointer at a screen point and presses there (or lets go there).</summary>
public sealed class PointerAt(Func<Vector2?> where, bool down, string what) : BotStep
{
    public override string Describe() => $"{(down ? "press" : "release")} at {what}";

    public override bool Advance(BotPointer pointer)
    {
        if (where() is { } screen)
        {
            pointer.Screen = screen;
        }

        pointer.Down = down;
        return true;
    }
}

/// <summary>
/// Moves the held pointer to a target in even steps, one per frame, as a hand would drag.
/// It ends early when <paramref name="taken"/> says the dragged thing is gone (a slot took it).
/// </summary>
public sealed class DragTo(Func<Vector2?> target, int frames, Func<bool> taken, string what) : BotStep
{
    private Vector2? _from;
    private int _frame;

    public override string Describe() => $"drag to {what}";

    public override bool Advance(BotPointer pointer)
    {
        if (taken() || target() is not { } to)
        {
            return true;
        }

        _from ??= pointer.Screen;
        _frame++;
        pointer.Down = true;
        pointer.Screen = Vector2.Lerp(_from.Value, to, Math.Min(1f, _frame / (float)Math.Max(1, frames)));
        return _frame >= frames;
    }
}

/// <summary>Waits a number of frames with the pointer as it is.</summary>
public sealed class WaitFrames(int frames) : BotStep
{
    private int _waited;

    public override string Describe() => $"wait {frames} frames";

    public override bool Advance(BotPointer pointer) => ++_waited >= frames;
}

/// <summary>Waits until a condition holds, checking it once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition, string what) : BotStep
{
    public override string Describe() => $"wait until {what}";

    public override bool Advance(BotPointer pointer) => condition();
}

/// <summary>Runs an action once, as a step of its own (noting that the level is done, say).</summary>
public sealed class Do(Action action, string what) : BotStep
{
    public override string Describe() => what;

    public override bool Advance(BotPointer pointer)
    {
        action();
        return true;
    }
}

/// <summary>Ready-made sequences of steps: a drag from one point to another, a tap on a UI button.</summary>
public static class BotMoves
{
    public const int DragFrames = 12;

    /// <summary>Hover over the object, press, drag it to the target, hold a moment, let go.</summary>
    public static IEnumerable<BotStep> Drag(SceneObject obj, Func<Vector3> target, BotPointer pointer, string what)
    {
        Func<bool> gone = () => obj.IsDestroyed;
        Func<Vector2?> at = () => obj.IsDestroyed ? null : pointer.WorldToScreen(obj.Position);
        Func<Vector2?> to = () => pointer.WorldToScreen(target());
        yield return new PointerAt(at, down: false, $"{obj.Name}");
        yield return new PointerAt(at, down: true, $"{obj.Name}");
        yield return new DragTo(to, DragFrames, gone, what);
        yield return new WaitFrames(2);
        yield return new PointerAt(() => null, down: false, what);
    }

    /// <summary>Presses at one screen point, moves to another in even steps, and lets go: a swipe across the UI.</summary>
    public static IEnumerable<BotStep> Swipe(Func<Vector2?> from, Func<Vector2?> to, string what)
    {
        yield return new PointerAt(from, down: false, what);
        yield return new PointerAt(from, down: true, what);
        yield return new DragTo(to, DragFrames, () => false, $"swipe {what}");
        yield return new WaitFrames(2);
        yield return new PointerAt(() => null, down: false, what);
    }

    /// <summary>Hover, press and release over a UI button, one frame each, so it clicks.</summary>
    public static IEnumerable<BotStep> Tap(Func<RectTransform?> button, BotPointer pointer, string what)
    {
        Func<Vector2?> at = () => button() is { } rect ? pointer.UiToScreen(rect) : null;
        yield return new PointerAt(at, down: false, what);
        yield return new PointerAt(at, down: true, what);
        yield return new PointerAt(at, down: false, what);
    }
}
