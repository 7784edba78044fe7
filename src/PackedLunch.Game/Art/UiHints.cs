using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The pictures of the button hints: a gamepad's four face buttons as a diamond with the one meant
/// filled in (so the south button reads the same whatever letter or shape a pad prints on it), and
/// a key cap for the key names of the keyboard.
/// </summary>
internal static class UiHints
{
    private const int PadSize = 96;

    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sprites.Ui("ui/PadSouth", PadSize, PadSize, c => PaintFaceButtons(c, lit: 2)),
        Sprites.Ui("ui/PadEast", PadSize, PadSize, c => PaintFaceButtons(c, lit: 1)),
        Sprites.Ui("ui/KeyCap", 150, 96, PaintKeyCap),
    ];

    // The four face buttons, north, east, south, west; the lit one white and larger, the rest rings.
    private static void PaintFaceButtons(SKCanvas canvas, int lit)
    {
        PaintDisc(canvas);
        (float X, float Y)[] places = [(48, 24), (72, 48), (48, 72), (24, 48)];
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y) = places[i];
            using var button = Shapes.Circle(x, y, i == lit ? 14f : 10f);
            if (i == lit)
            {
                canvas.Fill(button, SKColors.White);
            }
            else
            {
                canvas.Stroke(button, Palette.Cream.Fade(0.85f), 3f);
            }
        }
    }

    private static void PaintDisc(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(48, 48, 44);
        canvas.SoftShadow(disc, 0, 3, 4, Palette.Shadow);
        canvas.FillVertical(disc, Palette.Ink.Lighten(0.4f), Palette.Ink.Lighten(0.15f));
        canvas.Stroke(disc, Palette.Cream.Fade(0.85f), 3f);
    }

    // A light key with a darker lip along its foot, as a keyboard's keys look from above.
    private static void PaintKeyCap(SKCanvas canvas)
    {
        using var lip = Shapes.RoundRect(6, 10, 144, 90, 16);
        canvas.SoftShadow(lip, 0, 3, 4, Palette.Shadow);
        canvas.Fill(lip, Palette.Cream.Darken(0.35f));
        using var top = Shapes.RoundRect(10, 8, 140, 80, 14);
        canvas.FillVertical(top, SKColors.White, Palette.Cream);
        canvas.Stroke(top, Palette.Cream.Darken(0.45f), 2.5f);
    }
}
