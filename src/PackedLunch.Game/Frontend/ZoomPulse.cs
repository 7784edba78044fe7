using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// The game's way of saying "this one": an object swells to a larger scale and bounces back to its
/// own. With motion reduced it keeps its size instead, for as long as the zoom would have taken,
/// so whatever comes after (the tick button's next pulse) still comes.
/// </summary>
public static class ZoomPulse
{
    public static void Play(SceneObject obj, float zoomed, float rest, float halfSeconds, Action? then = null) =>
        Play(obj, new Vector3(zoomed), new Vector3(rest), halfSeconds, then);

    public static void Play(SceneObject obj, Vector3 zoomed, Vector3 rest, float halfSeconds, Action? then = null)
    {
        if (obj.Engine.Motion.Reduced)
        {
            Then(obj.TweenScale(rest, halfSeconds * 2f), then);
            return;
        }

        obj.TweenScale(zoomed, halfSeconds).SetEase(Ease.InOutSine)
            .OnComplete(() => Then(obj.TweenScale(rest, halfSeconds).SetEase(Ease.OutBounce), then));
    }

    private static void Then(Tween tween, Action? then)
    {
        if (then is not null)
        {
            tween.OnComplete(then);
        }
    }
}
