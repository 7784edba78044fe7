using SkiaSharp;

namespace PackedLunch.Game.Art.Food;

/// <summary>
/// The empty slot's picture of each food, made from the food's own painting (so a redrawn food
/// brings its slot along): the painting without the soft shadow it casts on the tray, which in a
/// slot's dark tint would read as part of the food and change its outline. The slot shows it in
/// its tint until the food lands, then shows the food's full painting.
/// </summary>
public static class SlotArt
{
    public const string Prefix = "slot/";

    /// <summary>Coverage below which a pixel is shadow, not food: the ground shadow is at most 80 of 255.</summary>
    public const byte ShadowAlpha = 92;

    /// <summary>Coverage from which a pixel is the food's own, whole.</summary>
    public const byte FoodAlpha = 153;

    private static readonly byte[] ShadowCut = [.. Enumerable.Range(0, 256).Select(a => (byte)Math.Clamp((a - ShadowAlpha) * 255 / (FoodAlpha - ShadowAlpha), 0, 255))];
    private static readonly byte[] Same = [.. Enumerable.Range(0, 256).Select(c => (byte)c)];

    public static IReadOnlyList<SpritePainting> Paintings { get; } = [.. FoodArt.Paintings.Select(Of)];

    public static string IdOf(string tag) => Prefix + tag;

    /// <summary>The slot picture of a food's painting: its size, its place, its outline; no shadow.</summary>
    public static SpritePainting Of(SpritePainting food) => food with
    {
        Id = Prefix + food.Id[(food.Id.IndexOf('/') + 1)..],
        Paint = canvas =>
        {
            using var cut = new SKPaint { ColorFilter = SKColorFilter.CreateTable(ShadowCut, Same, Same, Same) };
            canvas.SaveLayer(cut);
            food.Paint(canvas);
            canvas.Restore();
        },
    };
}
