/*
 * Lists the panel and plate pictures with their sizes and painters. Cards, ribbon and loading
 * plates are handed to shared painters, while the plain square, notice plate and timer plate are
 * drawn here. A card's size is written twice, once for the sprite and once for PanelPainter, and
 * both must agree or the card will not fit its canvas.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>Popup cards, the title ribbon, the sticker chooser, the plates of the loading screen, the HUD timer and the notice line.</summary>
internal static class UiPanels
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sprites.Ui("ui/Panel", 900, 1100, c => PanelPainter.Paint(c, 900, 1100, PanelPainter.Warm)),
        Sprites.Ui("ui/PanelSmall", 860, 640, c => PanelPainter.Paint(c, 860, 640, PanelPainter.Warm)),
        Sprites.Ui("ui/PanelNotice", 860, 720, c => PanelPainter.Paint(c, 860, 720, PanelPainter.Warm)),
        Sprites.Ui("ui/PanelMedium", 880, 860, c => PanelPainter.Paint(c, 880, 860, PanelPainter.Warm)),
        Sprites.Ui("ui/StickerTray", 1080, 600, c => PanelPainter.Paint(c, 1080, 600, PanelPainter.Cool, 64f, 32f)),
        Sprites.Ui("ui/TitleRibbon", 820, 200, RibbonPainter.Paint),
        Sprites.Ui("ui/LoadingTitle", 760, 220, c => PlatePainter.Paint(c, withAdBadge: false)),
        Sprites.Ui("ui/LoadingAd", 760, 220, c => PlatePainter.Paint(c, withAdBadge: true)),
        Sprites.Ui("ui/TimerPlate", 380, 130, PaintTimerPlate),
        Sprites.Ui("ui/Dim", 4, 4, PaintDim),
        Sprites.Ui("ui/NoticePlate", 800, 124, PaintNoticePlate),
    ];

    private static void PaintDim(SKCanvas canvas)
    {
        // The square is solid white, and nothing here darkens it. Without antialiasing a pixel is
        // either fully painted or untouched, so no half-transparent edge can appear.
        using var white = PaintKit.FillPaint(SKColors.White);
        white.IsAntialias = false;
        canvas.DrawRect(0, 0, 4, 4, white);
    }

    // A dark, see-through pill that a white line reads on over any backdrop.
    private static void PaintNoticePlate(SKCanvas canvas)
    {
        using var plate = Shapes.Pill(new SKRect(10, 8, 790, 112));
        canvas.SoftShadow(plate, 0, 4, 6, Palette.Shadow);
        canvas.FillVertical(plate, Palette.Ink.Fade(0.9f), Palette.Ink.Darken(0.3f).Fade(0.92f));
        canvas.Stroke(plate, Palette.Cream.Fade(0.55f), 3f);
    }

    private static void PaintTimerPlate(SKCanvas canvas)
    {
        var plateRect = new SKRect(52, 20, 372, 112);
        using var plate = Shapes.Pill(plateRect);
        canvas.Candy(plate, Palette.Orange, 8f, 4f);
        // Inflating by -12 shrinks a copy to 64..360 by 32..100, leaving plateRect as it was.
        // Moving the left edge by 44 then starts the field at x 108, clear of the plate's left
        // end, where the clock is painted last.
        var inside = SKRect.Inflate(plateRect, -12, -12);
        inside.Left += 44;
        using var field = Shapes.Pill(inside);
        canvas.FillVertical(field, Palette.Cream, Palette.White);
        canvas.InnerShadow(field, 0, 6, 5, Palette.Orange.Darken(0.4f).Fade(0.5f));
        canvas.Stroke(field, Palette.Orange.Darken(0.35f), 3f);
        ClockGlyph.Paint(canvas, 58, 68, 48);
    }
}
