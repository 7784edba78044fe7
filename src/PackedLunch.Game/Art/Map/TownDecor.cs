/*
 * Walks the map's stops in neighbouring pairs and sets scenery at points in map units, which
 * TownPainter.Px turns into canvas points for the piece painters. Which piece goes where follows
 * from a stop's level and its distance from the river, not from chance. The Random passed in
 * varies only details within picnics, flower beds and tree groups. It is one shared sequence, so
 * an added draw or a changed order alters the later pieces that use it.
 */
using System.Numerics;
using PackedLunch.Game.Scenes.Map;
using SkiaSharp;

namespace PackedLunch.Game.Art.Map;

/// <summary>
/// What fills the gaps between the buildings: below the road a pond, a picnic, a flower bed by
/// turns; above it clumps of trees; a bush or two beside the stops. The river's gaps stay clear.
/// </summary>
internal static class TownDecor
{
    private const float U = MapLayout.PixelsPerUnit;
    private static readonly SKColor Leaf = new(0x4E, 0xB0, 0x48);
    private static readonly SKColor Bark = new(0x9A, 0x62, 0x3A);

    public static void Paint(SKCanvas canvas, Random random)
    {
        var stops = MapLayout.Stops;
        // Pairs need a next stop, so the loop ends one early and does nothing for an empty list or
        // a single stop.
        for (var i = 0; i + 1 < stops.Count; i++)
        {
            var gapX = (stops[i].Button.X + stops[i + 1].Button.X) / 2f;
            if (MathF.Abs(gapX - MapLayout.RiverX) < 1f)
            {
                continue;
            }

            // When both stops have the same Y the second counts as the low one; the next line
            // always takes the other, so the two never coincide.
            var lowStop = stops[i].Button.Y < stops[i + 1].Button.Y ? stops[i] : stops[i + 1];
            var highStop = lowStop == stops[i] ? stops[i + 1] : stops[i];

            // Under a high stop's neighbours the low buildings leave a gap; over a low stop the high ones do.
            var below = highStop.Button with { Y = -5.0f };
            var above = lowStop.Button with { Y = 3.1f };
            // The scenery stands at the stop's own X, not at the middle of the gap, so the river
            // is tested again with a wider margin. A gap 1.2 from the river passes the first test,
            // yet its stop may be only 0.5 away and is then left bare.
            if (MathF.Abs(below.X - MapLayout.RiverX) > 1.4f)
            {
                // Whole-number division comes first, so two successive levels share a piece: 2 and
                // 3 give 1, a picnic; 4 and 5 give 2, a flower bed; 6 and 7 give 0, a pond.
                switch (highStop.Level / 2 % 3)
                {
                    case 0:
                        Pond(canvas, TownPainter.Px(below));
                        break;
                    case 1:
                        Picnic(canvas, TownPainter.Px(below), random);
                        break;
                    default:
                        FlowerBed(canvas, TownPainter.Px(below), random);
                        break;
                }
            }

            // Besides the river test, low stops whose level leaves 1 when divided by 4, such as 1,
            // 5 and 9, get no trees above them.
            if (MathF.Abs(above.X - MapLayout.RiverX) > 1.4f && lowStop.Level % 4 != 1)
            {
                Trees(canvas, TownPainter.Px(above), random);
            }
        }

        // Bushes by the road where the map begins and ends.
        Bush(canvas, TownPainter.Px(new Vector2(MapLayout.Left + 0.8f, 2.6f)), 1f);
        Tree(canvas, TownPainter.Px(new Vector2(MapLayout.Left + 1.1f, 4.2f)), 0.9f);
        Bush(canvas, TownPainter.Px(new Vector2(MapLayout.Right - 0.7f, -4.6f)), 0.9f);
        Tree(canvas, TownPainter.Px(new Vector2(MapLayout.Right - 1.0f, 3.3f)), 1f);
    }

    private static void Pond(SKCanvas canvas, SKPoint at)
    {
        var rim = new SKRect(at.X - (1.05f * U), at.Y - (0.55f * U), at.X + (1.05f * U), at.Y + (0.55f * U));
        // The last argument comes from the pond's position, X for the bank and Y for the water, so
        // a pond takes nothing from the shared Random.
        using var bank = Shapes.Wobble(at.X, at.Y, rim.Width / 2f, rim.Height / 2f, 10, 0.06f, (int)at.X);
        canvas.SoftShadow(bank, 0, 3, 3);
        canvas.Fill(bank, new SKColor(0xE8, 0xD4, 0x9C));
        // The water is smaller than the bank and set 2 lower, so before the wobble the sand shows
        // about 10 deep at the top and 6 at the bottom.
        using var water = Shapes.Wobble(at.X, at.Y + 2, (rim.Width / 2f) - 9, (rim.Height / 2f) - 8, 10, 0.05f, (int)at.Y);
        canvas.FillVertical(water, new SKColor(0x7A, 0xD0, 0xF2), new SKColor(0x44, 0xAA, 0xE0));
        canvas.InnerShadow(water, 0, 5, 4, new SKColor(0x1E, 0x6E, 0xA8, 0x70));
        canvas.Gloss(water, 0.35f, 0.4f, 0.7f);

        // Two lily pads, one in flower.
        foreach (var (dx, dy, r) in new[] { (-0.45f, 0.12f, 9f), (0.35f, -0.05f, 11f) })
        {
            var c = new SKPoint(at.X + (dx * U), at.Y + (dy * U));
            using var pad = new SKPath();
            // The arc starts at 20 degrees and sweeps 320, leaving 40 open on the right. The line
            // to the centre turns that opening into the pad's notch.
            pad.AddArc(new SKRect(c.X - r, c.Y - (r * 0.7f), c.X + r, c.Y + (r * 0.7f)), 20, 320);
            pad.LineTo(c);
            pad.Close();
            canvas.Fill(pad, Leaf.Lighten(0.15f));
            canvas.Stroke(pad, Leaf.Darken(0.4f), 1.5f);
        }

        // This flower belongs to the second lily pad and repeats its offset of 0.35 across; move
        // the two together.
        TownPainter.Flower(canvas, at.X + (0.35f * U), at.Y - (0.07f * U), 3.5f, new SKColor(0xFF, 0xB3, 0xCB));

        // Reeds on one bank.
        using var reed = PaintKit.StrokePaint(Leaf.Darken(0.2f), 2.5f);
        for (var k = 0; k < 4; k++)
        {
            var x = rim.Right - 10 - (k * 5);
            // The lean runs from -3 for the rightmost reed to 3 for the leftmost, so the tips draw
            // together: feet 15 apart end in tips 9 apart. Odd reeds are 6 taller.
            canvas.DrawLine(x, at.Y + 6, x + ((k - 1.5f) * 2), at.Y - 16 - (k % 2 * 6), reed);
        }
    }

    private static void Picnic(SKCanvas canvas, SKPoint at, Random random)
    {
        // Two saves are nested here: the outer holds the move and tilt, the inner the blanket's
        // clip. The first Restore frees the outline from the clip, the second brings back plain
        // canvas coordinates, which the basket and plate rely on.
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(-8);
        var cloth = new SKRect(-0.85f * U, -0.5f * U, 0.85f * U, 0.5f * U);
        using var blanket = Shapes.RoundRect(cloth, 6);
        canvas.SoftShadow(blanket, 0, 4, 4);
        canvas.Fill(blanket, SKColors.White);
        canvas.Save();
        canvas.ClipPath(blanket, SKClipOperation.Intersect, true);
        // The colour is see-through, so crossing bands give three tones: white, one band, and a
        // deeper square where two overlap. A solid colour would lose those squares.
        using (var check = PaintKit.FillPaint(Palette.Tomato.Fade(0.55f)))
        {
            const float step = 10f;
            for (var x = cloth.Left; x < cloth.Right; x += step * 2)
            {
                canvas.DrawRect(x, cloth.Top, step, cloth.Height, check);
            }

            for (var y = cloth.Top; y < cloth.Bottom; y += step * 2)
            {
                canvas.DrawRect(cloth.Left, y, cloth.Width, step, check);
            }
        }

        canvas.Restore();
        canvas.Stroke(blanket, Palette.Tomato.Darken(0.4f).Fade(0.6f), 2f);
        canvas.Restore();

        // A basket with a handle, and a plate beside it.
        var basket = new SKRect(at.X - 20, at.Y - 14, at.X + 10, at.Y + 6);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(basket.Left + 4, basket.Top - 14, basket.Right - 4, basket.Top + 10), 180, 180);
        canvas.Stroke(handle, Palette.Wood.Darken(0.35f), 4f);
        using var body = Shapes.RoundRect(basket, 5);
        canvas.Candy(body, Palette.Wood, 3f, 2f, shadow: true, glossAlpha: 0.3f);
        using var plate = Shapes.Oval(new SKRect(at.X + 16, at.Y - 4, at.X + 38, at.Y + 10));
        canvas.Fill(plate, SKColors.White);
        canvas.Stroke(plate, Palette.Grey.Darken(0.2f), 1.5f);
        using var bun = Shapes.Circle(at.X + 27, at.Y + 2, 5);
        canvas.Fill(bun, Palette.Orange);
        // The value is dropped, but the call still moves the shared sequence on by one, so
        // removing it would change the pieces drawn later from the same Random.
        _ = random.Next();
    }

    private static void FlowerBed(SKCanvas canvas, SKPoint at, Random random)
    {
        using var soil = Shapes.Oval(new SKRect(at.X - (0.85f * U), at.Y - (0.42f * U), at.X + (0.85f * U), at.Y + (0.42f * U)));
        canvas.SoftShadow(soil, 0, 3, 3);
        canvas.FillVertical(soil, new SKColor(0x9B, 0x6A, 0x44), new SKColor(0x7C, 0x50, 0x30));
        canvas.Stroke(soil, new SKColor(0x5E, 0x3A, 0x20), 2f);
        SKColor[] colours = [new(0xFF, 0x6F, 0x8E), new(0xFF, 0xD1, 0x4A), SKColors.White, new(0xB9, 0x8C, 0xFF), new(0xFF, 0x9A, 0x3C)];
        for (var i = 0; i < 16; i++)
        {
            var a = (float)random.NextDouble() * MathF.Tau;
            // The square root spreads the flowers evenly over the bed; a plain random radius would
            // crowd them in the middle. A draw of 0.25 gives 0.5 x 0.85 = 0.425. The largest reach
            // is about 0.61 units across and 0.26 down, inside the soil's 0.85 and 0.42.
            var r = MathF.Sqrt((float)random.NextDouble()) * 0.85f;
            var x = at.X + (MathF.Cos(a) * r * 0.72f * U);
            var y = at.Y + (MathF.Sin(a) * r * 0.3f * U);
            using var stem = PaintKit.StrokePaint(Leaf.Darken(0.2f), 2f);
            canvas.DrawLine(x, y + 4, x, y - 4, stem);
            TownPainter.Flower(canvas, x, y - 5, 4.2f, colours[random.Next(colours.Length)]);
        }
    }

    private static void Trees(SKCanvas canvas, SKPoint at, Random random)
    {
        // One draw sizes the whole group: 0.9 to 1.1 for the first tree and about 0.70 to 0.86 for
        // the second. They are painted from the highest foot to the lowest, so nearer plants cover
        // those behind.
        var big = 0.9f + ((float)random.NextDouble() * 0.2f);
        Tree(canvas, new SKPoint(at.X - (0.35f * U), at.Y - (0.1f * U)), big);
        Tree(canvas, new SKPoint(at.X + (0.45f * U), at.Y + (0.35f * U)), big * 0.78f);
        Bush(canvas, new SKPoint(at.X - (0.1f * U), at.Y + (0.9f * U)), 0.7f);
    }

    /// <summary>A round, friendly tree standing on <paramref name="foot"/>.</summary>
    public static void Tree(SKCanvas canvas, SKPoint foot, float size)
    {
        // Shapes are fractions of this length, while outlines and soft shadows keep fixed pixel
        // sizes, so small trees have relatively heavier lines.
        var s = size * U;
        using var shadow = Shapes.Oval(new SKRect(foot.X - (s * 0.45f), foot.Y - (s * 0.08f), foot.X + (s * 0.45f), foot.Y + (s * 0.1f)));
        canvas.Fill(shadow, Palette.Shadow.Fade(0.7f));
        using var trunk = Shapes.RoundRect(foot.X - (s * 0.09f), foot.Y - (s * 0.62f), foot.X + (s * 0.09f), foot.Y, s * 0.05f);
        canvas.FillVertical(trunk, Bark.Lighten(0.1f), Bark.Darken(0.1f));
        canvas.Stroke(trunk, Bark.Darken(0.45f), 2f);
        // The crown's lowest edge comes to about 0.48 of s above the foot and the trunk ends at
        // 0.62, so the crown, painted later, hides the trunk's top. The whole tree stands about
        // 1.53 times s high.
        var cy = foot.Y - (s * 0.95f);
        using var crown = Shapes.Union(
            Shapes.Circle(foot.X, cy - (s * 0.12f), s * 0.46f),
            Shapes.Circle(foot.X - (s * 0.3f), cy + (s * 0.12f), s * 0.34f),
            Shapes.Circle(foot.X + (s * 0.3f), cy + (s * 0.14f), s * 0.33f));
        canvas.SoftShadow(crown, 0, 4, 3);
        canvas.FillVertical(crown, Leaf.Lighten(0.25f), Leaf.Darken(0.1f));
        canvas.InnerShadow(crown, 0, -5, 4, Leaf.Darken(0.35f).Fade(0.5f));
        canvas.Gloss(crown, 0.4f, 0.35f, 0.7f);
        canvas.Stroke(crown, Leaf.Darken(0.5f), 2.5f);
    }

    public static void Bush(SKCanvas canvas, SKPoint at, float size)
    {
        var s = size * U;
        // The point given lies near the bush's base, not at its very bottom: the shape reaches
        // about 0.46 of s above it and 0.13 below. The low rounded bar fills the dips between the
        // three circles, and the union leaves one outline to stroke.
        using var bush = Shapes.Union(
            Shapes.Circle(at.X - (s * 0.22f), at.Y - (s * 0.12f), s * 0.24f),
            Shapes.Circle(at.X + (s * 0.12f), at.Y - (s * 0.18f), s * 0.28f),
            Shapes.Circle(at.X + (s * 0.36f), at.Y - (s * 0.05f), s * 0.18f),
            Shapes.RoundRect(at.X - (s * 0.44f), at.Y - (s * 0.14f), at.X + (s * 0.52f), at.Y + (s * 0.06f), s * 0.1f));
        canvas.SoftShadow(bush, 0, 3, 3);
        canvas.FillVertical(bush, Leaf.Lighten(0.18f), Leaf.Darken(0.12f));
        canvas.Gloss(bush, 0.45f, 0.3f, 0.7f);
        canvas.Stroke(bush, Leaf.Darken(0.5f), 2f);
    }
}
