using System.Numerics;
using PackedLunch.Game.Sound;
using PackedLunch.Game.Tests.Frontend;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Keyboard;

/// <summary>
/// Every popup and panel, as built: each of its controls and texts lies inside its card (the title
/// ribbon, which hangs over the card's top on purpose, aside). The canvas keeps the view's aspect,
/// so what fits here fits at every window size.
/// </summary>
public class PopupFitTests
{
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
        var (min, max) = RestingBox(card);
        var ribbon = card.FindInDescendants("TitleRibbon");
        var parts = card.SelfAndDescendants()
            .Where(o => o != card && (ribbon is null || !o.IsWithin(ribbon)))
            .Where(o => o.GetComponent<Selectable>() is not null || o.GetComponent<Text>() is not null);
        foreach (var part in parts)
        {
            var (pMin, pMax) = RestingBox(part);
            Assert.True(
                pMin.X >= min.X - 0.5f && pMin.Y >= min.Y - 0.5f && pMax.X <= max.X + 0.5f && pMax.Y <= max.Y + 0.5f,
                $"{part.Name} ({pMin} to {pMax}) leaves {card.Parent!.Name}'s card ({min} to {max})");
        }
    }

    // The box an element takes on its canvas at its full size: the pop-ins start buttons from nothing.
    private static (Vector2 Min, Vector2 Max) RestingBox(SceneObject obj)
    {
        var scales = obj.SelfAndDescendants().Select(o => o).Concat(Ancestors(obj)).Select(o => (o, o.LocalScale)).ToList();
        foreach (var (o, _) in scales)
        {
            o.LocalScale = Vector3.One;
        }

        var rect = obj.GetComponent<RectTransform>()!;
        var (min, max) = rect.LocalRect;
        Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        var onCanvas = corners.Select(c => Vector2.Transform(c, rect.CanvasMatrix)).ToArray();
        foreach (var (o, scale) in scales)
        {
            o.LocalScale = scale;
        }

        return (onCanvas.Aggregate(Vector2.Min), onCanvas.Aggregate(Vector2.Max));
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            yield return o;
        }
    }
}
