/*
 * Checks that the house adverts can be shown: each has a picture in the sprite library and English
 * words for its headline and action, and the simulated network is handed the same adverts. A
 * second test checks the geometry of the text boxes for the banner and the larger creative.
 */
using PackedLunch.Game.Ads;
using PackedLunch.Game.Art;
using PackedLunch.Platform.Ads;

namespace PackedLunch.Game.Tests.Art;

public class HouseAdvertTests
{
    [Fact]
    public void Every_house_advert_has_its_picture_and_words_and_the_network_serves_them_all()
    {
        var all = HouseAdverts.Banners.Concat(HouseAdverts.Interstitials).Concat(HouseAdverts.Rewarded).ToArray();
        Assert.All(all, a => Assert.True(SpriteLibrary.Contains(a.SpriteId), a.SpriteId));
        var english = new Platform.Core.Engine().Words;
        Assert.All(all, a => Assert.True(english.English.Has(a.Headline.Key) && english.English.Has(a.Action.Key), a.SpriteId));

        var served = HouseAdverts.ServedBy(new Platform.Ads.Simulated.SimulatedNetworkOptions());
        // Equal compares sequences, so the network must serve banners, interstitials and rewarded
        // adverts in the order listed, with none dropped or repeated.
        Assert.Equal(all.Select(a => a.SpriteId), served.BannerCreatives.Concat(served.InterstitialCreatives).Concat(served.RewardedCreatives));
    }

    [Fact]
    public void The_words_of_an_advert_sit_inside_the_box_it_is_shown_in()
    {
        foreach (var (box, banner) in new[] { (AdLayout.Banner, true), (AdLayout.Creative, false) })
        {
            var (headline, action) = HouseAdverts.TextBoxes(box, banner);
            foreach (var inner in new[] { headline, action })
            {
                Assert.True(box.Contains(inner.Min) && box.Contains(inner.Max), $"{inner} outside {box}");
            }

            // Y grows upwards here, so the higher box has the larger centre. A banner is exempt
            // from the stacking rule.
            Assert.True(headline.Center.Y > action.Center.Y || banner, "the headline stands above the button");
        }
    }
}
