using PackedLunch.Platform.Rendering;
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The pictures the desktop shows outside the game's own view: the application icon (the logo's
/// lunch-box mascot on a rounded tile) and the closed-hand cursor shown while an item is dragged.
/// </summary>
public static class DesktopPictures
{
    /// <summary>Where the closed hand's cursor points, as a share of its size: the middle of the fist.</summary>
    public const float CursorHotSpot = 0.5f;

    public static RasterizedSprite AppIcon(int size) =>
        SpriteRasterizer.Rasterize(new SpritePainting("app-icon", 256, 256, SpritePainting.UiPixelsPerUnit, PaintIcon), size / 256f);

    public static RasterizedSprite ClosedHandCursor(int size) =>
        SpriteRasterizer.Rasterize(
            new SpritePainting("closed-hand-cursor", size, size, SpritePainting.UiPixelsPerUnit, c => PaintCursor(c, size)));

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] AppIconPng(int size)
    {
        var icon = AppIcon(size);
        var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, icon.Rgba);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void PaintIcon(SKCanvas canvas)
    {
        using var tile = Shapes.RoundRect(8, 8, 248, 248, 56);
        canvas.SoftShadow(tile, 0, 4, 4);
        canvas.FillVertical(tile, Palette.Cream.Lighten(0.3f), Palette.Cream.Darken(0.08f));
        canvas.Stroke(tile, Palette.Cream.Darken(0.35f), 4f);

        var mascot = LogoPainter.MascotBounds;
        var scale = MathF.Min(212f / mascot.Width, 200f / mascot.Height);
        canvas.Save();
        canvas.Translate(128f - (mascot.MidX * scale), 132f - (mascot.MidY * scale));
        canvas.Scale(scale);
        LogoPainter.PaintMascot(canvas, 450, 168);
        canvas.Restore();
    }

    private static void PaintCursor(SKCanvas canvas, int size)
    {
        var margin = size * 0.1f;
        HandPainter.PaintFist(canvas, new SKRect(margin, margin, size - margin, size - margin), Math.Max(1.2f, size / 20f));
    }
}
