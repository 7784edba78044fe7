/*
 * Lays sprites out in a grid of fixed cells and saves the result as one PNG. Write has Paint draw
 * the sheet in memory, then encodes it and hands the bytes to CarefulFile. SheetSize, PictureArea
 * and LabelArea hold the layout arithmetic, all from the same constants, so the sheet's size and
 * its cells agree. For each sprite Paint draws the checker first, then the picture over it, then
 * two label lines.
 */
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// A contact sheet of sprites: one cell per sprite, the picture scaled to fit on a checker
/// so transparent edges show, with its id and pixel size under it. Used to review the art.
/// </summary>
public static class ArtSheet
{
    /// <summary>
    /// The sizes depend on each other: CellWidth is PictureSize plus a Margin on both sides (200 +
    /// 2 x 10), and CellHeight leaves 44 pixels for the label between two gaps of 4.
    /// </summary>
    internal const int Columns = 10;
    internal const int CellWidth = 220;
    internal const int CellHeight = 262;
    internal const int Margin = 10;
    internal const int PictureSize = 200;
    internal const int CheckerSize = 10;

    internal static readonly SKColor Background = new(0x2B, 0x27, 0x25);
    internal static readonly SKColor CheckerLight = new(0xE9, 0xE6, 0xE2);
    internal static readonly SKColor CheckerDark = new(0xC9, 0xC4, 0xBE);

    /// <summary>Paints the sheet and writes it carefully; a file that cannot be written throws, in one line.</summary>
    public static void Write(string pngPath, ILog log) => Write(pngPath, SpriteLibrary.All, log);

    internal static void Write(string pngPath, IReadOnlyList<SpritePainting> sprites, ILog log)
    {
        // Painting and encoding finish before the file is written, so a sprite that throws while
        // being painted never gets as far as the path.
        using var bitmap = Paint(sprites);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        CarefulFile.WriteRequested(pngPath, data.ToArray(), log).ThrowIfFailed();
    }

    internal static (int Width, int Height) SheetSize(int count)
    {
        // Rounds up to whole rows: 23 sprites give 3 rows of 10 columns, 2200 by 786 pixels. Fewer
        // than 10 narrow the sheet, and none still gives one empty cell, because a surface cannot
        // have a zero size.
        int rows = Math.Max(1, (count + Columns - 1) / Columns);
        int columns = Math.Clamp(count, 1, Columns);
        return (columns * CellWidth, rows * CellHeight);
    }

    /// <summary>The square, in sheet pixels, in which sprite number <paramref name="index"/> is fitted.</summary>
    internal static SKRectI PictureArea(int index)
    {
        // The remainder picks the column and the whole division the row: index 12 is column 2, row
        // 1, so its square starts at (450, 272).
        int left = index % Columns * CellWidth + Margin;
        int top = index / Columns * CellHeight + Margin;
        return new SKRectI(left, top, left + PictureSize, top + PictureSize);
    }

    /// <summary>The strip under the picture where the id is written.</summary>
    internal static SKRectI LabelArea(int index)
    {
        var picture = PictureArea(index);
        return new SKRectI(picture.Left, picture.Bottom + 4, picture.Right, index / Columns * CellHeight + CellHeight - 4);
    }

    private static SKImage Paint(IReadOnlyList<SpritePainting> sprites)
    {
        var (width, height) = SheetSize(sprites.Count);
        // SKSurface.Create returns null when it cannot make the surface, so this is turned into an
        // error here.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Could not create the art sheet surface.");
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        // Both fonts serve every cell, which is why DrawLabel has to put the size back after
        // shrinking one.
        using var idFont = new SKFont(SKTypeface.Default, 15f);
        using var sizeFont = new SKFont(SKTypeface.Default, 12f);
        using var idPaint = PaintKit.FillPaint(SKColors.White);
        using var sizePaint = PaintKit.FillPaint(new SKColor(0xB8, 0xB0, 0xA8));
        for (int i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var area = PictureArea(i);
            DrawChecker(canvas, area);
            DrawFitted(canvas, sprite, area);
            var label = LabelArea(i);
            DrawLabel(canvas, sprite.Id, label.MidX, label.Top + 17, label.Width, idFont, idPaint);
            DrawLabel(canvas, $"{sprite.Width} x {sprite.Height}  @{sprite.PixelsPerUnit:0.##}", label.MidX, label.Top + 34, label.Width, sizeFont, sizePaint);
        }
        return surface.Snapshot();
    }

    private static void DrawChecker(SKCanvas canvas, SKRectI area)
    {
        using var light = PaintKit.FillPaint(CheckerLight);
        using var dark = PaintKit.FillPaint(CheckerDark);
        // Without antialiasing the squares keep hard edges and don't blend into their neighbours.
        light.IsAntialias = false;
        dark.IsAntialias = false;
        canvas.DrawRect(area, light);
        for (int y = area.Top; y < area.Bottom; y += CheckerSize)
        {
            for (int x = area.Left; x < area.Right; x += CheckerSize)
            {
                // Squares whose column and row add up to an odd number are dark, so the top left
                // one stays light.
                if (((x - area.Left) / CheckerSize + (y - area.Top) / CheckerSize) % 2 == 1)
                {
                    canvas.DrawRect(new SKRect(x, y, Math.Min(x + CheckerSize, area.Right), Math.Min(y + CheckerSize, area.Bottom)), dark);
                }
            }
        }
    }

    private static void DrawFitted(SKCanvas canvas, SpritePainting sprite, SKRectI area)
    {
        float fit = Math.Min(area.Width / (float)sprite.Width, area.Height / (float)sprite.Height);
        // Paint small sprites at their size and big ones at twice the cell so downscaling stays smooth.
        float paintScale = Math.Min(1f, Math.Max(fit * 2f, 4f / Math.Min(sprite.Width, sprite.Height)));
        // A 1600 by 800 sprite has fit 0.125, is painted at 0.25 as 400 by 200 and drawn at 200 by
        // 100. A 50 by 50 one is painted at full size and enlarged 4 times. The 4-pixel term keeps
        // long thin sprites from vanishing: 2000 by 10 is painted at 0.4, not 0.2, so its short
        // side has 4 pixels.
        using var image = SpriteRasterizer.Render(sprite, paintScale);
        float w = sprite.Width * fit;
        float h = sprite.Height * fit;
        var dest = SKRect.Create(area.MidX - w / 2f, area.MidY - h / 2f, w, h);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static void DrawLabel(SKCanvas canvas, string text, float centreX, float baseline, float maxWidth, SKFont font, SKPaint paint)
    {
        float measured = font.MeasureText(text);
        float oldSize = font.Size;
        if (measured > maxWidth)
        {
            // Text width grows about in step with font size, so an id 400 wide at size 15 fits a
            // 200 strip at 7.5.
            font.Size = oldSize * maxWidth / measured;
        }
        canvas.DrawText(text, centreX, baseline, SKTextAlign.Center, font, paint);
        font.Size = oldSize;
    }
}
