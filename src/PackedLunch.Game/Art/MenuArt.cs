using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>The pictures of the splash and the main menu: the backdrops and the sky's sun and clouds.</summary>
internal static class MenuArt
{
    // Rounded up, so the meadow still covers the whole width of the view.
    private const int HalfMeadowWidth = (MeadowPainter.Width + 1) / 2;

    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        // Like the table, the backdrop fills the view and is painted at half density.
        new SpritePainting("menu/Meadow", HalfMeadowWidth, MeadowPainter.Height / 2, SpritePainting.WorldPixelsPerUnit / 2, canvas =>
        {
            canvas.Scale(HalfMeadowWidth / (float)MeadowPainter.Width, 0.5f);
            MeadowPainter.Paint(canvas);
        }),
        Sprites.World("menu/SunRays", SkyPainter.RaysSize, SkyPainter.RaysSize, SkyPainter.PaintRays),
        Sprites.World("menu/Sun", SkyPainter.SunSize, SkyPainter.SunSize, SkyPainter.PaintSun),
        Sprites.World("menu/Cloud", 420, 210, SkyPainter.Cloud(420, 210, 4, 3)),
        Sprites.World("menu/CloudSmall", 300, 150, SkyPainter.Cloud(300, 150, 3, 8)),
        Sprites.Ui("ui/SplashBackground", SplashBackdrop.Width, SplashBackdrop.Height, SplashBackdrop.Paint),
    ];
}
