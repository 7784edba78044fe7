using System.Numerics;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.UI;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws a UI text inside its rectangle: laid out in view pixels, turned with the rectangle, with
/// the cartoon outline as copies of the letters shifted round a circle under the fill. Where
/// <see cref="TextPictures"/> are kept, an outlined line is drawn from its picture instead.
/// </summary>
internal sealed class TextDrawer(FontCache fonts, DrawList list, TextPictures? pictures = null)
{
    private const int OutlineCopies = 12;

    // A text that does not fit shrinks in steps to at most this share of its size.
    private const float SmallestShrink = 0.7f;
    private const int ShrinkSteps = 6;

    private static readonly Color White = new(255, 255, 255, 255);

    public void Draw(Text text, RectTransform rect, Vector4 color, ViewMapping view)
    {
        var (min, max) = rect.LocalRect;
        Draw(LookOf(text, color), rect.CanvasMatrix, min, max, view, text);
    }

    /// <summary>How a UI text looks, in this colour.</summary>
    public static TextLook LookOf(Text text, Vector4 color) =>
        new(text.Value, text.FontSize, color, text.Bold, text.Alignment, text.OutlineWidth, text.OutlineColor);

    /// <summary>Writes upright text into a box of the canvas, for what is drawn outside the scene's UI.</summary>
    public void Draw(in TextLook look, CanvasBox box, ViewMapping view) => Draw(look, Matrix3x2.Identity, box.Min, box.Max, view, null);

    /// <summary>The pixel size a text of the rectangle is drawn at in this view.</summary>
    public static float PixelSize(Text text, RectTransform rect, ViewMapping view) => text.FontSize * VerticalScale(rect.CanvasMatrix, view);

    // View pixels per canvas unit along the rectangle's own y axis: what the letters' height follows.
    private static float VerticalScale(Matrix3x2 matrix, ViewMapping view) =>
        Vector2.TransformNormal(Vector2.UnitY, matrix).Length() * view.CanvasScale;

    /// <summary>
    /// Where a text of the rectangle goes in this view: its pixel size, its box, its lines laid out
    /// in the box; null when nothing of it would show. <paramref name="measureAt"/> gives, for a
    /// pixel size, how wide a line is drawn at it.
    /// </summary>
    public static PlacedText? Place(in TextLook look, Matrix3x2 matrix, Vector2 min, Vector2 max, ViewMapping view, Func<float, Func<string, float>> measureAt)
    {
        if (string.IsNullOrEmpty(look.Value) || look.Color.W <= 0f || look.FontSize <= 0f)
        {
            return null;
        }

        var axisX = Vector2.TransformNormal(Vector2.UnitX, matrix);
        var scaleX = axisX.Length() * view.CanvasScale;
        var scaleY = VerticalScale(matrix, view);
        if (scaleX <= 0f || scaleY <= 0f)
        {
            return null;
        }

        var pixelSize = look.FontSize * scaleY;
        var box = new Vector2((max.X - min.X) * scaleX, (max.Y - min.Y) * scaleY);
        var topLeft = view.CanvasToView(Vector2.Transform(new Vector2(min.X, max.Y), matrix)) + view.Offset;

        // The rectangle's x axis on screen (y down) gives the turn raylib wants, clockwise in degrees.
        var rotation = MathF.Atan2(-axisX.Y, axisX.X) * 180f / MathF.PI;
        var lines = TextLayout.Lay(look.Value, box, pixelSize, look.Alignment, measureAt(pixelSize));

        // Words too long for their box (a longer language, an unbroken name) are drawn a little
        // smaller until they fit, down to a smallest size that stays easy to read.
        var full = pixelSize;
        for (var step = 1; step <= ShrinkSteps && !TextLayout.Fits(lines, box, pixelSize); step++)
        {
            pixelSize = full * (1f - ((1f - SmallestShrink) * step / ShrinkSteps));
            lines = TextLayout.Lay(look.Value, box, pixelSize, look.Alignment, measureAt(pixelSize));
        }

        return new PlacedText(pixelSize, scaleY, box, topLeft, rotation, lines);
    }

    private void Draw(in TextLook look, Matrix3x2 matrix, Vector2 min, Vector2 max, ViewMapping view, object? owner)
    {
        var bold = look.Bold;
        if (Place(look, matrix, min, max, view, size => line => Raylib.MeasureTextEx(fonts.Get(bold, size), line, size, 0f).X) is not { } placed)
        {
            return;
        }

        var (pixelSize, scaleY, _, topLeft, rotation, lines) = placed;

        var color = look.Color;
        var font = fonts.Get(look.Bold, pixelSize);
        var outline = look.OutlineWidth * scaleY;
        var outlineColor = look.OutlineColor with { W = look.OutlineColor.W * color.W };
        var (turnSin, turnCos) = MathF.SinCos(rotation * MathF.PI / 180f);
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            if (outline > 0f && outlineColor.W > 0f && pictures is not null)
            {
                var start = topLeft + new Vector2((line.Offset.X * turnCos) - (line.Offset.Y * turnSin), (line.Offset.X * turnSin) + (line.Offset.Y * turnCos));
                var outlined = new TextLine(line.Text, line.Width, pixelSize, look.Bold, outline, Premultiplied.Of(color), Premultiplied.Of(outlineColor));
                if (pictures.Quad((owner, index), outlined, start, rotation) is var (texture, shape))
                {
                    list.Quad(texture, shape, White, Vector2.Zero);
                    continue;
                }
            }

            if (outline > 0f && outlineColor.W > 0f)
            {
                for (var i = 0; i < OutlineCopies; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
                    DrawLine(font, line, topLeft, line.Offset + (new Vector2(cos, sin) * outline), rotation, pixelSize, outlineColor);
                }
            }

            DrawLine(font, line, topLeft, line.Offset, rotation, pixelSize, color);
        }
    }

    private void DrawLine(Font font, LaidLine line, Vector2 topLeft, Vector2 offset, float rotation, float size, Vector4 color) =>
        list.Text(font, line.Text, line.Width, topLeft, -offset, rotation, size, Premultiplied.Of(color));
}

/// <summary>A text laid out for the view: its letters' pixel size (and view pixels per canvas unit), its box in view pixels, the box's top-left corner in the window and its turn, and its lines.</summary>
internal readonly record struct PlacedText(float PixelSize, float Scale, Vector2 Box, Vector2 TopLeft, float Rotation, IReadOnlyList<LaidLine> Lines);

/// <summary>How a text looks: its words, letter height in canvas units, colour, weight, alignment and outline.</summary>
internal readonly record struct TextLook(
    string Value,
    float FontSize,
    Vector4 Color,
    bool Bold = true,
    TextAlignment Alignment = TextAlignment.Center,
    float OutlineWidth = 0f,
    Vector4 OutlineColor = default);
