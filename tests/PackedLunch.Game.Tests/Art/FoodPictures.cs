using PackedLunch.Game.Art;
using PackedLunch.Game.Art.Food;
using SkiaSharp;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// Test utility: rasterises food paintings, and lays them out on a contact sheet (each sprite
/// on light wood, on a dark background, and as the dark, half-transparent slot silhouette) so that
/// a person can look at them. The tests use <see cref="Rasterise"/> and <see cref="Thumbnail"/>; the sheet is
/// written on demand, e.g. by a throwaway console that compiles Art/SpritePainting.cs, Art/Food/*.cs and this file
/// and calls <c>WriteSheet("/tmp/food-sheet.png", FoodArt.Paintings, 4, 1f, fontFile)</c>.
/// </summary>
internal static class FoodPictures
{
    public static readonly SKColor Wood = new(0xE8, 0xC9, 0x9B);
    public static readonly SKColor Dark = new(0x2B, 0x2D, 0x3A);

    public static SKBitmap Rasterise(SpritePainting painting)
    {
        var bitmap = new SKBitmap(new SKImageInfo(painting.Width, painting.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        painting.Paint(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// The painting drawn at its native size, centred in a <paramref name="frame"/> x <paramref name="frame"/>
    /// square over <paramref name="background"/>, then scaled down to <paramref name="size"/> x <paramref name="size"/>:
    /// one (r, g, b, coverage) quadruple per pixel, all in 0..1. Comparing two of these compares the pictures
    /// as a player sees them side by side, size and all. With <paramref name="asSlot"/> it is the slot's picture
    /// made from the painting (<see cref="SlotArt"/>) in an empty slot's tint (see <see cref="SilhouetteTint"/>).
    /// </summary>
    public static float[] Thumbnail(SpritePainting painting, SKColor background, bool asSlot = false, int frame = 220, int size = 55)
    {
        using var tint = asSlot ? SilhouetteTint() : null;
        using var paint = new SKPaint { ColorFilter = tint };
        using var sprite = Rasterise(asSlot ? SlotArt.Of(painting) : painting);
        using var image = SKImage.FromBitmap(sprite);
        using var colour = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var mask = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        float k = size / (float)frame;
        var dest = SKRect.Create((frame - painting.Width) / 2f * k, (frame - painting.Height) / 2f * k, painting.Width * k, painting.Height * k);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using (var canvas = new SKCanvas(colour))
        {
            canvas.Clear(background);
            canvas.DrawImage(image, dest, sampling, paint);
        }
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, dest, sampling);
        }
        var result = new float[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var c = colour.GetPixel(x, y);
                int i = (y * size + x) * 4;
                result[i] = c.Red / 255f;
                result[i + 1] = c.Green / 255f;
                result[i + 2] = c.Blue / 255f;
                result[i + 3] = mask.GetPixel(x, y).Alpha / 255f;
            }
        }
        return result;
    }

    /// <summary>
    /// Mean distance between the colours of two thumbnails, 0 (same) .. 1 (white against black), taken over
    /// the pixels that either picture covers (weighted by coverage), so the shared background doesn't water it down.
    /// </summary>
    public static float ColourDistance(float[] a, float[] b)
    {
        double sum = 0, weight = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            float w = Math.Max(a[i + 3], b[i + 3]);
            if (w <= 0f) continue;
            float dr = a[i] - b[i], dg = a[i + 1] - b[i + 1], db = a[i + 2] - b[i + 2];
            sum += w * Math.Sqrt((dr * dr + dg * dg + db * db) / 3f);
            weight += w;
        }
        return weight <= 0 ? 0f : (float)(sum / weight);
    }

    /// <summary>
    /// How different two outline shapes are: the share of pixels covered by one thumbnail's silhouette
    /// but not the other's (1 - intersection over union of the coverage).
    /// </summary>
    public static float ShapeDistance(float[] a, float[] b)
    {
        double both = 0, either = 0;
        for (int i = 3; i < a.Length; i += 4)
        {
            both += Math.Min(a[i], b[i]);
            either += Math.Max(a[i], b[i]);
        }
        return either <= 0 ? 0f : (float)(1 - both / either);
    }

    /// <summary>The renderer's empty-slot tint: every pixel times (0.25, 0.25, 0.3), alpha times 0.55.</summary>
    public static SKColorFilter SilhouetteTint() => SKColorFilter.CreateColorMatrix(
    [
        0.25f, 0, 0, 0, 0,
        0, 0.25f, 0, 0, 0,
        0, 0, 0.3f, 0, 0,
        0, 0, 0, 0.55f, 0,
    ]);

    /// <summary>
    /// Writes a contact sheet PNG: per sprite three panels (wood, dark, silhouette on wood)
    /// with the tag under them, <paramref name="columns"/> sprites a row, drawn at <paramref name="scale"/>.
    /// </summary>
    public static void WriteSheet(string path, IReadOnlyList<SpritePainting> paintings, int columns, float scale, string? fontFile)
    {
        int panel = (int)(230 * scale);
        int label = (int)(26 * Math.Max(1f, scale * 0.8f));
        int cellW = panel * 3 + 10, cellH = panel + label + 6;
        int rows = (paintings.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(cellW * columns + 10, cellH * rows + 10);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF4, 0xF1, 0xEA));
        using var loaded = fontFile is not null && File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : null;
        using var font = new SKFont(loaded ?? SKTypeface.Default, 18 * Math.Max(1f, scale * 0.8f));
        using var text = new SKPaint { IsAntialias = true, Color = new SKColor(0x33, 0x33, 0x33) };
        using var tint = SilhouetteTint();
        using var tinted = new SKPaint { ColorFilter = tint };
        using var plain = new SKPaint();
        using var frame = new SKPaint { Style = SKPaintStyle.Stroke, Color = new SKColor(0, 0, 0, 40) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        for (int i = 0; i < paintings.Count; i++)
        {
            var painting = paintings[i];
            int x = 10 + i % columns * cellW, y = 10 + i / columns * cellH;
            using var bitmap = Rasterise(painting);
            using var image = SKImage.FromBitmap(bitmap);
            using var slotBitmap = Rasterise(SlotArt.Of(painting));
            using var slotImage = SKImage.FromBitmap(slotBitmap);
            SKColor[] backs = [Wood, Dark, Wood];
            for (int k = 0; k < 3; k++)
            {
                var cell = SKRect.Create(x + k * panel, y, panel - 4, panel - 4);
                using (var back = new SKPaint { Color = backs[k] }) canvas.DrawRect(cell, back);
                float w = painting.Width * scale, h = painting.Height * scale;
                var dest = SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h);
                canvas.DrawRect(dest, frame);
                canvas.DrawImage(k == 2 ? slotImage : image, dest, sampling, k == 2 ? tinted : plain);
            }
            canvas.DrawText($"{painting.Id}  {painting.Width}x{painting.Height}", x + 4, y + panel + label - 6, SKTextAlign.Left, font, text);
        }

        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
