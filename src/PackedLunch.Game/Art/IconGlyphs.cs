/*
 * Builds symbol outlines by combining areas: simple shapes are joined with Union, and openings are
 * cut with Difference so that whatever lies behind shows through. Symbols drawn as lines go
 * through StrokeOutline first, because a caller that only fills the path has no pen width to
 * apply. The methods share no state and can be called in any order; only ArrowLeft builds on
 * another symbol. Coordinates are absolute with y growing downward, so half a band's width has to
 * be counted when keeping a line inside the box.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The white symbols of the round icon buttons, each built as one fillable path inside a
/// 100 x 100 box so the button painter can shadow and place them all the same way.
/// </summary>
internal static class IconGlyphs
{
    public static SKPath Pause() => Shapes.Union(Shapes.RoundRect(22, 14, 42, 86, 8), Shapes.RoundRect(58, 14, 78, 86, 8));

    public static SKPath Play() => Shapes.RoundCorners(Shapes.Polygon(new(28, 12), new(86, 50), new(28, 88)), 10);

    /// <summary>
    /// Joins roof, walls and chimney before cutting the door, so the cut goes through the finished
    /// house. The door reaches y 96, past the wall's end at 92, which leaves the doorway open at
    /// the bottom instead of closed by a thin sill.
    /// </summary>
    public static SKPath Home()
    {
        using var roof = Shapes.RoundCorners(Shapes.Polygon(new(50, 8), new(96, 50), new(4, 50)), 7);
        using var walls = Shapes.RoundRect(18, 40, 82, 92, 7);
        using var chimney = Shapes.RoundRect(66, 14, 80, 40, 3);
        using var house = Shapes.Union(roof, walls, chimney);
        using var door = Shapes.RoundRect(40, 62, 60, 96, 7);
        return Shapes.Difference(house, door);
    }

    public static SKPath Retry()
    {
        const float cx = 50, cy = 54, r = 32;
        // Degrees, clockwise from three o'clock: the band runs from -50 to 235 and leaves a 75
        // degree gap for the arrowhead. The butt caps keep it from growing into that gap.
        const float start = -50f, sweep = 285f;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        using var band = arc.StrokeOutline(16, SKStrokeCap.Butt);
        float a = start * MathF.PI / 180f;
        // The start of the arc, about (70.6, 29.5), is the middle of the arrowhead's base. The
        // base extends 22 units either way along the radius, wider than the 16 unit band, and the
        // tip lies 26 units along the tangent.
        var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        var radial = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        // The head points against the sweep, i.e. anticlockwise, the way the arrow turns.
        var back = new SKPoint(MathF.Sin(a), -MathF.Cos(a));
        using var head = Shapes.RoundCorners(Shapes.Polygon(
            new SKPoint(p.X + radial.X * 22, p.Y + radial.Y * 22),
            new SKPoint(p.X - radial.X * 22, p.Y - radial.Y * 22),
            new SKPoint(p.X + back.X * 26, p.Y + back.Y * 26)), 4);
        // Slides the head 2 units into the band so the two overlap; edges that merely touched
        // could leave a hairline seam after the union.
        using var headMoved = head.Transformed(SKMatrix.CreateTranslation(-back.X * 2, -back.Y * 2));
        return Shapes.Union(band, headMoved);
    }

    public static SKPath ArrowRight()
    {
        using var shaft = Shapes.RoundRect(10, 38, 60, 62, 8);
        using var head = Shapes.RoundCorners(Shapes.Polygon(new(48, 12), new(92, 50), new(48, 88)), 9);
        return Shapes.Union(shaft, head);
    }

    public static SKPath ArrowLeft()
    {
        // Mirrors about x = 50, so x becomes 100 - x and the tip at 92 lands on 8. Changes to
        // ArrowRight carry over here.
        using var right = ArrowRight();
        return right.Transformed(SKMatrix.CreateScale(-1, 1, 50, 50));
    }

    public static SKPath Gear()
    {
        var gear = Shapes.Circle(50, 50, 32);
        for (int i = 0; i < 8; i++)
        {
            // The tooth starts at y 4 and reaches down to 30, while the disc's top edge is at 18,
            // so it sticks out 14 units and is rooted 12 units deep. Turning it about the disc's
            // centre in 45 degree steps spaces the eight evenly.
            using var tooth = Shapes.RoundRect(42, 4, 58, 30, 4);
            using var turned = tooth.Transformed(SKMatrix.CreateRotationDegrees(i * 45, 50, 50));
            var next = Shapes.Union(gear, turned);
            // The union is a new path, so the previous one is released only after it has been
            // read. A using variable cannot be reassigned, hence the manual disposal here and the
            // using on the last path below.
            gear.Dispose();
            gear = next;
        }
        using var hole = Shapes.Circle(50, 50, 14);
        using var result = gear;
        return Shapes.Difference(result, hole);
    }

    public static SKPath Tick()
    {
        using var line = new SKPath();
        line.MoveTo(16, 52);
        line.LineTo(40, 76);
        line.LineTo(86, 24);
        return line.StrokeOutline(20);
    }

    public static SKPath Cross()
    {
        using var lines = new SKPath();
        lines.MoveTo(24, 24);
        lines.LineTo(76, 76);
        // A second MoveTo starts a separate contour; a LineTo here would add a stray edge down the
        // right side.
        lines.MoveTo(76, 24);
        lines.LineTo(24, 76);
        return lines.StrokeOutline(19);
    }

    public static SKPath Music()
    {
        // Both note heads tilt about their own centres, (25, 77) and (71, 69), so they stay in
        // place. The stems end flush with the heads' untilted right edges, x 40 and 86, and their
        // tops are buried in the slanting beam.
        using var headA = Shapes.Oval(new SKRect(10, 66, 40, 88)).Transformed(SKMatrix.CreateRotationDegrees(-20, 25, 77));
        using var headB = Shapes.Oval(new SKRect(56, 58, 86, 80)).Transformed(SKMatrix.CreateRotationDegrees(-20, 71, 69));
        using var stemA = Shapes.RoundRect(30, 20, 40, 78, 3);
        using var stemB = Shapes.RoundRect(76, 10, 86, 70, 3);
        using var beam = Shapes.RoundCorners(Shapes.Polygon(new(30, 18), new(86, 6), new(86, 24), new(30, 36)), 3);
        return Shapes.Union(headA, headB, stemA, stemB, beam);
    }

    public static SKPath Speaker()
    {
        using var body = Shapes.RoundCorners(Shapes.Polygon(
            new(8, 36), new(26, 36), new(50, 14), new(50, 86), new(26, 64), new(8, 64)), 6);
        using var waves = new SKPath();
        // Both waves cover -50 to 50 degrees, the side facing away from the speaker. The outer one
        // peaks at x 94, and half the 9 unit band takes it to 98.5, just inside the box.
        waves.AddArc(new SKRect(40, 32, 76, 68), -50, 100);
        waves.AddArc(new SKRect(34, 14, 94, 86), -50, 100);
        using var waveBands = waves.StrokeOutline(9);
        return Shapes.Union(body, waveBands);
    }

    public static SKPath Vibration()
    {
        using var phone = Shapes.RoundRect(32, 10, 68, 90, 10);
        using var screen = Shapes.RoundRect(38, 20, 62, 72, 4);
        using var button = Shapes.Circle(50, 81, 4);
        using var framed = Shapes.Difference(phone, screen);
        using var bodyPath = Shapes.Difference(framed, button);
        using var buzz = new SKPath();
        foreach (float x in new[] { 18f, 82f })
        {
            // Mirrors the zigzag so its points face away from the phone: the left one swings from
            // 18 to 10, the right one from 82 to 90.
            float dir = x < 50 ? -1 : 1;
            buzz.MoveTo(x, 28);
            buzz.LineTo(x + dir * 8, 38);
            buzz.LineTo(x, 48);
            buzz.LineTo(x + dir * 8, 58);
            buzz.LineTo(x, 68);
        }
        using var buzzBands = buzz.StrokeOutline(6);
        return Shapes.Union(bodyPath, buzzBands);
    }

    /// <summary>A ball rushing to the right with three speed lines behind it: the setting of how much moves.</summary>
    public static SKPath Motion()
    {
        using var ball = Shapes.Circle(66, 50, 21);
        using var trails = new SKPath();
        foreach (var (y, from) in new[] { (34f, 18f), (50f, 8f), (66f, 18f) })
        {
            // The lines stop at x 38, short of the ball's left edge at 45, so the ball stays
            // separate; the middle line starts further left and is the longest.
            trails.MoveTo(from, y);
            trails.LineTo(38, y);
        }

        using var bands = trails.StrokeOutline(8);
        return Shapes.Union(ball, bands);
    }

    /// <summary>A globe of meridian and parallels, the sign for the language everywhere.</summary>
    public static SKPath Globe()
    {
        using var lines = new SKPath();
        lines.AddCircle(50, 50, 40);
        lines.AddOval(new SKRect(31, 10, 69, 90));
        lines.MoveTo(50, 10);
        lines.LineTo(50, 90);
        lines.MoveTo(10, 50);
        lines.LineTo(90, 50);
        // At 21 units from the centre, a circle of radius 40 is about 34 units wide to either
        // side, so 17 to 83 ends these parallels just on the rim. Moving them up or down needs new
        // x values.
        lines.MoveTo(17, 29);
        lines.LineTo(83, 29);
        lines.MoveTo(17, 71);
        lines.LineTo(83, 71);
        return lines.StrokeOutline(8);
    }

    public static SKPath Star() => Shapes.Star(50, 54, 48, 22, 5, 6);

    public static SKPath Shield()
    {
        using var shield = new SKPath();
        shield.MoveTo(50, 6);
        shield.CubicTo(62, 14, 76, 18, 88, 18);
        shield.CubicTo(88, 58, 74, 82, 50, 96);
        shield.CubicTo(26, 82, 12, 58, 12, 18);
        shield.CubicTo(24, 18, 38, 14, 50, 6);
        shield.Close();
        using var rounded = Shapes.RoundCorners(shield, 6);
        // Circle and slot overlap between y 46 and 53 and are joined first, so they cut a single
        // keyhole.
        using var keyhole = Shapes.Union(
            Shapes.Circle(50, 42, 11),
            Shapes.RoundCorners(Shapes.Polygon(new(44, 46), new(56, 46), new(60, 70), new(40, 70)), 3));
        return Shapes.Difference(rounded, keyhole);
    }

    public static SKPath Door()
    {
        using var frame = Shapes.RoundRect(10, 8, 58, 92, 6);
        using var opening = Shapes.RoundRect(20, 18, 48, 92, 3);
        using var jamb = Shapes.Difference(frame, opening);
        // The leaf is added after the opening has been cut, or the cut would remove it. It fills
        // the opening only up to x 42 of 48, and its top slopes from 18 to 26, so it looks swung
        // ajar.
        using var leaf = Shapes.RoundCorners(Shapes.Polygon(new(20, 18), new(42, 26), new(42, 92), new(20, 92)), 3);
        using var knob = Shapes.Circle(36, 58, 3.5f);
        using var leafWithKnob = Shapes.Difference(leaf, knob);
        using var shaft = Shapes.RoundRect(50, 43, 78, 57, 5);
        using var head = Shapes.RoundCorners(Shapes.Polygon(new(70, 28), new(96, 50), new(70, 72)), 6);
        return Shapes.Union(jamb, leafWithKnob, shaft, head);
    }
}
