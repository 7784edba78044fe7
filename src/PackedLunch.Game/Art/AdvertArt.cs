/*
 * Paints the five advert pictures as SkiaSharp drawing code, listed in Paintings under the ids
 * HouseAdverts uses to choose them. A banner goes through PaintBanner with its own badge; a
 * full-window advert lays a Backdrop, then its main picture and foods, then Band and Button. The
 * text rectangles are shared with HouseAdverts.TextBoxes, which scales them onto the view, so
 * blank areas and words move together. Foods are fetched by id from SpriteLibrary when a painter
 * runs. Painters that move or scale the canvas save and restore it, because the next step works in
 * plain picture pixels.
 */
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The pictures of the game's house adverts, shown by the simulated ad network: two banners and
/// three full-window adverts, painted from the logo's mascot and the food art. Their words are
/// written over them by the renderer in the game's font (see <c>HouseAdverts</c>), so the
/// pictures hold a blank band for the line and an unlabelled button.
/// </summary>
internal static class AdvertArt
{
    /// <summary>
    /// HouseAdverts.TextBoxes divides the shown size by these, so the rectangles below keep their
    /// place at any scale: in a banner shown 360 wide, the line's left edge at 150 lands 75 from
    /// the left.
    /// </summary>
    public const int BannerWidth = 720;
    public const int BannerHeight = 112;
    public const int FullWidth = 640;
    public const int FullHeight = 960;

    /// <summary>Where a full-window advert's headline band and button sit in its picture.</summary>
    public static readonly SKRect HeadlineRect = new(30, 690, FullWidth - 30, 790);
    public static readonly SKRect ButtonRect = new(150, 812, 490, 912);

    /// <summary>Where a banner's line and button sit in its picture.</summary>
    public static readonly SKRect BannerLineRect = new(150, 16, 548, BannerHeight - 20);
    public static readonly SKRect BannerButtonRect = new(566, 20, 700, 88);

    /// <summary>
    /// The ids must match those in HouseAdverts exactly, because Find looks an advert up by its
    /// whole SpriteId.
    /// </summary>
    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        Sprites.Ui("ads/BannerLunch", BannerWidth, BannerHeight, c => PaintBanner(c, Palette.Mint, MascotBadge)),
        Sprites.Ui("ads/BannerFoods", BannerWidth, BannerHeight, c => PaintBanner(c, Palette.Orange, FoodBadge)),
        Sprites.Ui("ads/InterstitialLunch", FullWidth, FullHeight, PaintLunch),
        Sprites.Ui("ads/InterstitialBell", FullWidth, FullHeight, PaintBell),
        Sprites.Ui("ads/RewardedTreats", FullWidth, FullHeight, PaintTreats),
    ];

    /// <summary>
    /// The badge has the space left of x = 150, where the line's band begins. It must leave the
    /// canvas as it found it, since the button is painted after it.
    /// </summary>
    private static void PaintBanner(SKCanvas canvas, SKColor colour, Action<SKCanvas> badge)
    {
        using var strip = Shapes.RoundRect(4, 4, BannerWidth - 4, BannerHeight - 8, 26);
        canvas.Candy(strip, colour, 6f, 4f, shadow: false, glossAlpha: 0.35f);
        using var inner = Shapes.RoundRect(BannerLineRect, 18);
        canvas.Fill(inner, Palette.Ink.Fade(0.18f));
        badge(canvas);
        using var button = Shapes.Pill(BannerButtonRect);
        canvas.Candy(button, Palette.Green, 6f, 3.5f, shadow: false, glossAlpha: 0.45f);
    }

    private static void MascotBadge(SKCanvas canvas)
    {
        // Translating before scaling puts the mascot's origin at (76, 58) in picture pixels; only
        // the drawing itself shrinks to 0.3.
        canvas.Save();
        canvas.Translate(76, 58);
        canvas.Scale(0.3f);
        LogoPainter.PaintMascot(canvas, 0, 0);
        canvas.Restore();
    }

    private static void FoodBadge(SKCanvas canvas)
    {
        Food(canvas, "food/Donut", new SKRect(10, 14, 80, 98), -12);
        Food(canvas, "food/Strawberry", new SKRect(70, 18, 140, 98), 10);
    }

    private static void PaintLunch(SKCanvas canvas)
    {
        Backdrop(canvas, Palette.Mint, Palette.Sky);
        canvas.Save();
        canvas.Translate(320, 300);
        canvas.Scale(1.05f);
        LogoPainter.PaintMascot(canvas, 0, 0);
        canvas.Restore();
        var foods = new[] { "food/Donut", "food/CupCake", "food/ClubSandwich", "food/Sushi", "food/Strawberry" };
        // The centres run from x = 90 to 550, so before tilting the boxes span 30 to 610 and end
        // at y = 620, above the headline band at 690.
        Arc(canvas, foods, 320, 560, 230, 120);
        Band(canvas);
        Button(canvas, Palette.Green);
    }

    private static void PaintBell(SKCanvas canvas)
    {
        Backdrop(canvas, Palette.Mustard, Palette.Orange);
        ClockGlyph.Paint(canvas, 320, 300, 170);
        Food(canvas, "food/PizzaSlice", new SKRect(40, 470, 200, 640), -18);
        Food(canvas, "food/Burger", new SKRect(240, 500, 400, 660), 4);
        Food(canvas, "food/HotDog", new SKRect(440, 470, 600, 640), 16);
        Band(canvas);
        Button(canvas, Palette.Tomato);
    }

    private static void PaintTreats(SKCanvas canvas)
    {
        Backdrop(canvas, Palette.Pink, Palette.Lilac);
        canvas.Save();
        // At scale 2 the gift's point (120, 120) moves 240 pixels each way, which brings it to
        // (320, 300).
        canvas.Translate(320 - 240, 300 - 240);
        canvas.Scale(2f);
        UiPictures.PaintGift(canvas);
        canvas.Restore();
        var sweets = new[] { "food/PinkDonut", "food/CakeSlice", "food/Waffle", "food/Cookie", "food/Sweet" };
        Arc(canvas, sweets, 320, 580, 240, 110);
        Band(canvas);
        Button(canvas, Palette.Gold.Darken(0.05f));
    }

    private static void Backdrop(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var card = Shapes.RoundRect(6, 6, FullWidth - 6, FullHeight - 6, 44);
        canvas.FillVertical(card, top.Lighten(0.25f), bottom);
        canvas.Save();
        // The glow's radius of 420 reaches past the 640-pixel width, so it is clipped to the
        // card's rounded outline.
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using var glow = Shapes.Circle(FullWidth / 2f, 330, 420);
        canvas.FillRadial(glow, new SKPoint(FullWidth / 2f, 330), 420, SKColors.White.Fade(0.45f), SKColors.White.Fade(0f));
        var sparkle = SKColors.White.Fade(0.35f);
        foreach (var (x, y, r) in new[] { (70f, 90f, 22f), (560f, 130f, 16f), (600f, 420f, 20f), (50f, 470f, 14f), (520f, 740f, 12f), (110f, 700f, 18f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.45f, 5, r * 0.15f);
            canvas.Fill(star, sparkle);
        }

        // The clip has to go before the border is drawn: the 10-pixel stroke is centred on the
        // card's edge, and its outer half would be cut off.
        canvas.Restore();
        canvas.Stroke(card, SKColors.White.Fade(0.8f), 10f);
    }

    // The blank band the headline is written on.
    private static void Band(SKCanvas canvas)
    {
        using var band = Shapes.RoundRect(HeadlineRect, 36);
        canvas.Fill(band, Palette.Ink.Fade(0.22f));
    }

    private static void Button(SKCanvas canvas, SKColor colour)
    {
        using var button = Shapes.Pill(ButtonRect);
        canvas.Candy(button, colour, 12f, 5f, glossAlpha: 0.45f);
    }

    private static void Arc(SKCanvas canvas, string[] foods, float cx, float cy, float radiusX, float size)
    {
        for (var i = 0; i < foods.Length; i++)
        {
            // Runs from 0 to 1 along the row. With radiusX 230, five foods sit at x offsets -230,
            // -115, 0, 115 and 230, the middle one 40 higher and the ends tilted by 15 degrees
            // either way. A lone food takes the middle, which avoids dividing zero by zero.
            var t = foods.Length == 1 ? 0.5f : i / (float)(foods.Length - 1);
            var x = cx + ((t - 0.5f) * 2f * radiusX);
            var y = cy - (MathF.Sin(t * MathF.PI) * 40f);
            Food(canvas, foods[i], new SKRect(x - (size / 2f), y - (size / 2f), x + (size / 2f), y + (size / 2f)), (t - 0.5f) * 30f);
        }
    }

    /// <summary>Paints a food sprite fitted into the box, turned by the given degrees.</summary>
    private static void Food(SKCanvas canvas, string id, SKRect box, float degrees)
    {
        var food = SpriteLibrary.Get(id);
        // The smaller ratio fits the whole sprite without stretching it: 200 by 200 in a box of 70
        // by 84 gives 0.35. The fit ignores the turn, so tilted corners may pass the box's edge.
        var scale = MathF.Min(box.Width / food.Width, box.Height / food.Height);
        canvas.Save();
        canvas.Translate(box.MidX, box.MidY);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        // Canvas transforms reach the drawing last one first: the sprite's centre goes to the
        // origin, then it is scaled, turned about that centre and moved to the box's middle.
        canvas.Translate(-food.Width / 2f, -food.Height / 2f);
        food.Paint(canvas);
        canvas.Restore();
    }
}
