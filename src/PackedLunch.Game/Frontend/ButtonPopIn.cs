using System.Numerics;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Frontend;

/// <summary>When a list of buttons pops in: whether they shrink to nothing first, the wait before the first, the gap after each.</summary>
public sealed record PopInTiming(bool ShrinkFirst, float FirstWait, float Gap)
{
    /// <summary>A panel's buttons, once the panel has started to rise.</summary>
    public static readonly PopInTiming PanelButtons = new(ShrinkFirst: true, FirstWait: 0.4f, Gap: 0.3f);

    /// <summary>A popup's items: they grow from the scale the scene gives them, after the popup has landed.</summary>
    public static readonly PopInTiming PopupItems = new(ShrinkFirst: false, FirstWait: 1.5f, Gap: 0.15f);

    /// <summary>The level map's buildings, grown in one after another when the map opens.</summary>
    public static readonly PopInTiming MapBuildings = new(ShrinkFirst: true, FirstWait: 0.3f, Gap: 0.15f);
}

/// <summary>The one routine behind every button pop-in of the menus, the popups and the map's buildings.</summary>
public static class ButtonPopIn
{
    /// <summary>
    /// Shrinks the buttons at once when the timing says so, waits, then grows them one after
    /// another (<paramref name="grow"/> starts each one's tween), waiting the gap after each. A
    /// button that has gone is skipped but keeps its place in the schedule.
    /// </summary>
    public static IEnumerator<Wait?> Routine(IReadOnlyList<SceneObject?> buttons, PopInTiming timing, Action<SceneObject> grow)
    {
        if (timing.ShrinkFirst)
        {
            foreach (var button in buttons)
            {
                if (Exists(button))
                {
                    button.LocalScale = Vector3.Zero;
                }
            }
        }

        yield return Wait.Seconds(timing.FirstWait);
        foreach (var button in buttons)
        {
            if (Exists(button))
            {
                grow(button);
            }

            yield return Wait.Seconds(timing.Gap);
        }
    }

    /// <summary>A single button's pop-in with no wait: shrunk to nothing and grown at once.</summary>
    public static void Now(SceneObject? button, Action<SceneObject> grow)
    {
        if (Exists(button))
        {
            button.LocalScale = Vector3.Zero;
            grow(button);
        }
    }

    /// <summary>The grow of a pop-in: to <paramref name="scale"/> over <paramref name="seconds"/> with a bounce.</summary>
    public static void Grow(SceneObject button, Vector3 scale, float seconds) =>
        button.TweenScale(scale, seconds).SetEase(Ease.OutBounce);

    /// <summary>The usual grow: to full size over <paramref name="seconds"/> with a bounce.</summary>
    public static Action<SceneObject> GrowToFullSize(float seconds) => button => Grow(button, Vector3.One, seconds);

    private static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SceneObject? button) => button is { IsDestroyed: false };
}
