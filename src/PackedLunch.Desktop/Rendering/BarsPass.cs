using System.Numerics;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// What the bars beside (or above and below) the view show: the picture the scene's camera names,
/// stretched to cover the whole window and centred on it, under the view, or the plain bar colour
/// when it names none. The picture is small and drawn as painted, never repainted larger (it is
/// soft anyway), and it changes only with the scene or the window, so frames that keep the
/// window's picture do not draw it again. While a full-screen shade shows in the game, the bars
/// are darkened by the same tint (<see cref="WindowShade"/>), and redrawn as it fades.
/// </summary>
internal sealed class BarsPass(SpriteTextures sprites, DrawList list)
{
    /// <param name="shade">The tint of the game's shades now showing (straight alpha).</param>
    public void Draw(Camera? camera, ViewRect view, PixelRect window, Vector4 shade)
    {
        if (view.Width >= window.Width && view.Height >= window.Height)
        {
            return;
        }

        if (camera?.BarsSpriteId is { } id)
        {
            DrawPicture(id, window);
        }

        if (shade.W > 0f)
        {
            list.Rectangle(new Rectangle(window.X, window.Y, window.Width, window.Height), Premultiplied.Of(shade));
        }
    }

    private void DrawPicture(string id, PixelRect window)
    {
        var texture = sprites.Resolve(id);
        var own = texture.OwnSize;
        var cover = MathF.Max(window.Width / own.X, window.Height / own.Y);
        var half = own * cover * 0.5f;
        var centre = new Vector2(window.X + (window.Width / 2f), window.Y + (window.Height / 2f));
        var (topLeft, bottomRight) = (centre - half, centre + half);
        var shape = new TexturedShape(
            new TexturedVertex(topLeft, Vector2.Zero),
            new TexturedVertex(new Vector2(topLeft.X, bottomRight.Y), Vector2.UnitY),
            new TexturedVertex(bottomRight, Vector2.One),
            new TexturedVertex(new Vector2(bottomRight.X, topLeft.Y), Vector2.UnitX));
        sprites.Draw(texture, shape, Color.White, Vector2.Zero, scaled: false);
    }
}
