using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// One sprite of the game: a picture painted with SkiaSharp on a canvas of
/// <paramref name="Width"/> x <paramref name="Height"/> pixels, origin top-left.
/// World sprites use <paramref name="PixelsPerUnit"/> to get their size in world units
/// (pixels / PixelsPerUnit); UI sprites use 1, so their native size is their pixel size
/// in canvas units of the 1080 x 1920 reference.
/// </summary>
public sealed record SpritePainting(string Id, int Width, int Height, float PixelsPerUnit, Action<SKCanvas> Paint)
{
    public const float WorldPixelsPerUnit = 100f;
    public const float UiPixelsPerUnit = 1f;

    public float WidthUnits => Width / PixelsPerUnit;
    public float HeightUnits => Height / PixelsPerUnit;
}
