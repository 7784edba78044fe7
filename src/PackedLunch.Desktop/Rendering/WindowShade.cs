using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// How much the full-screen shades now showing darken the game, as one tint: each shade laid over
/// those below it, faded with its canvas groups. The bars beside the view take the same tint, so
/// a popup's shade reads as covering the whole window.
/// </summary>
internal static class WindowShade
{
    /// <summary>The combined tint (straight alpha); fully transparent while no shade shows.</summary>
    public static Vector4 Of(Engine engine)
    {
        var tint = Vector4.Zero;
        foreach (var canvas in UiTree.Canvases(engine))
        {
            if (canvas.IsWorldSpace)
            {
                continue;
            }

            foreach (var obj in UiTree.InDrawOrder(canvas))
            {
                if (obj.GetComponent<Image>() is not { Enabled: true, ShadesWindow: true } shade)
                {
                    continue;
                }

                var alpha = Math.Clamp(shade.Color.W * CanvasGroup.EffectiveAlpha(obj), 0f, 1f);
                var colour = Vector3.Clamp(new Vector3(shade.Color.X, shade.Color.Y, shade.Color.Z), Vector3.Zero, Vector3.One);
                tint = new Vector4(colour * alpha, alpha) + (tint * (1f - alpha));
            }
        }

        return tint.W > 0f ? new Vector4(new Vector3(tint.X, tint.Y, tint.Z) / tint.W, tint.W) : Vector4.Zero;
    }
}
