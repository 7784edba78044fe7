using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The lunch box outline shared by the open box and its lid, so the lid (and the tinted lid
/// used as its slot) covers the box exactly when both are drawn at the same place.
/// </summary>
internal static class BoxShape
{
    public const int Width = 960;
    public const int Height = 840;

    /// <summary>The body of the box inside the canvas; the margin holds the shadow and the clips.</summary>
    public static readonly SKRect Body = new(20, 10, 940, 808);
    public const float Corner = 104f;

    /// <summary>Thickness of the rim around the open box's floor.</summary>
    public const float Rim = 46f;

    /// <summary>Height of the side clips that latch the lid, centred on the box's mid height.</summary>
    public const float ClipHeight = 190f;

    public static SKPath BodyPath() => Shapes.RoundRect(Body, Corner);

    /// <summary>The catches on the left and right walls where the lid's clips snap on.</summary>
    public static IEnumerable<SKRect> ClipSpots(float halfWidth)
    {
        float mid = Body.MidY;
        yield return new SKRect(Body.Left - halfWidth, mid - ClipHeight / 2, Body.Left + halfWidth, mid + ClipHeight / 2);
        yield return new SKRect(Body.Right - halfWidth, mid - ClipHeight / 2, Body.Right + halfWidth, mid + ClipHeight / 2);
    }

    public static readonly SKColor Shell = Palette.Mint;
}
