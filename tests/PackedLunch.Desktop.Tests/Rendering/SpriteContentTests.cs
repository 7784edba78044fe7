using System.Numerics;
using PackedLunch.Desktop.Rendering;

namespace PackedLunch.Desktop.Tests.Rendering;

/// <summary>
/// A sprite's change is redrawn only where its visible pixels land. Bounds drawn too tight leave
/// stale pixels round a turning or moving sprite; the cases turn, scale, mirror and crop a small
/// picture with one visible patch and check that every window point the patch can reach, filtering
/// included, lies inside the bounds.
/// </summary>
public class SpriteContentTests
{
    private const int Side = 64;

    // A picture with one visible patch off its middle: pixels 40 to 47 across, 10 to 17 down.
    private static readonly (int Left, int Top, int Right, int Bottom) Patch = (40, 10, 48, 18);

    [Fact]
    public void The_visible_box_reaches_a_pixel_past_the_patch_and_the_circle_its_farthest_corner()
    {
        var content = SpriteContent.Of(PictureWithPatch(), Side, Side)!;

        Assert.Equal(new Vector2(39f / Side, 9f / Side), content.UvMin);
        Assert.Equal(new Vector2(49f / Side, 19f / Side), content.UvMax);

        // The patch's far corner (48, 10) from the middle (32, 32), and a pixel and a half for filtering.
        Assert.Equal(MathF.Sqrt((16 * 16) + (22 * 22)) + 1.5f, content.Radius, 3);
    }

    [Fact]
    public void A_picture_that_shows_everywhere_has_no_content_box_and_an_empty_one_shows_nowhere()
    {
        var full = new byte[Side * Side * 4];
        Array.Fill(full, (byte)255);
        Assert.Null(SpriteContent.Of(full, Side, Side));

        var empty = SpriteContent.Of(new byte[Side * Side * 4], Side, Side)!;
        var shape = SpriteGeometryShape(new Vector2(200, 200), new Vector2(100, 100), Vector2.One, 0f, false);
        var (low, high) = empty.Bounds(shape, new Vector2(150, 150), new Vector2(250, 250));
        Assert.True(high.X <= low.X || high.Y <= low.Y, $"an empty picture claims {low}..{high}");
    }

    public static TheoryData<float, float, float, bool> Placements() => new()
    {
        { 0f, 1f, 1f, false },
        { 30f, 1f, 1f, false },
        { 45f, 2.5f, 2.5f, false },
        { 117f, 0.4f, 0.7f, false },
        { 200f, -1f, 1f, false }, // mirrored by its scale
        { 300f, 1.3f, 1f, true }, // mirrored in its texture
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_window_point_the_visible_pixels_reach_lies_inside_the_bounds(float turn, float scaleX, float scaleY, bool flip)
    {
        var content = SpriteContent.Of(PictureWithPatch(), Side, Side)!;
        var shape = SpriteGeometryShape(new Vector2(270, 400), new Vector2(150, 150), new Vector2(scaleX, scaleY), turn, flip);

        var (low, high) = content.Bounds(shape, Box(shape).Low, Box(shape).High);

        foreach (var point in PatchReach(shape, Vector2.Zero, Vector2.One))
        {
            Assert.True(point.X >= low.X - 1e-3f && point.Y >= low.Y - 1e-3f && point.X <= high.X + 1e-3f && point.Y <= high.Y + 1e-3f, $"{point} is outside {low}..{high}");
        }
    }

    [Fact]
    public void A_shape_that_shows_part_of_the_picture_is_bounded_by_what_of_the_patch_it_shows()
    {
        var content = SpriteContent.Of(PictureWithPatch(), Side, Side)!;

        // The right half of the texture, drawn upright into a 100-pixel square.
        var (uvLow, uvHigh) = (new Vector2(0.5f, 0f), Vector2.One);
        var shape = new TexturedShape(
            new TexturedVertex(new Vector2(100, 100), uvLow),
            new TexturedVertex(new Vector2(100, 200), new Vector2(uvLow.X, uvHigh.Y)),
            new TexturedVertex(new Vector2(200, 200), uvHigh),
            new TexturedVertex(new Vector2(200, 100), new Vector2(uvHigh.X, uvLow.Y)));

        var (low, high) = content.Bounds(shape, new Vector2(100, 100), new Vector2(200, 200));

        foreach (var point in PatchReach(shape, uvLow, uvHigh))
        {
            Assert.True(point.X >= low.X - 1e-3f && point.Y >= low.Y - 1e-3f && point.X <= high.X + 1e-3f && point.Y <= high.Y + 1e-3f, $"{point} is outside {low}..{high}");
        }

        // The patch is in the top right of the texture: the bounds keep to that corner of the square.
        Assert.True(high.Y < 140f && low.X > 120f, $"{low}..{high}");
    }

    private static byte[] PictureWithPatch()
    {
        var rgba = new byte[Side * Side * 4];
        for (var y = Patch.Top; y < Patch.Bottom; y++)
        {
            for (var x = Patch.Left; x < Patch.Right; x++)
            {
                rgba[((y * Side) + x) * 4] = 200;
                rgba[(((y * Side) + x) * 4) + 3] = 200;
            }
        }

        return rgba;
    }

    private static TexturedShape SpriteGeometryShape(Vector2 at, Vector2 size, Vector2 scale, float turn, bool flip) =>
        SpriteGeometry.Quad(at, size, scale, turn, flipX: flip);

    private static (Vector2 Low, Vector2 High) Box(in TexturedShape shape)
    {
        Vector2[] corners = [shape.A.Position, shape.B.Position, shape.C.Position, shape.D.Position];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    // Points of the window the patch can colour: its pixels widened by one for filtering, those the shape shows, mapped as the shape maps its texture.
    private static IEnumerable<Vector2> PatchReach(TexturedShape shape, Vector2 shownLow, Vector2 shownHigh)
    {
        var a = shape.A;
        var top = shape.D.Position - a.Position;
        var side = shape.B.Position - a.Position;
        var uTop = shape.D.Uv - a.Uv;
        var uSide = shape.B.Uv - a.Uv;
        var det = (uTop.X * uSide.Y) - (uSide.X * uTop.Y);
        for (var y = Patch.Top - 1f; y <= Patch.Bottom + 1f; y += 0.25f)
        {
            for (var x = Patch.Left - 1f; x <= Patch.Right + 1f; x += 0.25f)
            {
                var uv = new Vector2(x, y) / Side;
                if (uv != Vector2.Clamp(uv, shownLow, shownHigh))
                {
                    continue;
                }

                var d = uv - a.Uv;
                var s = ((d.X * uSide.Y) - (uSide.X * d.Y)) / det;
                var t = ((uTop.X * d.Y) - (d.X * uTop.Y)) / det;
                yield return a.Position + (s * top) + (t * side);
            }
        }
    }
}
