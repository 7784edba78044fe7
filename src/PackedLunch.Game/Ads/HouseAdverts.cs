using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Languages;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Languages;
using SkiaSharp;

namespace PackedLunch.Game.Ads;

/// <summary>One of the game's own adverts: its picture and the words written over it ("advert.NAME.headline" and "advert.NAME.action" in the string tables).</summary>
public sealed record HouseAdvert(string SpriteId, string Name)
{
    public Phrase Headline => Phrases.Advert(Name).Headline;

    public Phrase Action => Phrases.Advert(Name).Action;
}

/// <summary>
/// The game's house adverts, which the simulated ad network serves, and where their words go
/// on the game view. The pictures are painted in Art/; the words are written over them by the
/// renderer, in the game's font.
/// </summary>
public static class HouseAdverts
{
    public static IReadOnlyList<HouseAdvert> Banners { get; } =
    [
        new("ads/BannerLunch", "lunch"),
        new("ads/BannerFoods", "foods"),
    ];

    public static IReadOnlyList<HouseAdvert> Interstitials { get; } =
    [
        new("ads/InterstitialLunch", "boxes"),
        new("ads/InterstitialBell", "bell"),
    ];

    public static IReadOnlyList<HouseAdvert> Rewarded { get; } =
    [
        new("ads/RewardedTreats", "treats"),
    ];

    /// <summary>The simulated network's options with these adverts as its pictures.</summary>
    public static SimulatedNetworkOptions ServedBy(SimulatedNetworkOptions options) => options with
    {
        BannerCreatives = [.. Banners.Select(a => a.SpriteId)],
        InterstitialCreatives = [.. Interstitials.Select(a => a.SpriteId)],
        RewardedCreatives = [.. Rewarded.Select(a => a.SpriteId)],
    };

    public static HouseAdvert? Find(string spriteId) =>
        Banners.Concat(Interstitials).Concat(Rewarded).FirstOrDefault(a => a.SpriteId == spriteId);

    /// <summary>The headline's and the button's boxes on the game view, for an advert in this box (a banner or the creative).</summary>
    public static (CanvasBox Headline, CanvasBox Action) TextBoxes(CanvasBox shownIn, bool banner)
    {
        var pictureSize = banner
            ? new Vector2(AdvertArt.BannerWidth, AdvertArt.BannerHeight)
            : new Vector2(AdvertArt.FullWidth, AdvertArt.FullHeight);
        return banner
            ? (Place(AdvertArt.BannerLineRect, pictureSize, shownIn), Place(AdvertArt.BannerButtonRect, pictureSize, shownIn))
            : (Place(AdvertArt.HeadlineRect, pictureSize, shownIn), Place(AdvertArt.ButtonRect, pictureSize, shownIn));
    }

    // A rectangle of the picture (pixels, y down) as a box on the view (canvas units, y up).
    private static CanvasBox Place(SKRect rect, Vector2 pictureSize, CanvasBox shownIn)
    {
        var scale = shownIn.Size / pictureSize;
        var topLeft = new Vector2(shownIn.Min.X, shownIn.Max.Y);
        var centre = topLeft + new Vector2(rect.MidX * scale.X, -rect.MidY * scale.Y);
        return new CanvasBox(centre, new Vector2(rect.Width * scale.X, rect.Height * scale.Y));
    }
}
