using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The splash screen's picture: a fresh mint-to-teal wash with the loading screen's soft
/// stripes and scattered motifs, and a bright glow where the logo stands.
/// </summary>
internal static class SplashBackdrop
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>The glow's centre, under the logo (pixels from the top left).</summary>
    public const float GlowY = 700f;

    public static void Paint(SKCanvas canvas)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, Width, Height));
        canvas.FillVertical(all, Palette.Mint.Lighten(0.35f), Palette.Mint.Darken(0.18f));
        LoadingBackdrop.PaintStripes(canvas);
        using var glow = Shapes.Circle(Width / 2f, GlowY, 820);
        canvas.FillRadial(glow, new SKPoint(Width / 2f, GlowY), 820, SKColors.White.Fade(0.55f), SKColors.White.Fade(0f));
        LoadingBackdrop.PaintPattern(canvas);
    }
}
