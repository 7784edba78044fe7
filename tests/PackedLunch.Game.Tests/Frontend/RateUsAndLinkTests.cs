/*
 * Drives the real main menu through MenuHarness, tapping controls by name and then reading the
 * star sprites, the addresses asked for and the notice line. Preferences set before the menu is
 * entered decide what can be tapped: the rate-us tests store the privacy choice first, while the
 * policy link is tapped with it at 0. Refused and late-failing links come from StandInOpener,
 * whose failure count the test raises by hand.
 */
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Frontend;

/// <summary>The rate-us panel's stars, and the line that says a link could not open.</summary>
public class RateUsAndLinkTests
{
    private static MenuHarness OpenRateUs(MenuHarness menu)
    {
        Prefs.Set(PrefKeys.Privacy, 1);
        Prefs.Set(PrefKeys.Sound, 1);
        menu.WithControllers().Enter();
        // Tap looks its control up with Single among the active buttons and throws if there is
        // none, so the menu and then the panel get time to come up first.
        menu.Seconds(2.5f);
        menu.Tap("RateUs");
        menu.Seconds(1.5f);
        return menu;
    }

    private static string[] Stars(MenuHarness menu) =>
        [.. Enumerable.Range(0, 5).Select(i => menu.Engine.Scenes.Find($"Star{i}")!.GetComponent<Image>()!.SpriteId == RatingStars.LitSprite ? "*" : ".")];

    /// <summary>
    /// Taps count from 1 and the objects from 0, so 3 taps Star2 and lights Star0 to Star2. The
    /// last tap wins: 5 then 2 leaves two lit, and 4 tapped twice stays at four instead of
    /// toggling.
    /// </summary>
    [Theory]
    [InlineData(new int[0], ".....")]
    [InlineData(new[] { 3 }, "***..")]
    [InlineData(new[] { 5 }, "*****")]
    [InlineData(new[] { 5, 2 }, "**...")]
    [InlineData(new[] { 1, 4, 4 }, "****.")]
    public void The_stars_light_up_to_the_one_tapped_and_the_rate_control_then_opens_the_store_page(int[] taps, string lit)
    {
        var menu = OpenRateUs(new MenuHarness());
        var clicks = menu.Sound.Count("ButtonSound");
        foreach (var star in taps)
        {
            menu.Tap($"Star{star - 1}");
        }

        Assert.Equal(lit, string.Concat(Stars(menu)));
        Assert.Equal(clicks + taps.Length, menu.Sound.Count("ButtonSound"));
        Assert.True(menu.RateUsPanel.ActiveSelf);
        Assert.Empty(menu.Urls.Opened);

        menu.Tap("Rate");
        Assert.Equal(["https://store.example.org/store/apps/details?id=org.example.lunch"], menu.Urls.Opened);
        Assert.Null(menu.Notice);
    }

    [Fact]
    public void Each_star_that_lights_hops_and_settles_at_its_size()
    {
        var menu = OpenRateUs(new MenuHarness());
        var third = menu.Engine.Scenes.Find("Star2")!;

        menu.Tap("Star2");
        var sizes = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            menu.Frames(1);
            sizes.Add(third.LocalScale.X);
        }

        Assert.True(sizes.Max() > 1.15f);
        // Compared without a tolerance: the hop has to end on the resting size itself, not merely
        // near it.
        Assert.Equal(1f, sizes[^1]);
        menu.Tap("Star2");
        menu.Seconds(0.5f);
        Assert.Equal(1f, third.LocalScale.X);
    }

    [Theory]
    [InlineData("Rate")]
    [InlineData("PolicyLink")]
    public void A_link_that_cannot_open_says_so_on_screen_in_one_short_line(string control)
    {
        var urls = new StandInOpener { Accepts = false };
        var menu = new MenuHarness(urls);
        Prefs.Set(PrefKeys.Privacy, control == "Rate" ? 1 : 0);
        menu.WithControllers().Enter();
        menu.Seconds(2.5f);
        if (control == "Rate")
        {
            menu.Tap("RateUs");
            menu.Seconds(1.5f);
        }

        menu.Tap(control);

        // The harness's own Urls stays empty with this opener, so this count is what shows the
        // link was asked for, and only once.
        Assert.Equal(1, urls.Asked);
        Assert.Equal("The web page could not be opened", menu.Notice);
        menu.Seconds(NoticeLine.ShownSeconds + 0.1f);
        Assert.Null(menu.Notice);
    }

    [Fact]
    public void A_link_the_desktop_gives_up_on_a_moment_later_says_so_too_but_not_a_failure_long_after()
    {
        var urls = new StandInOpener { Accepts = true };
        var menu = OpenRateUs(new MenuHarness(urls));

        menu.Tap("Rate");
        menu.Seconds(0.5f);
        Assert.Null(menu.Notice);
        urls.GiveUp();
        menu.Frames(1);
        Assert.Equal("The web page could not be opened", menu.Notice);

        // After this wait both the notice and the watch on the link have run out, so a second
        // failure must leave the line empty.
        menu.Seconds(NoticeLine.ShownSeconds + LinkOpening.WatchSeconds);
        urls.GiveUp();
        menu.Seconds(1f);
        Assert.Null(menu.Notice);
    }

    private sealed class StandInOpener : IUrlOpener
    {
        private int _late;

        public bool Accepts { get; init; }

        public int Asked { get; private set; }

        public int LateFailures => Volatile.Read(ref _late);

        public bool Open(string url)
        {
            Asked++;
            return Accepts;
        }

        public void GiveUp() => Interlocked.Increment(ref _late);
    }
}
