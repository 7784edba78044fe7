/*
 * Draws one town building as vector shapes on a Skia canvas. Sprite wraps Paint in a scaled
 * callback, and Paint lays the parts from back to front: ground shadow, walls, windows, door,
 * roof, awning. Paint works out the wall rectangle once and hands it to the parts that vary with
 * the style's width, while heights hang on the constants WallTop and Ground. PaintRoof picks one
 * roof method, which also places the food picture, through Sign or directly through Food. Nothing
 * is kept between calls, and part painters that clip or move the canvas restore it before
 * returning.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art.Map;

/// <summary>
/// Paints a building of the town from its style: a soft shadow on the grass, the walls with a
/// door and two windows, a striped awning, the roof of its kind and a round sign with its food.
/// Laid out on a 300 x 330 canvas with the ground at the bottom; painted a little smaller than
/// the map shows it at its largest, which is still sharper than the default window needs.
/// </summary>
internal static class BuildingPainter
{
    public const int DesignWidth = 300;
    public const int DesignHeight = 330;
    private const float PaintScale = 0.84f;
    /// <summary>
    /// The ground line leaves 12 units of canvas below it, which the shadow oval needs: it ends at
    /// 318 + 10 = 328 of 330.
    /// </summary>
    private const float Ground = 318f;
    /// <summary>
    /// Roofs, windows and awning are all measured from this line, so moving it shifts them
    /// together. The highest reach is the flat roof's food picture, whose square starts at y = 30.
    /// </summary>
    private const float WallTop = 178f;
    private const float Mid = DesignWidth / 2f;

    /// <summary>
    /// The sprite's size and the canvas scale must use the same factor, or the building is cropped
    /// or leaves a margin. The casts cut off fractions: 330 x 0.84 = 277.2 becomes 277.
    /// </summary>
    public static SpritePainting Sprite(string id, BuildingStyle style) =>
        Sprites.Ui(id, (int)(DesignWidth * PaintScale), (int)(DesignHeight * PaintScale), canvas =>
        {
            canvas.Scale(PaintScale);
            Paint(canvas, style);
        });

    public static void Paint(SKCanvas canvas, BuildingStyle style)
    {
        // Half the wall width grows with the style: a Width of 1 gives walls from x = 50 to 250.
        // The shadow reaches 30 further on each side, so a Width above 1.2 pushes it past the 300
        // unit canvas.
        var half = 100f * style.Width;
        using var shadow = Shapes.Oval(new SKRect(Mid - half - 30, Ground - 12, Mid + half + 30, Ground + 10));
        canvas.SoftShadow(shadow, 0, 0, 6, Palette.Shadow.Fade(0.9f));

        // The walls end 2 above the ground line, so they overlap the shadow and the building looks
        // planted on it.
        var body = new SKRect(Mid - half, WallTop, Mid + half, Ground - 2);
        PaintWalls(canvas, style, body);
        PaintWindows(canvas, style, body);
        PaintDoor(canvas, style);
        // The roof must follow the walls, because it covers their top edge, and must come before
        // the awning, which hangs over the eave. The tent also relies on coming after the door and
        // windows, since its counter stands in front of them.
        PaintRoof(canvas, style, body);
        // The tent's canopy has its own scalloped edge down to about y = 212, in the same place
        // where an awning would hang.
        if (style.Kind != RoofKind.Tent)
        {
            PaintAwning(canvas, style, body);
        }
    }

    private static void PaintWalls(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        using var walls = Shapes.RoundRect(body, 10);
        canvas.SoftShadow(walls, 0, 4, 4);
        canvas.FillVertical(walls, style.Wall.Lighten(0.12f), style.Wall.Darken(0.05f));

        // Clapboards, faint, and a stone footing.
        canvas.Save();
        // The clip keeps boards, footing and inner shadow inside the rounded wall. The footing is
        // drawn 4 wider on each side and 6 deeper than the wall, and relies on this to be cut to
        // its outline.
        canvas.ClipPath(walls, SKClipOperation.Intersect, true);
        using (var board = PaintKit.StrokePaint(style.Wall.Darken(0.16f).Fade(0.45f), 1.5f))
        {
            // Boards start 36 down because roof and awning cover the wall above that, and stop
            // short of the footing. With the wall from 178 to 316 they fall at 214, 230 and so on
            // to 294, while the footing begins at 300.
            for (var y = body.Top + 36; y < body.Bottom - 18; y += 16)
            {
                canvas.DrawLine(body.Left, y, body.Right, y, board);
            }
        }

        var stone = new SKColor(0xC9, 0xB8, 0xA4);
        using var footing = Shapes.RoundRect(body.Left - 4, body.Bottom - 16, body.Right + 4, body.Bottom + 6, 4);
        canvas.FillVertical(footing, stone.Lighten(0.2f), stone.Darken(0.1f));
        canvas.InnerShadow(walls, 0, 10, 8, style.Wall.Darken(0.5f).Fade(0.35f));
        canvas.Restore();
        // The outline comes after Restore, as the clip would cut away the outer half of its 4 unit
        // stroke.
        canvas.Stroke(walls, style.Wall.Darken(0.55f), 4f);
    }

    private static void PaintWindows(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        var glass = new SKColor(0x9F, 0xDD, 0xFA);
        var frame = SKColors.White;
        foreach (var side in new[] { -1f, 1f })
        {
            // Only the window's centre follows the width; its size is fixed. At Width 1 the
            // centres are 150 - 62 = 88 and 212. Below a Width of about 0.81 the flower boxes
            // would reach the door, which is painted over them.
            var cx = Mid + (side * (body.Width * 0.31f));
            var pane = new SKRect(cx - 20, WallTop + 44, cx + 20, WallTop + 88);
            // The frame is a filled shape 5 larger on every side, painted first; the glass laid on
            // top leaves its white border showing.
            using var outer = Shapes.RoundRect(SKRect.Inflate(pane, 5, 5), 8);
            canvas.Fill(outer, frame);
            canvas.Stroke(outer, style.Wall.Darken(0.5f), 2.5f);
            using var window = Shapes.RoundRect(pane, 5);
            canvas.FillVertical(window, glass.Lighten(0.3f), glass.Darken(0.1f));
            canvas.Save();
            // The shine is a 6 wide slanting line whose ends would spill onto the frame without
            // this clip. The glazing bars come after Restore so that they cross over the shine.
            canvas.ClipPath(window, SKClipOperation.Intersect, true);
            using (var shine = PaintKit.StrokePaint(SKColors.White.Fade(0.7f), 6f))
            {
                canvas.DrawLine(pane.Left + 6, pane.Bottom - 4, pane.Right - 4, pane.Top + 10, shine);
            }

            canvas.Restore();
            canvas.Line(cx, pane.Top, cx, pane.Bottom, frame, 3f);
            canvas.Line(pane.Left, pane.MidY, pane.Right, pane.MidY, frame, 3f);

            // A flower box under each window.
            using var box = Shapes.RoundRect(pane.Left - 7, pane.Bottom + 5, pane.Right + 7, pane.Bottom + 15, 3);
            canvas.Fill(box, style.Awning.Darken(0.1f));
            canvas.Stroke(box, style.Awning.Darken(0.5f), 2f);
            for (var k = 0; k < 4; k++)
            {
                // Flowers sit at -1, 13, 27 and 41 from the pane's left edge, within a box that
                // runs from -7 to 47. They are centred 1 above the box's top and painted after it,
                // so they overlap its rim.
                TownPainter.Flower(canvas, pane.Left - 1 + (k * 14), pane.Bottom + 4, 3.2f, k % 2 == 0 ? new SKColor(0xFF, 0x7F, 0xA8) : SKColors.White);
            }
        }
    }

    private static void PaintDoor(SKCanvas canvas, BuildingStyle style)
    {
        var wood = new SKColor(0xB8, 0x77, 0x4A);
        var door = new SKRect(Mid - 23, Ground - 80, Mid + 23, Ground - 14);
        using var shape = new SKPath();
        shape.MoveTo(door.Left, door.Bottom);
        shape.LineTo(door.Left, door.Top + 23);
        // The arch is the top half of a 46 x 46 circle, swept from its left end over the top to
        // its right. The door's width of 46, the 23 in the line before and the 46 here belong
        // together: change one alone and the sides no longer meet the arch.
        shape.ArcTo(new SKRect(door.Left, door.Top, door.Right, door.Top + 46), 180, 180, false);
        shape.LineTo(door.Right, door.Bottom);
        shape.Close();
        canvas.FillVertical(shape, wood.Lighten(0.12f), wood.Darken(0.12f));
        canvas.Stroke(shape, wood.Darken(0.5f), 3f);
        canvas.Line(Mid, door.Top + 8, Mid, door.Bottom - 4, wood.Darken(0.35f), 2f);
        using var knob = Shapes.Circle(Mid + 12, door.Bottom - 30, 3.5f);
        canvas.Fill(knob, Palette.Gold);
        using var step = Shapes.RoundRect(door.Left - 8, door.Bottom - 1, door.Right + 8, door.Bottom + 8, 3);
        canvas.Fill(step, new SKColor(0xD8, 0xCC, 0xBE));
        canvas.Stroke(step, new SKColor(0x8E, 0x80, 0x72), 1.5f);
        _ = style;
    }

    private static void PaintAwning(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        var top = WallTop + 4;
        var left = body.Left - 10;
        var right = body.Right + 10;
        // The count is odd so that the stripes, painted on every other scallop from 0 to 6, colour
        // both ends alike. An even count would leave the right end white.
        const int scallops = 7;
        var width = (right - left) / scallops;
        using var awning = new SKPath();
        awning.MoveTo(left + 6, top);
        awning.LineTo(right - 6, top);
        awning.LineTo(right, top + 22);
        // The path has just reached the right end, so the scallops run from right to left, each
        // starting where the last one stopped. At Width 1 each is 220 / 7, about 31.4 wide. The
        // control point lies 18 below the ends, so the curve itself dips 9, to y = 213, just clear
        // of the window frames at 217.
        for (var i = scallops - 1; i >= 0; i--)
        {
            var x0 = left + ((i + 1) * width);
            var x1 = left + (i * width);
            awning.QuadTo((x0 + x1) / 2f, top + 40, x1, top + 22);
        }

        awning.Close();
        canvas.SoftShadow(awning, 0, 5, 4);
        canvas.Fill(awning, SKColors.White);
        canvas.Save();
        canvas.ClipPath(awning, SKClipOperation.Intersect, true);
        using (var stripe = PaintKit.FillPaint(style.Awning))
        {
            for (var i = 0; i < scallops; i += 2)
            {
                // Each stripe shares its scallop's left edge and width, so colours change exactly
                // at the points between scallops. The rectangle is taller than the awning and the
                // clip trims it.
                canvas.DrawRect(left + (i * width), top - 2, width, 50, stripe);
            }
        }

        canvas.Gloss(awning, 0.45f, 0.35f);
        canvas.Restore();
        canvas.Stroke(awning, style.Awning.Darken(0.5f), 3f);
    }

    private static void PaintRoof(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        switch (style.Kind)
        {
            case RoofKind.Flat:
                FlatRoof(canvas, style, body);
                break;
            case RoofKind.Dome:
                Dome(canvas, style, body);
                break;
            case RoofKind.Pagoda:
                Pagoda(canvas, style, body);
                break;
            case RoofKind.Barn:
                Barn(canvas, style, body);
                break;
            case RoofKind.Tent:
                Tent(canvas, style, body);
                break;
            // Any kind not named above gets a gable, so a new RoofKind value still paints a roof
            // but needs its own case to look different.
            default:
                Gable(canvas, style, body);
                break;
        }
    }

    private static void Gable(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        var eave = WallTop + 10;
        var apex = WallTop - 110;
        // The chimney is painted before the roof, which then hides its foot. At Width 1 it stands
        // from y = 102 to 164, and the slope crosses it between about 115 and 139.
        using var chimney = Shapes.RoundRect(body.Right - 52, apex + 34, body.Right - 28, apex + 96, 3);
        canvas.Candy(chimney, new SKColor(0xC8, 0x6E, 0x52), 4f, 3f, shadow: false, glossAlpha: 0.3f);
        using var roof = Shapes.RoundCorners(Shapes.Polygon(new(body.Left - 22, eave), new(Mid, apex), new(body.Right + 22, eave)), 12);
        canvas.Candy(roof, style.Roof, 8f, 4f, glossAlpha: 0.4f);
        // Tile rows go on after the roof's own fill and before the sign, which covers those behind
        // it. They start 40 below the apex, at 108, and repeat every 15 down to 183.
        Tiles(canvas, roof, style.Roof, apex + 40, eave);
        Sign(canvas, style, new SKPoint(Mid, WallTop - 44), 34f);
    }

    private static void Tiles(SKCanvas canvas, SKPath roof, SKColor colour, float from, float to)
    {
        canvas.Save();
        canvas.ClipPath(roof, SKClipOperation.Intersect, true);
        using var row = PaintKit.StrokePaint(colour.Darken(0.3f).Fade(0.6f), 2f);
        for (var y = from; y < to; y += 15)
        {
            // Rows run across the whole canvas and the clip cuts them to the roof, so the pattern
            // needs no knowledge of the building's width. Each arc sweeps from 0 to 180 degrees,
            // which with y pointing down is the lower half of the oval.
            for (var x = 0f; x < DesignWidth; x += 22)
            {
                using var arc = new SKPath();
                arc.AddArc(new SKRect(x, y - 8, x + 22, y + 8), 0, 180);
                canvas.DrawPath(arc, row);
            }
        }

        canvas.Restore();
    }

    private static void FlatRoof(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        using var parapet = Shapes.RoundRect(body.Left - 10, WallTop - 26, body.Right + 10, WallTop + 6, 8);
        canvas.Candy(parapet, style.Roof, 6f, 4f, glossAlpha: 0.35f);
        using var trim = PaintKit.StrokePaint(SKColors.White.Fade(0.6f), 3f);
        trim.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0);
        canvas.DrawLine(body.Left + 2, WallTop - 10, body.Right - 2, WallTop - 10, trim);

        // The food itself, giant, stands on the roof.
        Food(canvas, style.Sign, new SKPoint(Mid, WallTop - 84), 128f);
    }

    private static void Dome(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        // The oval spans y = 82 to 248 but only its upper half is drawn, so the dome's flat edge
        // lies at the middle, 165. That is WallTop - 13, the height where the icing starts; change
        // both together.
        var rect = new SKRect(body.Left - 12, WallTop - 96, body.Right + 12, WallTop + 70);
        using var dome = new SKPath();
        dome.AddArc(rect, 180, 180);
        dome.Close();
        canvas.Candy(dome, style.Roof, 6f, 4f, glossAlpha: 0.45f);

        // Icing drips along the dome's rim, and a cherry on top.
        using var drips = new SKPath();
        var y = WallTop - 13;
        drips.MoveTo(rect.Left + 2, y);
        // Each turn adds a long drip, about 12 deep, and a short one, about 7 deep, over 26 units.
        // The pair ends at the height where it began, so turns join without a step.
        for (var x = rect.Left + 2; x < rect.Right - 10; x += 26)
        {
            drips.QuadTo(x + 6, y + 22, x + 13, y + 4);
            drips.QuadTo(x + 20, y + 12, x + 26, y);
        }

        drips.LineTo(rect.Right - 2, y - 8);
        drips.LineTo(rect.Left + 2, y - 8);
        drips.Close();
        canvas.Fill(drips, style.Roof.Lighten(0.35f));
        canvas.Stroke(drips, style.Roof.Darken(0.4f), 2f);
        // The cherry's centre is 6 above the dome's top and its radius is 12, so it sinks 6 into
        // the dome and seems to rest there.
        using var cherry = Shapes.Circle(Mid, rect.Top - 6, 12);
        canvas.Candy(cherry, Palette.Tomato, 3f, 2.5f, shadow: false);
        Sign(canvas, style, new SKPoint(Mid, WallTop - 46), 34f);
    }

    private static void Pagoda(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        // The width here is a half width: the eave tips reach 18 beyond it and the top edge stops
        // 16 short of it. The caller owns the returned path and must dispose of it, as both uses
        // do.
        SKPath Tier(float width, float bottom, float height)
        {
            var path = new SKPath();
            path.MoveTo(Mid - width - 18, bottom - 10);
            path.QuadTo(Mid - width + 6, bottom - 2, Mid - width + 16, bottom - height);
            path.LineTo(Mid + width - 16, bottom - height);
            path.QuadTo(Mid + width - 6, bottom - 2, Mid + width + 18, bottom - 10);
            // The underside curves back with its tips 10 above the bottom and its middle only
            // about 1 above, which gives the turned-up eaves.
            path.QuadTo(Mid, bottom + 8, Mid - width - 18, bottom - 10);
            path.Close();
            return path;
        }

        // The storeys are painted from the top down, so each piece covers the foot of the one
        // above: the small wall ends at 158 and the lower roof, starting at 150, overlaps it.
        using var upper = Tier(body.Width * 0.34f, WallTop - 62, 34);
        canvas.Candy(upper, style.Roof, 5f, 3.5f, glossAlpha: 0.35f);
        using var wall = Shapes.RoundRect(Mid - (body.Width * 0.3f), WallTop - 64, Mid + (body.Width * 0.3f), WallTop - 20, 4);
        canvas.Fill(wall, style.Wall.Darken(0.05f));
        canvas.Stroke(wall, style.Wall.Darken(0.55f), 3f);
        using var lower = Tier((body.Width / 2f) + 6, WallTop + 12, 40);
        canvas.Candy(lower, style.Roof, 6f, 4f, glossAlpha: 0.35f);
        using var finial = Shapes.Circle(Mid, WallTop - 104, 8);
        canvas.Candy(finial, Palette.Gold, 2f, 2f, shadow: false);
        canvas.Line(Mid, WallTop - 98, Mid, WallTop - 94, Palette.Gold.Darken(0.4f), 4f);
        Sign(canvas, style, new SKPoint(Mid, WallTop - 40), 30f);
    }

    private static void Barn(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        var eave = WallTop + 10;
        // Two slopes a side make the barn shape: first steep, 30 across and 72 up, then shallow,
        // at Width 1 88 across and 42 up.
        using var roof = Shapes.RoundCorners(Shapes.Polygon(
            new(body.Left - 18, eave),
            new(body.Left + 12, WallTop - 62),
            new(Mid, WallTop - 104),
            new(body.Right - 12, WallTop - 62),
            new(body.Right + 18, eave)), 10);
        canvas.Candy(roof, style.Roof, 8f, 4f, glossAlpha: 0.35f);
        using var trim = PaintKit.StrokePaint(SKColors.White.Fade(0.85f), 5f);
        // The white trim repeats the roof's five points moved inwards. No clip is set, so this
        // inset alone keeps the 5 wide line within the roof; alter both lists together.
        using var edge = Shapes.RoundCorners(Shapes.Polygon(
            new(body.Left - 4, eave - 8),
            new(body.Left + 20, WallTop - 54),
            new(Mid, WallTop - 90),
            new(body.Right - 20, WallTop - 54),
            new(body.Right + 4, eave - 8)), 8);
        canvas.DrawPath(edge, trim);
        Sign(canvas, style, new SKPoint(Mid, WallTop - 38), 32f);
    }

    private static void Tent(SKCanvas canvas, BuildingStyle style, SKRect body)
    {
        var eave = WallTop + 24;
        const int stripes = 8;
        var left = body.Left - 18;
        var right = body.Right + 18;
        using var canopy = new SKPath();
        canopy.MoveTo(Mid, WallTop - 96);
        canopy.QuadTo(right - 20, WallTop - 40, right, eave);
        var width = (right - left) / stripes;
        // Scallops run from right to left because the path has just come down the right side.
        // After the last one the path stands at the left eave, ready to curve back to the peak.
        for (var i = stripes - 1; i >= 0; i--)
        {
            var x0 = left + ((i + 1) * width);
            var x1 = left + (i * width);
            canopy.QuadTo((x0 + x1) / 2f, eave + 20, x1, eave);
        }

        canopy.QuadTo(left + 20, WallTop - 40, Mid, WallTop - 96);
        canopy.Close();
        canvas.SoftShadow(canopy, 0, 6, 5);
        canvas.Fill(canopy, SKColors.White);
        canvas.Save();
        canvas.ClipPath(canopy, SKClipOperation.Intersect, true);
        using (var stripe = PaintKit.FillPaint(style.Roof))
        {
            for (var i = 0; i < stripes; i += 2)
            {
                // Every other wedge is coloured over the white canopy. Each starts 14 above the
                // peak and ends 30 below the eave, deeper than the scallops hang, so the clip
                // shapes both ends and no gap is left.
                using var wedge = Shapes.Polygon(new(Mid, WallTop - 110), new(left + (i * width), eave + 30), new(left + ((i + 1) * width), eave + 30));
                canvas.DrawPath(wedge, stripe);
            }
        }

        canvas.Gloss(canopy, 0.5f, 0.4f);
        canvas.Restore();
        canvas.Stroke(canopy, style.Roof.Darken(0.5f), 3f);
        using var flag = Shapes.Polygon(new(Mid, WallTop - 124), new(Mid + 26, WallTop - 116), new(Mid, WallTop - 108));
        canvas.Fill(flag, style.Awning);
        canvas.Stroke(flag, style.Awning.Darken(0.5f), 2f);
        canvas.Line(Mid, WallTop - 126, Mid, WallTop - 94, Palette.Ink, 3f);

        // The market's crates of its food along the front.
        using var counter = Shapes.RoundRect(body.Left + 6, Ground - 48, body.Right - 6, Ground - 26, 5);
        canvas.Candy(counter, Palette.Wood, 4f, 3f, glossAlpha: 0.3f);
        for (var k = -2; k <= 2; k++)
        {
            // Leaving out the middle keeps a space in front of the door. The four pictures sit 36
            // and 72 to each side, and hang 9 over the counter's top edge.
            if (k != 0)
            {
                Food(canvas, style.Sign, new SKPoint(Mid + (k * 36), Ground - 56), 34f);
            }
        }

        Sign(canvas, style, new SKPoint(Mid, WallTop - 30), 34f);
    }

    /// <summary>A round cream sign with a coloured rim, the building's food on it.</summary>
    private static void Sign(SKCanvas canvas, BuildingStyle style, SKPoint at, float radius)
    {
        using var disc = Shapes.Circle(at.X, at.Y, radius);
        canvas.SoftShadow(disc, 0, 4, 3);
        canvas.Fill(disc, Palette.Cream);
        // Both strokes follow the same edge, so the thin dark one must come second to show as a
        // line along the middle of the wide rim.
        canvas.Stroke(disc, style.Awning, 6f);
        canvas.Stroke(disc, style.Awning.Darken(0.5f), 1.5f);
        // A square that exactly fits a circle has sides of 1.41 radii, so 1.45 brings a square
        // picture's corners to the rim: a radius of 34 gives a picture 49.3 wide.
        Food(canvas, style.Sign, at, radius * 1.45f);
    }

    /// <summary>Paints a picture of the game's sprite library, fitted into a square of <paramref name="size"/> round a point.</summary>
    private static void Food(SKCanvas canvas, string sprite, SKPoint centre, float size)
    {
        var picture = SpriteLibrary.Get(sprite);
        // Scaling by the longer side keeps the proportions and fits the whole picture: 200 x 100
        // into a size of 50 gives a scale of 0.25 and a result of 50 x 25.
        var scale = size / Math.Max(picture.Width, picture.Height);
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(scale);
        // Canvas moves act on the drawing in reverse order: the picture's middle goes to the
        // origin, is scaled there and is then carried to the wanted centre. The clip after them is
        // therefore in the picture's own units.
        canvas.Translate(-picture.Width / 2f, -picture.Height / 2f);
        canvas.ClipRect(new SKRect(0, 0, picture.Width, picture.Height));
        picture.Paint(canvas);
        canvas.Restore();
    }
}
