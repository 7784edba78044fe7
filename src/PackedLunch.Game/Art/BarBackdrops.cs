using PackedLunch.Game.Art.Map;
using PackedLunch.Game.Scenes.Map;
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// What the window's bars show beside (or above and below) the view when the window is not of the
/// game's own shape: each scene's backdrop (the splash's rays, the menu's meadow, the first screen
/// of the town, the table) painted small, blurred and dimmed, so the bars carry the scene's
/// colours without drawing the eye from the game. Small on purpose: the host stretches them
/// over the whole window, and the blur leaves nothing a larger picture would show.
/// </summary>
internal static class BarBackdrops
{
    public const string Splash = "bars/Splash";
    public const string Menu = "bars/Menu";
    public const string Map = "bars/Map";
    public const string Table = "bars/Table";

    private const int Width = 270;
    private const int Height = 480;
    private const float Blur = 9f;
    private const float Brightness = 0.7f;
    private const float Saturation = 1f;

    // What the menu's meadow and the splash's rays leave to the camera's clear colour.
    private static readonly SKColor MenuSky = new(0x5C, 0xB5, 0xF0);
    private static readonly SKColor SplashGreen = new(0x4F, 0xC9, 0xA3);

    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Softened(Splash, SplashBackdrop.Width, SplashBackdrop.Height, SplashBackdrop.Paint, SplashGreen),
        Softened(Menu, MeadowPainter.Width, MeadowPainter.Height, MeadowPainter.Paint, MenuSky),
        Softened(Map, MapScreen.Width, MapScreen.Height, MapScreen.Paint),
        Softened(Table, TablePainter.Width, TablePainter.Height, TablePainter.Paint),
    ];

    /// <summary>
    /// A backdrop of <paramref name="width"/> x <paramref name="height"/> covering the small picture
    /// over <paramref name="clear"/>, blurred and dimmed.
    /// </summary>
    private static SpritePainting Softened(string id, int width, int height, Action<SKCanvas> paint, SKColor? clear = null) =>
        Sprites.Ui(id, Width, Height, canvas =>
        {
            using var soften = new SKPaint
            {
                ImageFilter = SKImageFilter.CreateBlur(Blur, Blur, SKShaderTileMode.Clamp),
                ColorFilter = SKColorFilter.CreateColorMatrix(Dimmed(Brightness, Saturation)),
            };
            canvas.SaveLayer(soften);
            if (clear is { } colour)
            {
                canvas.Clear(colour);
            }

            var cover = MathF.Max(Width / (float)width, Height / (float)height);
            canvas.Translate((Width - (width * cover)) / 2f, (Height - (height * cover)) / 2f);
            canvas.Scale(cover);
            paint(canvas);
            canvas.Restore();
        });

    // Greys the colours towards their lightness by (1 - saturation), then darkens them.
    private static float[] Dimmed(float brightness, float saturation)
    {
        const float r = 0.2126f, g = 0.7152f, b = 0.0722f;
        var rest = 1f - saturation;
        float[] Row(float own, int channel) =>
        [
            brightness * ((r * rest) + (channel == 0 ? own : 0f)),
            brightness * ((g * rest) + (channel == 1 ? own : 0f)),
            brightness * ((b * rest) + (channel == 2 ? own : 0f)),
            0f,
            0f,
        ];
        return [.. Row(saturation, 0), .. Row(saturation, 1), .. Row(saturation, 2), 0f, 0f, 0f, 1f, 0f];
    }

    /// <summary>The level map's first screen as the camera opens on it: sky, the town's left end and the hedge below.</summary>
    private static class MapScreen
    {
        private const float U = MapLayout.PixelsPerUnit;
        public static readonly int Width = (int)(-MapLayout.Left * 2f * U);
        public const int Height = (int)(20f * U);

        public static void Paint(SKCanvas canvas)
        {
            var sky = LevelMapScene.Sky;
            canvas.Clear(new SKColor((byte)(sky.X * 255), (byte)(sky.Y * 255), (byte)(sky.Z * 255)));
            var meadowTop = (Height - (MapLayout.Height * U)) / 2f;
            canvas.Save();
            canvas.ClipRect(new SKRect(0, 0, Width, Height));
            canvas.Translate(0, meadowTop);
            TownPainter.Paint(canvas);
            canvas.Translate(0, (MapLayout.Height - MapLayout.HedgeOverlap) * U);
            HedgePainter.Paint(canvas);
            canvas.Restore();
        }
    }
}
