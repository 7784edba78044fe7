using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// A panel rising in from below while it turns opaque, or sinking away while it fades. The
/// panel is entry <c>index</c> of both arrays; without an entry in each, nothing happens.
/// </summary>
internal static class PanelFade
{
    /// <summary>How far below its place a panel starts its rise and ends its fall.</summary>
    public const float Drop = 1000f;

    /// <summary>False (and nothing moved) when either array has no entry at the index.</summary>
    public static bool In(CanvasGroup?[] groups, RectTransform?[] rects, int index, float seconds)
    {
        if (Entry(groups, index) is not { } group || Entry(rects, index) is not { } rect)
        {
            return false;
        }

        group.Alpha = 0f;
        rect.LocalPosition = new Vector3(0f, -Drop, 0f);
        rect.TweenAnchoredPosition(Vector2.Zero, seconds).SetEase(Ease.OutElastic);
        group.TweenAlpha(1f, seconds);
        return true;
    }

    public static void Out(CanvasGroup?[] groups, RectTransform?[] rects, int index, float seconds)
    {
        if (Entry(groups, index) is not { } group || Entry(rects, index) is not { } rect)
        {
            return;
        }

        group.Alpha = 1f;
        rect.LocalPosition = Vector3.Zero;
        rect.TweenAnchoredPosition(new Vector2(0f, -Drop), seconds).SetEase(Ease.OutFlash);
        group.TweenAlpha(0f, seconds);
    }

    private static T? Entry<T>(T?[] array, int index)
        where T : Component => index < array.Length && array[index] is { IsAlive: true } entry ? entry : null;
}
