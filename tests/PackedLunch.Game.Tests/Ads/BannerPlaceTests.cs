using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Tests.Frontend;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>
/// The advert banner covers the top centre of the view in the menu and in a level (the level map
/// hides it). No control of those screens, on any of their panels and popups at rest, lies under it,
/// at any of the window's shapes.
/// </summary>
public class BannerPlaceTests
{
    public static TheoryData<int, int> Views => HudLayoutTests.Views;

    [Theory]
    [MemberData(nameof(Views))]
    public void No_control_of_the_main_menu_lies_under_the_banner(int width, int height)
    {
        var menu = new MenuHarness().Enter();
        AssertClearOfTheBanner(menu.Engine, new Vector2(width, height));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void No_control_of_a_level_its_stickers_or_its_popups_lies_under_the_banner(int width, int height)
    {
        var game = new GameplayHarness(levels: new GameplayHarness.DataLevels(GameplayHarness.DataLevels.Shipped(3)), online: true).ChooseLevel(1).Enter();

        // Every popup and the sticker chooser where they come to rest.
        var popups = PopUpsTweening.instance!;
        foreach (var panel in new[] { popups.PausePanel, popups.LevelCompletePanel, popups.GameCompletePanel, popups.LevelFailPanel, popups.TimeOverPanel, popups.StickersPanle })
        {
            panel!.AnchoredPosition = Vector2.Zero;
        }

        AssertClearOfTheBanner(game.Engine, new Vector2(width, height));
    }

    private static void AssertClearOfTheBanner(Engine engine, Vector2 view)
    {
        engine.Screen.Size = view;
        var banner = new Box(AdLayout.Banner.Min, AdLayout.Banner.Max).ToScreen(view);
        var controls = engine.Scenes.Active.AllObjects().Concat(engine.Scenes.Survivors.AllObjects())
            .Where(o => o.GetComponent<Selectable>() is not null && Canvas.Of(o) is { IsWorldSpace: false })
            .ToList();

        Assert.NotEmpty(controls);
        Assert.All(controls, control =>
        {
            var box = UiBoxes.Resting(control).ToScreen(view);
            Assert.False(box.Overlaps(banner), $"{control.Name} ({box}) lies under the banner ({banner}) at {view.X} x {view.Y}");
        });
    }
}
