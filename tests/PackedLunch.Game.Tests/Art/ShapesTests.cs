/*
 * Checks the geometry that Shapes returns without drawing a pixel. Named builders supply sample
 * paths for the tests of bounds and of points inside; the other tests call Shapes directly and
 * read path points, samples or distances. Several of these rely on how a path stores its points,
 * three per cubic segment after the first move, so a builder that switches to another kind of
 * segment breaks them even if its outline looks the same.
 */
using PackedLunch.Game.Art;
using SkiaSharp;

namespace PackedLunch.Game.Tests.Art;

/// <summary>The path builders every painter draws with: where their outlines lie, which points they pass through.</summary>
public class ShapesTests
{
    /// <summary>
    /// Half a unit leaves room for curve approximation and for expected values rounded to two
    /// decimals.
    /// </summary>
    private const float Tolerance = 0.5f;

    /// <summary>
    /// Attributes can carry only constants, so the theories pass a name and look the path up here.
    /// Each entry is a factory: every call gives a fresh path, which the test disposes. A name
    /// missing here throws.
    /// </summary>
    private static readonly Dictionary<string, Func<SKPath>> Builders = new()
    {
        ["round rect"] = () => Shapes.RoundRect(10, 20, 110, 70, 12),
        ["pill"] = () => Shapes.Pill(new SKRect(0, 0, 100, 40)),
        ["circle"] = () => Shapes.Circle(50, 40, 30),
        ["oval from a rect"] = () => Shapes.Oval(new SKRect(5, 6, 25, 46)),
        ["oval from centre and radii"] = () => Shapes.Oval(50, 40, 30, 10),
        ["triangle"] = () => Shapes.Polygon(new(0, 0), new(100, 0), new(50, 80)),
        ["five-point star, tip up"] = () => Shapes.Star(50, 50, 40, 20),
        ["six-point star, tip right"] = () => Shapes.Star(50, 50, 40, 20, points: 6, rotationDegrees: 0),
        ["scallop"] = () => Shapes.Scallop(50, 50, 40, 30, bumps: 8, depth: 5),
        ["straight tube"] = () => Shapes.Tube(10, 0, new(0, 0), new(100, 0)),
        ["rounded square, radius past half a side"] = () => Shapes.RoundPoly(1000, new(0, 0), new(100, 0), new(100, 100), new(0, 100)),
        ["union of two squares"] = () => Shapes.Union(Shapes.RoundRect(0, 0, 60, 60, 0), Shapes.RoundRect(40, 40, 100, 100, 0)),
        ["intersection of two squares"] = () => Shapes.Intersect(Shapes.RoundRect(0, 0, 60, 60, 0), Shapes.RoundRect(40, 40, 100, 100, 0)),
        ["square less its right half"] = () => Shapes.Difference(Shapes.RoundRect(0, 0, 100, 100, 0), Shapes.RoundRect(50, -10, 110, 110, 0)),
        ["stroke outline of a line"] = () => Line(0, 0, 100, 0).StrokeOutline(10, SKStrokeCap.Butt),
        ["moved by a transform"] = () => Shapes.Circle(0, 0, 10).Transformed(SKMatrix.CreateTranslation(30, 40)),
    };

    /// <summary>
    /// The star boxes follow from their tips. With five points and radius 40, the widest tips lie
    /// 18 degrees off the horizontal, so x is 50 ± 40 cos 18°, or 11.96 and 88.04, and the lowest
    /// reach 50 + 40 sin 54° = 82.36. A tube's first number is a half-width, giving ±10, while a
    /// stroke's is the full width, giving ±5.
    /// </summary>
    [Theory]
    [InlineData("round rect", 10, 20, 110, 70)]
    [InlineData("pill", 0, 0, 100, 40)]
    [InlineData("circle", 20, 10, 80, 70)]
    [InlineData("oval from a rect", 5, 6, 25, 46)]
    [InlineData("oval from centre and radii", 20, 30, 80, 50)]
    [InlineData("triangle", 0, 0, 100, 80)]
    [InlineData("five-point star, tip up", 11.96f, 10, 88.04f, 82.36f)]
    [InlineData("six-point star, tip right", 10, 15.36f, 90, 84.64f)]
    [InlineData("scallop", 10, 20, 90, 80)]
    [InlineData("straight tube", 0, -10, 100, 10)]
    [InlineData("rounded square, radius past half a side", 0, 0, 100, 100)]
    [InlineData("union of two squares", 0, 0, 100, 100)]
    [InlineData("intersection of two squares", 40, 40, 60, 60)]
    [InlineData("square less its right half", 0, 0, 50, 100)]
    [InlineData("stroke outline of a line", 0, -5, 100, 5)]
    [InlineData("moved by a transform", 20, 30, 40, 50)]
    public void Each_outline_fills_the_box_it_is_asked_for(string shape, float left, float top, float right, float bottom)
    {
        using var path = Builders[shape]();

        // Tight bounds follow the curve itself; plain bounds would also take in control points
        // lying outside it.
        var bounds = path.TightBounds;
        Assert.True(
            Near(bounds.Left, left) && Near(bounds.Top, top) && Near(bounds.Right, right) && Near(bounds.Bottom, bottom),
            $"{shape}: bounds {bounds} instead of ({left}, {top}, {right}, {bottom})");
    }

    /// <summary>
    /// The points near corners lie inside the bounding box but beyond the rounding. For the pill,
    /// (2, 2) is about 25.5 from the corner's centre (20, 20), more than its radius of 20.
    /// </summary>
    [Theory]
    [InlineData("pill", 50, 20, true)]
    [InlineData("pill", 2, 2, false)]
    [InlineData("round rect", 11, 21, false)]
    [InlineData("round rect", 60, 21, true)]
    [InlineData("rounded square, radius past half a side", 50, 50, true)]
    [InlineData("rounded square, radius past half a side", 8, 8, false)]
    [InlineData("union of two squares", 50, 50, true)]
    [InlineData("union of two squares", 80, 20, false)]
    [InlineData("square less its right half", 75, 50, false)]
    public void Rounded_corners_and_boolean_operations_keep_the_right_points_inside(string shape, float x, float y, bool inside)
    {
        using var path = Builders[shape]();

        Assert.Equal(inside, path.Contains(x, y));
    }

    /// <summary>
    /// Covers three ways to end up with nothing: no input at all, shapes that don't touch, and a
    /// shape wholly covered by the one taken away. Each must give an empty path, not null or an
    /// exception.
    /// </summary>
    [Fact]
    public void Operations_on_nothing_give_nothing()
    {
        using var none = Shapes.Union();
        using var apart = Shapes.Intersect(Shapes.Circle(0, 0, 5), Shapes.Circle(100, 0, 5));
        using var covered = Shapes.Difference(Shapes.Circle(0, 0, 5), Shapes.Circle(0, 0, 50));

        Assert.True(none.IsEmpty && apart.IsEmpty && covered.IsEmpty);
    }

    /// <summary>
    /// Angles start at the right and, with y pointing down, -90 degrees is the top: 50 - 40 puts
    /// the first tip at (50, 10).
    /// </summary>
    [Theory]
    [InlineData(5, -90f, 50f, 10f)]
    [InlineData(6, 0f, 90f, 50f)]
    [InlineData(4, 90f, 50f, 90f)]
    public void Star_corners_alternate_tips_and_notches_from_the_first_tip(int points, float rotationDegrees, float firstX, float firstY)
    {
        var corners = Shapes.StarPoints(50, 50, 40, 20, points, rotationDegrees);

        Assert.Equal(points * 2, corners.Length);
        Assert.True(Near(corners[0].X, firstX) && Near(corners[0].Y, firstY), $"first tip at {corners[0]}");
        for (var i = 0; i < corners.Length; i++)
        {
            // Even corners are tips on the outer radius, odd ones notches on the inner.
            Assert.Equal(i % 2 == 0 ? 40f : 20f, SKPoint.Distance(corners[i], new SKPoint(50, 50)), 3);
        }
    }

    private static readonly SKPoint[] Zigzag = [new(0, 0), new(30, 40), new(60, -10), new(90, 30), new(120, 0)];

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(16)]
    public void A_sampled_curve_passes_through_every_point_it_was_given(int samplesPerSegment)
    {
        var samples = Shapes.SampleCurve(samplesPerSegment, Zigzag);

        // Neighbouring segments share their end point, so five points at 4 samples a segment give
        // 4 x 4 + 1 = 17.
        Assert.Equal(((Zigzag.Length - 1) * samplesPerSegment) + 1, samples.Length);
        // Each given point must come back exactly, at every multiple of samplesPerSegment.
        Assert.Equal(Zigzag, Enumerable.Range(0, Zigzag.Length).Select(i => samples[i * samplesPerSegment]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Curves_and_blobs_run_through_their_points_closing_only_a_blob(bool closed)
    {
        using var path = closed ? Shapes.Blob(Zigzag) : Shapes.Curve(Zigzag);

        // A move to the first point, then one cubic segment per point: its end lies on the next point.
        var segments = closed ? Zigzag.Length : Zigzag.Length - 1;
        // A cubic adds two control points and an end: the open curve has 1 + 3 x 4 = 13 points,
        // the blob 1 + 3 x 5 = 16.
        Assert.Equal(1 + (3 * segments), path.PointCount);
        var ends = Enumerable.Range(0, segments + 1).Select(i => path.Points[3 * i]);
        SKPoint[] expected = closed ? [.. Zigzag, Zigzag[0]] : Zigzag;
        Assert.Equal(expected, ends);
        using var measure = new SKPathMeasure(path);
        Assert.Equal(closed, measure.IsClosed);
    }

    [Fact]
    public void A_rounded_polygon_passes_through_the_middle_of_each_side_even_when_the_radius_is_too_big()
    {
        using var path = Builders["rounded square, radius past half a side"]();

        // Each corner's curve starts and ends on the sides next to it, at most half a side away.
        SKPoint[] corners = [new(0, 0), new(100, 0), new(100, 100), new(0, 100)];
        // The corners are dropped because they appear only as control points, not on the outline.
        // Sorting makes the result independent of the corner the path starts from.
        var onSides = path.Points.Where(p => !corners.Contains(p)).Distinct().Order(ByPosition);
        // Listed by x, then y, to match ByPosition. A radius of 1000 must be cut to 50, or the
        // curves would run past the middle of the sides.
        Assert.Equal(new SKPoint[] { new(0, 50), new(50, 0), new(50, 100), new(100, 50) }, onSides);
    }

    [Theory]
    [InlineData(7, 0.1f)]
    [InlineData(12, 0.3f)]
    public void A_wobble_stays_within_its_amount_and_is_the_same_for_the_same_seed(int points, float amount)
    {
        using var first = Shapes.Wobble(50, 50, 40, 20, points, amount, seed: 3);
        using var again = Shapes.Wobble(50, 50, 40, 20, points, amount, seed: 3);
        using var other = Shapes.Wobble(50, 50, 40, 20, points, amount, seed: 4);

        Assert.Equal(first.Points, again.Points);
        Assert.NotEqual(first.Points, other.Points);
        for (var i = 0; i < points; i++)
        {
            // Each corner lies on the ellipse scaled by 1 ± amount along its own direction.
            var corner = first.Points[3 * i];
            // Dividing by the radii turns the ellipse into a unit circle, so the distance is the
            // scale itself: a corner at (94, 50) gives 44 / 40 = 1.1.
            var scale = MathF.Sqrt(MathF.Pow((corner.X - 50) / 40f, 2) + MathF.Pow((corner.Y - 50) / 20f, 2));
            Assert.InRange(scale, 1f - amount - 1e-4f, 1f + amount + 1e-4f);
        }
    }

    /// <summary>
    /// The second case asks for far more points than fit at that spacing, so Scatter has to stop
    /// short of the count. In the third, the spacing exceeds the circle's diameter of 90, so only
    /// one point can be placed.
    /// </summary>
    [Theory]
    [InlineData(20, 10f)]
    [InlineData(200, 25f)]
    [InlineData(5, 200f)]
    public void Scattered_points_lie_inside_keep_their_spacing_and_repeat_for_a_seed(int count, float spacing)
    {
        using var area = Shapes.Circle(50, 50, 45);

        var points = Shapes.Scatter(area, count, spacing, seed: 9);

        Assert.InRange(points.Count, 1, count);
        Assert.All(points, p => Assert.True(area.Contains(p.X, p.Y), $"{p} is outside"));
        // Each pair is measured once; a single point makes no pairs and passes.
        Assert.All(points.SelectMany((p, i) => points.Skip(i + 1).Select(q => SKPoint.Distance(p, q))), d => Assert.True(d >= spacing, $"two points {d} apart"));
        Assert.Equal(points, Shapes.Scatter(area, count, spacing, seed: 9));
    }

    /// <summary>
    /// SKPoint has no order of its own, so sorting needs this one: by x, then by y.
    /// </summary>
    private static readonly Comparer<SKPoint> ByPosition = Comparer<SKPoint>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));

    private static bool Near(float actual, float expected) => MathF.Abs(actual - expected) <= Tolerance;

    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }
}
