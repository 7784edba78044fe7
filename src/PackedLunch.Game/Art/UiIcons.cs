using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// Round icon buttons: a white symbol on a glossy coloured disc. Colours group the buttons by
/// meaning — green to go on, red to stop or close, lilac for settings, blue for navigation.
/// </summary>
internal static class UiIcons
{
    private const int Size = 170;
    private const float Cx = 85f;
    private const float Cy = 79f;
    private const float Radius = 74f;

    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Icon("ui/IconPause", Palette.Sky, IconGlyphs.Pause),
        Icon("ui/IconPlay", Palette.Green, IconGlyphs.Play, nudgeX: 4),
        Icon("ui/IconHome", Palette.Sky, IconGlyphs.Home),
        Icon("ui/IconRetry", Palette.Orange, IconGlyphs.Retry),
        Icon("ui/IconNext", Palette.Green, IconGlyphs.ArrowRight),
        Icon("ui/IconSettings", Palette.Lilac, IconGlyphs.Gear),
        Icon("ui/IconTick", Palette.Green, IconGlyphs.Tick, glyphScale: 0.68f),
        Icon("ui/IconClose", Palette.Tomato, IconGlyphs.Cross),
        Icon("ui/IconBack", Palette.Sky, IconGlyphs.ArrowLeft),
        Icon("ui/IconForward", Palette.Sky, IconGlyphs.ArrowRight),
        Icon("ui/IconLanguage", Palette.Lilac, IconGlyphs.Globe, glyphScale: 0.66f),
        Icon("ui/IconMusic", Palette.Lilac, IconGlyphs.Music),
        Icon("ui/IconSound", Palette.Lilac, IconGlyphs.Speaker),
        Icon("ui/IconVibration", Palette.Lilac, IconGlyphs.Vibration),
        Icon("ui/IconMotion", Palette.Lilac, IconGlyphs.Motion),
        Icon("ui/IconStar", Palette.Gold, IconGlyphs.Star),
        Icon("ui/IconPrivacy", Palette.Mint, IconGlyphs.Shield),
        Icon("ui/IconExit", Palette.Tomato, IconGlyphs.Door),
    ];

    private static SpritePainting Icon(string id, SKColor colour, Func<SKPath> glyph, float glyphScale = 0.6f, float nudgeX = 0) =>
        Sprites.Ui(id, Size, Size, canvas =>
        {
            using var disc = Shapes.Circle(Cx, Cy, Radius);
            canvas.Candy(disc, colour, 10f, 5f);
            using var raw = glyph();
            float side = Radius * 2f * glyphScale;
            var place = SKMatrix.CreateScaleTranslation(side / 100f, side / 100f, Cx - side / 2f + nudgeX, Cy - side / 2f + 2f);
            using var symbol = raw.Transformed(place);
            PaintSymbol(canvas, symbol, colour);
        });

    /// <summary>White symbol with a hard darker drop under it, so it reads on every disc colour.</summary>
    internal static void PaintSymbol(SKCanvas canvas, SKPath symbol, SKColor onColour)
    {
        using var drop = symbol.Transformed(SKMatrix.CreateTranslation(0, 4));
        canvas.Fill(drop, onColour.Darken(0.45f).Fade(0.75f));
        canvas.Fill(symbol, SKColors.White);
    }
}
