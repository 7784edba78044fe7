using System.Numerics;
using PackedLunch.Desktop.Rendering;
using static PackedLunch.Desktop.Tests.Rendering.GeometryAssert;

namespace PackedLunch.Desktop.Tests.Rendering;

public class SpriteGeometryTests
{
    // The game's camera: size 10, a 540 x 960 view, so 48 pixels to a unit.
    private static readonly SpriteGeometry.CameraView Camera = new(Vector2.Zero, 10f, new Vector2(540, 960));

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)] // the camera's centre is the view's centre
    [InlineData(0f, 10f, 270f, 0f)] // the top of the view is ortho size above it
    [InlineData(-5.625f, -10f, 0f, 960f)] // bottom-left corner
    [InlineData(0f, -6f, 270f, 768f)] // where the tray rests
    public void The_camera_maps_world_units_to_view_pixels_with_y_down(float x, float y, float px, float py) =>
        Near(new Vector2(px, py), Camera.ToView(new Vector2(x, y)));

    [Fact]
    public void A_moved_camera_moves_the_world_the_other_way()
    {
        var camera = Camera with { Center = new Vector2(2f, 1f) };

        Near(new Vector2(270f - 96f, 480f + 48f), camera.ToView(Vector2.Zero));
    }

    [Fact]
    public void A_sprite_spans_its_scaled_size_around_its_position()
    {
        var shape = SpriteGeometry.Quad(new Vector2(0f, -6f), new Vector2(2f, 1f), new Vector2(1.5f, 2f), 0f).Mapped(Camera.ToView);

        Near(new Vector2(270f - 72f, 768f - 48f), shape.A.Position); // top-left
        Near(new Vector2(270f + 72f, 768f + 48f), shape.C.Position); // bottom-right
        Near(new Vector2(0f, 0f), shape.A.Uv);
        Near(new Vector2(1f, 1f), shape.C.Uv);
    }

    [Fact]
    public void A_rotation_turns_the_sprite_anticlockwise_in_the_world()
    {
        var shape = SpriteGeometry.Quad(Vector2.Zero, new Vector2(2f, 2f), Vector2.One, 90f);

        // The top-left corner (-1, 1) goes to the bottom-left (-1, -1) after a quarter turn anticlockwise.
        Near(new Vector2(-1f, -1f), shape.A.Position);
        Near(new Vector2(0f, 0f), shape.A.Uv);
    }

    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, true, 1f, 1f)]
    public void Flips_swap_the_texture_not_the_corners(bool flipX, bool flipY, float u, float v)
    {
        var plain = SpriteGeometry.Quad(Vector2.Zero, Vector2.One, Vector2.One, 0f);
        var flipped = SpriteGeometry.Quad(Vector2.Zero, Vector2.One, Vector2.One, 0f, flipX, flipY);

        Assert.Equal(plain.A.Position, flipped.A.Position);
        Near(new Vector2(u, v), flipped.A.Uv);
    }

    [Fact]
    public void A_negative_scale_mirrors_the_corners()
    {
        var shape = SpriteGeometry.Quad(Vector2.Zero, new Vector2(2f, 2f), new Vector2(-1f, 1f), 0f);

        Near(new Vector2(1f, 1f), shape.A.Position);
        Near(new Vector2(0f, 0f), shape.A.Uv);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_and_stretches_only_between()
    {
        // A 2 x 2 picture with a border of 0.5 (a quarter of the texture) drawn 6 x 3 around (1, 0).
        var pieces = SpriteGeometry.Sliced(new Vector2(1f, 0f), new Vector2(6f, 3f), Vector2.One, 0f, 0.5f, new Vector2(0.25f, 0.25f));

        Assert.Equal(9, pieces.Length);
        var topLeft = pieces[0];
        Near(new Vector2(-2f, 1.5f), topLeft.A.Position);
        Near(new Vector2(-1.5f, 1f), topLeft.C.Position);
        Near(new Vector2(0.25f, 0.25f), topLeft.C.Uv);
        var middle = pieces[4];
        Near(new Vector2(-1.5f, 1f), middle.A.Position);
        Near(new Vector2(3.5f, -1f), middle.C.Position);
        Near(new Vector2(0.75f, 0.75f), middle.C.Uv);
        var bottomRight = pieces[8];
        Near(new Vector2(4f, -1.5f), bottomRight.C.Position);
        Near(new Vector2(1f, 1f), bottomRight.C.Uv);
    }

    [Theory]
    [InlineData(2f, 2f, 1f)] // a scale grows the border with the picture
    [InlineData(0.2f, 0.6f, 0.06f)] // drawn narrower than its two borders: they share the width, nothing turns inside out
    public void A_sliced_sprites_border_follows_its_scale_and_never_crosses_itself(float scale, float width, float expectedBorder)
    {
        var pieces = SpriteGeometry.Sliced(Vector2.Zero, new Vector2(width, 4f), new Vector2(scale, 1f), 0f, 0.5f, new Vector2(0.25f, 0.25f));

        var left = pieces[3];
        Assert.Equal(expectedBorder, left.C.Position.X - left.A.Position.X, 3);
        Assert.True(pieces[4].C.Position.X >= pieces[4].A.Position.X - 1e-4f);
    }
}
