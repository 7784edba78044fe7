using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// Text buttons, switches and loading bars. The game writes the button labels itself and
/// darkens a button while it is held, so each button is a single unlabelled picture.
/// </summary>
internal static class UiButtons
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Button("ui/ButtonGreen", Palette.Green),
        Button("ui/ButtonOrange", Palette.Orange),
        Button("ui/ButtonRed", Palette.Tomato),
        Button("ui/ButtonBlue", Palette.Sky),
        Sprites.Ui("ui/PlayButton", 620, 230, PaintPlayButton),
        Sprites.Ui("ui/ToggleOn", 200, 100, c => PaintToggle(c, on: true)),
        Sprites.Ui("ui/ToggleOff", 200, 100, c => PaintToggle(c, on: false)),
        Sprites.Ui("ui/BarFrame", 800, 70, PaintBarFrame),
        Sprites.Ui("ui/BarFill", 780, 50, PaintBarFill),
        Sprites.Ui("ui/ScrollTrack", 560, 48, PaintScrollTrack),
        Sprites.Ui("ui/ScrollHandle", 200, 48, PaintScrollHandle),
    ];

    private static SpritePainting Button(string id, SKColor colour) =>
        Sprites.Ui(id, 420, 150, canvas =>
        {
            using var body = Shapes.Pill(new SKRect(10, 6, 410, 126));
            canvas.Candy(body, colour, 14f, 5f, glossAlpha: 0.42f);
            // The little sparkle in the upper left that makes the pill look like hard candy.
            using var glint = Shapes.Oval(new SKRect(52, 22, 86, 40));
            canvas.Fill(glint, SKColors.White.Fade(0.75f));
            using var dot = Shapes.Circle(98, 30, 5);
            canvas.Fill(dot, SKColors.White.Fade(0.7f));
        });

    /// <summary>The menu's big play button: a fat green candy pill with a play mark in a round inset on its left.</summary>
    private static void PaintPlayButton(SKCanvas canvas)
    {
        using var body = Shapes.Pill(new SKRect(12, 8, 608, 198));
        canvas.Candy(body, Palette.Green, 20f, 6f, glossAlpha: 0.45f);
        using var glint = Shapes.Oval(new SKRect(70, 30, 116, 54));
        canvas.Fill(glint, SKColors.White.Fade(0.75f));

        using var inset = Shapes.Circle(118, 104, 66);
        canvas.Fill(inset, Palette.Green.Darken(0.22f));
        canvas.InnerShadow(inset, 0, 6, 5, Palette.Green.Darken(0.6f).Fade(0.6f));
        using var mark = Shapes.RoundCorners(Shapes.Polygon(new(96, 68), new(156, 104), new(96, 140)), 9);
        UiIcons.PaintSymbol(canvas, mark, Palette.Green);
    }

    // On: a green track, the knob to the right. Off: a darker grey track, the knob to the left.
    // The settings panel writes ON or OFF in the free half, so the state never rests on colour alone.
    private static void PaintToggle(SKCanvas canvas, bool on)
    {
        var track = on ? Palette.Green : Palette.Grey.Darken(0.25f);
        var trackRect = new SKRect(8, 14, 192, 86);
        using var groove = Shapes.Pill(trackRect);
        canvas.SoftShadow(groove, 0, 3, 3);
        canvas.FillVertical(groove, track.Darken(0.12f), track.Lighten(0.1f));
        canvas.InnerShadow(groove, 0, 6, 5, track.Darken(0.55f).Fade(0.55f));
        canvas.Stroke(groove, track.Darken(0.45f), 4f);

        float knobX = on ? 150 : 50;
        using var knob = Shapes.Circle(knobX, 47, 38);
        canvas.SoftShadow(knob, 0, 5, 4);
        canvas.FillVertical(knob, SKColors.White, new SKColor(0xE8, 0xE4, 0xDE));
        canvas.Gloss(knob, 0.45f, 0.8f, 0.75f);
        canvas.Stroke(knob, track.Darken(0.45f), 4f);
    }

    private static void PaintBarFrame(SKCanvas canvas)
    {
        using var frame = Shapes.Pill(new SKRect(4, 4, 796, 62));
        canvas.SoftShadow(frame, 0, 3, 2);
        canvas.Fill(frame, Palette.Ink.Fade(0.72f));
        canvas.InnerShadow(frame, 0, 6, 5, new SKColor(0x20, 0x10, 0x08, 0xB0));
        canvas.Stroke(frame, Palette.Cream, 5f);
        using var rim = Shapes.Pill(new SKRect(8, 8, 792, 58));
        canvas.Stroke(rim, Palette.Ink.Fade(0.6f), 2f);
    }

    private static void PaintBarFill(SKCanvas canvas)
    {
        var colour = Palette.Green;
        using var bar = Shapes.Pill(new SKRect(2, 2, 778, 48));
        canvas.FillVertical(bar, colour.Lighten(0.3f), colour.Darken(0.1f));
        canvas.Save();
        canvas.ClipPath(bar, SKClipOperation.Intersect, true);
        using (var stripe = PaintKit.FillPaint(SKColors.White.Fade(0.22f)))
        {
            for (float x = -40; x < 800; x += 56)
            {
                using var band = Shapes.Polygon(new(x, 50), new(x + 24, 50), new(x + 52, 0), new(x + 28, 0));
                canvas.DrawPath(band, stripe);
            }
        }
        canvas.Restore();
        canvas.InnerShadow(bar, 0, -4, 3, colour.Darken(0.4f).Fade(0.5f));
        canvas.Gloss(bar, 0.42f, 0.55f, 0.97f);
        canvas.Stroke(bar, colour.Darken(0.35f), 3f);
    }

    /// <summary>The groove a scroll bar's handle slides in: recessed, in the sticker tray's blue.</summary>
    private static void PaintScrollTrack(SKCanvas canvas)
    {
        var colour = Palette.Sky;
        using var groove = Shapes.Pill(new SKRect(4, 8, 556, 42));
        canvas.FillVertical(groove, colour.Darken(0.2f).Fade(0.55f), colour.Darken(0.05f).Fade(0.45f));
        canvas.InnerShadow(groove, 0, 5, 4, colour.Darken(0.6f).Fade(0.6f));
        canvas.Stroke(groove, SKColors.White.Fade(0.85f), 3f);
    }

    private static void PaintScrollHandle(SKCanvas canvas)
    {
        using var knob = Shapes.Pill(new SKRect(4, 4, 196, 38));
        canvas.Candy(knob, Palette.Orange, 6f, 3f, glossAlpha: 0.5f);
        foreach (var x in new[] { 88f, 100f, 112f })
        {
            canvas.Line(x, 14, x, 28, Palette.Orange.Darken(0.4f).Fade(0.8f), 3f);
        }
    }
}
