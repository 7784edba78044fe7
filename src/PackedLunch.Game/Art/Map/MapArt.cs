using PackedLunch.Game.Scenes.Map;
using SkiaSharp;

namespace PackedLunch.Game.Art.Map;

/// <summary>
/// The level map's pictures: the meadow with its road and river, the hedge along its bottom and
/// the sixteen buildings of the town. The landscape is painted at the density
/// the map is drawn at in the default window (48 pixels a unit), the buildings a little above it.
/// </summary>
internal static class MapArt
{
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        new SpritePainting(MapArtIds.Meadow, Px(MapLayout.Width), Px(MapLayout.Height), MapLayout.PixelsPerUnit, TownPainter.Paint),
        new SpritePainting(MapArtIds.Hedge, Px(MapLayout.Width), Px(MapLayout.HedgeHeight), MapLayout.PixelsPerUnit, HedgePainter.Paint),
        Sprites.Ui(MapArtIds.Halo, 250, 250, PaintHalo),
        .. BuildingStyles.All.Select((style, i) => BuildingPainter.Sprite(MapArtIds.Building(i), style)),
    ];

    private static int Px(float units) => (int)MathF.Round(units * MapLayout.PixelsPerUnit);

    /// <summary>A soft golden glow with a ring of little sparkles, to stand behind the newest level's button.</summary>
    private static void PaintHalo(SKCanvas canvas)
    {
        const float c = 125f;
        // Strong where it shows round the button, fading out to nothing at its rim.
        using var glow = PaintKit.FillPaint(SKColors.White);
        glow.Shader = SKShader.CreateRadialGradient(
            new SKPoint(c, c), 122, [Palette.Gold.Lighten(0.5f), Palette.Gold.Lighten(0.2f).Fade(0.85f), Palette.Gold.Fade(0f)], [0f, 0.66f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, 122, glow);
        using var ring = Shapes.Circle(c, c, 96);
        canvas.Stroke(ring, SKColors.White.Fade(0.75f), 5f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            using var spark = Shapes.Star(c + (MathF.Cos(a) * 108), c + (MathF.Sin(a) * 108), i % 2 == 0 ? 13 : 9, 4, 4, 1.5f, 0);
            canvas.Fill(spark, SKColors.White);
        }
    }
}
