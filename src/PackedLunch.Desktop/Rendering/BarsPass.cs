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
/// window's picture do not draw it again.
/// </summary>
internal sealed class BarsPass(SpriteTextures sprites)
{
    public void Draw(Camera? camera, ViewRect view, PixelRect window)
    {
        if (camera?.BarsSpriteId is not { } id || (view.Width >= window.Width && view.Height >= window.Height))
        {
            return;
        }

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
