using System.Numerics;
using PackedLunch.Game.Sound;
using PackedLunch.Game.Tests.Frontend;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Keyboard;

/// <summary>
/// Every popup and panel, as built: each of its controls and texts lies inside its card (the title
/// ribbon, which hangs over the card's top on purpose, aside), and each control clear of the
/// card's painted frame and its stitched hem. The canvas keeps the view's aspect, so what fits here fits
/// at every window size.
/// </summary>
public class PopupFitTests
{
    // The panels' painted frame either side: the shadow's margin, the frame and the stitched hem
    // just inside it.
    private const float FrameWidth = 74f;

    [Fact]
    public void Every_gameplay_popup_holds_its_controls_and_texts()
    {
        var game = new GameplayHarness().ChooseLevel(1).Enter();
        var cards = game.Controller.Dialogs.Select(d => d!.FindInDescendants("Panel")!)
            .Concat(new[] { game.Controller.PermissionForAd!, game.Controller.CheckInternet!, game.Controller.WatchToTheEnd!, game.Controller.youAreRewarded! }.Select(n => n.FindInDescendants("Panel")!))
            .Append(game.Find("UnbuiltLevelDialog").FindInDescendants("Panel")!)
            .Append(SoundsManager.instance!.Settings!.FindInDescendants("Panel")!)
            .ToList();

        Assert.Equal(11, cards.Count);
        Assert.All(cards, AssertHoldsItsParts);
    }

    [Fact]
    public void Every_menu_panel_holds_its_controls_and_texts()
    {
        var menu = new MenuHarness().Enter();

        Assert.All(new[] { menu.PrivacyPanel, menu.RateUsPanel, menu.ExitPanel }.Select(p => p.FindInDescendants("Card")!), AssertHoldsItsParts);
    }

    private static void AssertHoldsItsParts(SceneObject card)
    {
        var (min, max) = UiBoxes.Resting(card);
        var ribbon = card.FindInDescendants("TitleRibbon");
        var parts = card.SelfAndDescendants()
            .Where(o => o != card && (ribbon is null || !o.IsWithin(ribbon)))
            .Where(o => o.GetComponent<Selectable>() is not null || o.GetComponent<Text>() is not null);
        foreach (var part in parts)
        {
            var (pMin, pMax) = UiBoxes.Resting(part);
            Assert.True(
                pMin.X >= min.X - 0.5f && pMin.Y >= min.Y - 0.5f && pMax.X <= max.X + 0.5f && pMax.Y <= max.Y + 0.5f,
                $"{part.Name} ({pMin} to {pMax}) leaves {card.Parent!.Name}'s card ({min} to {max})");
            if (part.GetComponent<Selectable>() is not null)
            {
                const float frame = FrameWidth;
                Assert.True(
                    pMin.X >= min.X + frame - 0.5f && pMax.X <= max.X - frame + 0.5f,
                    $"{part.Name} ({pMin.X} to {pMax.X}) lies over {card.Parent!.Name}'s frame (clear of it from {min.X + frame} to {max.X - frame})");
            }
        }
    }
}
