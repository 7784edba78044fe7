/*
 * Checks the shapes an image is cut into when only part of it is filled, and how a picture is
 * fitted into its box. Positions have y up while texture points have v down, so the top-left
 * corner pairs the largest y with v = 0. Straight fills give one four-cornered shape whose A is
 * top-left and C bottom-right; a partial radial fill gives a fan of triangles that share the
 * centre as A.
 */
using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Platform.UI;
using static PackedLunch.Desktop.Tests.Rendering.GeometryAssert;

namespace PackedLunch.Desktop.Tests.Rendering;

public class ImageGeometryTests
{
    /// <summary>
    /// A box 200 wide and 100 high, centred on the origin.
    /// </summary>
    private static readonly Vector2 Min = new(-100, -50);
    private static readonly Vector2 Max = new(100, 50);

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial360)]
    public void Full_and_empty_fills_draw_the_whole_picture_or_nothing(FillMethod method)
    {
        // An empty fill gives no shapes at all rather than one of zero size.
        Assert.Empty(ImageGeometry.Shapes(Min, Max, 0f, method));
        var whole = Assert.Single(ImageGeometry.Shapes(Min, Max, 1f, method));
        Near(new Vector2(-100, 50), whole.A.Position);
        Near(Vector2.Zero, whole.A.Uv);
        Near(new Vector2(100, -50), whole.C.Position);
        Near(Vector2.One, whole.C.Uv);
    }

    [Fact]
    public void A_horizontal_fill_shows_the_left_part_of_the_picture_unstretched()
    {
        // A quarter of 200 is 50, so the right edge stands at -100 + 50 = -50 and the texture
        // stops at u = 0.25.
        var part = Assert.Single(ImageGeometry.Shapes(Min, Max, 0.25f, FillMethod.Horizontal));

        Near(new Vector2(-50, -50), part.C.Position);
        Near(new Vector2(0.25f, 1f), part.C.Uv);
        Near(new Vector2(0f, 0f), part.A.Uv);
    }

    [Fact]
    public void A_vertical_fill_grows_from_the_bottom()
    {
        // The fill is 40 of 100 high, so its top is at -50 + 40 = -10, and the texture starts 0.6
        // of the way down.
        var part = Assert.Single(ImageGeometry.Shapes(Min, Max, 0.4f, FillMethod.Vertical));

        Near(new Vector2(-100, -10), part.A.Position);
        Near(new Vector2(0f, 0.6f), part.A.Uv);
        Near(new Vector2(1f, 1f), part.C.Uv);
    }

    [Theory]
    [InlineData(0.125f, 1)] // bottom centre to the bottom-left corner of a square
    [InlineData(0.25f, 2)] // on to the middle of the left side
    [InlineData(0.5f, 3)] // half way: the left half
    [InlineData(0.875f, 4)] // all but the last eighth
    public void A_radial_fill_sweeps_clockwise_from_the_bottom_and_covers_its_share(float fill, int triangles)
    {
        var min = new Vector2(-1f, -1f);
        var max = new Vector2(1f, 1f);

        var shapes = ImageGeometry.Shapes(min, max, fill, FillMethod.Radial360);

        // The sweep starts a new triangle at each corner it passes. Half way round it has passed
        // the bottom-left and top-left corners, which makes three.
        Assert.Equal(triangles, shapes.Count);
        // The square has an area of 4. Its eighths, cut from the centre, are equal, so at these
        // fills the area matches the share exactly; at other angles it would not.
        Assert.Equal(4f * fill, shapes.Sum(Area), 3);
        Assert.All(shapes, s => Near(Vector2.Zero, s.A.Position));
        Near(new Vector2(0f, -1f), shapes[0].B.Position); // starts straight down
        Assert.True(shapes[0].C.Position.X <= 0f, "the sweep turns towards the left first, as clock hands do from six");
    }

    [Fact]
    public void Radial_texture_points_follow_the_positions()
    {
        var shapes = ImageGeometry.Shapes(Min, Max, 0.6f, FillMethod.Radial360);

        // The expected point is worked out from the position alone, with v flipped because y runs
        // up.
        Assert.All(shapes.SelectMany(s => s.Corners()), v =>
            Near(new Vector2((v.Position.X + 100f) / 200f, 1f - ((v.Position.Y + 50f) / 100f)), v.Uv));
    }

    [Theory]
    [InlineData(100f, 100f, -50f, -50f, 50f, 50f)] // square picture in a wide box: full height, centred
    [InlineData(400f, 100f, -100f, -25f, 100f, 25f)] // wider than the box: full width
    [InlineData(0f, 0f, -100f, -50f, 100f, 50f)] // unknown size: the box itself
    public void Preserve_aspect_fits_the_picture_inside_centred(float w, float h, float minX, float minY, float maxX, float maxY)
    {
        // The smaller of the two ratios decides: 400 x 100 in a 200 x 100 box scales by 0.5 to 200
        // x 50, so y runs from -25 to 25.
        var (min, max) = ImageGeometry.Fitted(Min, Max, new Vector2(w, h));

        Near(new Vector2(minX, minY), min);
        Near(new Vector2(maxX, maxY), max);
    }

    /// <summary>
    /// The shoelace sum over the corners in order. The absolute value makes the winding irrelevant,
    /// and a repeated corner adds nothing.
    /// </summary>
    private static float Area(TexturedShape s)
    {
        var corners = s.Corners().Select(v => v.Position).ToArray();
        var sum = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(sum) / 2f;
    }
}
