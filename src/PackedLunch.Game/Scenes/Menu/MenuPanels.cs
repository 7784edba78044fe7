using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// The main menu's panels and their wiring: each closing control calls the controller and then
/// sinks its panel with the panel's own animation, which the controller deactivates 0.5 s later.
/// </summary>
internal static class MenuPanels
{
    public static void RateUs(SceneObject canvas, MainMenuController menu, PanelTweening tweening)
    {
        var panel = MenuPanel.Build(canvas, "RateUsPanel", Phrases.RateTitle, "ui/PanelMedium", new Vector2(880, 860));
        var stars = UiFactory.Rect("Stars", panel.Card, new Vector2(0, 190), new Vector2(700, 150));
        var rating = stars.AddComponent<RatingStars>();
        for (var i = 0; i < 5; i++)
        {
            var lift = 22f - (MathF.Abs(i - 2) * 11f * MathF.Abs(i - 2));
            var count = i + 1;
            var star = UiFactory.Button($"Star{i}", stars, RatingStars.UnlitSprite, null, new Vector2((i - 2) * 132, lift), new Vector2(126, 120), () => rating.Rate(count))
                .OnClick(menu.buttonClick);
            rating.Stars.Add(star.Owner.GetComponent<Image>()!);
        }

        panel.Message(Phrases.RateMessage, 50, new Vector2(0, -10), new Vector2(760, 150));
        panel.Button("Rate", "ui/ButtonGreen", Phrases.RateRate, new Vector2(-175, -220), new Vector2(300, 130), menu.RateUs).OnClick(tweening.PanelFadeOut).FocusFirst = true;
        panel.Button("No", "ui/ButtonOrange", Phrases.RateNoThanks, new Vector2(175, -220), new Vector2(300, 130), menu.RateUs_No).OnClick(tweening.PanelFadeOut);
        Wire(panel, tweening, PanelTweening.RateUsPanel, tweening.RateBtns);
        menu.RateUsPanel = panel.Slot;
    }

    public static void Privacy(SceneObject canvas, MainMenuController menu, PanelTweening tweening)
    {
        var panel = MenuPanel.Build(canvas, "PrivacyPanel", Phrases.PrivacyTitle, "ui/Panel", new Vector2(900, 1100));
        UiFactory.Picture("Shield", panel.Card, "ui/IconPrivacy", new Vector2(0, 320), new Vector2(170, 170));
        panel.Message(
            Phrases.PrivacyMessage,
            44, new Vector2(0, 140), new Vector2(700, 180));
        panel.Button("Accept", "ui/ButtonGreen", Phrases.PrivacyAccept, new Vector2(-185, -40), new Vector2(330, 130), menu.PolicyAccept).OnClick(tweening.PanelFadeOut).FocusFirst = true;
        panel.Button("Decline", "ui/ButtonOrange", Phrases.PrivacyDecline, new Vector2(185, -40), new Vector2(330, 130), menu.PolicyDecline).OnClick(tweening.PanelFadeOut);
        panel.Button("PolicyLink", "ui/ButtonBlue", Phrases.PrivacyRead, new Vector2(0, -210), new Vector2(480, 130), menu.OpenPrivacyUrl);
        panel.Button("Back", "ui/IconBack", null, new Vector2(0, -365), new Vector2(120, 120), menu.PrivacyToMainBack).OnClick(tweening.PanelFadeOut);
        Wire(panel, tweening, PanelTweening.PrivacyPanel, tweening.PrivacyBtns);
        menu.PrivacyPanel = panel.Slot;
    }

    public static void Exit(SceneObject canvas, MainMenuController menu, PanelTweening tweening)
    {
        var panel = MenuPanel.Build(canvas, "ExitPanel", Phrases.ExitTitle, "ui/PanelSmall", new Vector2(860, 640));
        panel.Message(Phrases.ExitMessage, 52, new Vector2(0, 80), new Vector2(640, 130));
        panel.Button("Yes", "ui/ButtonRed", Phrases.ExitYes, new Vector2(-170, -105), new Vector2(290, 130), menu.ExitYes);
        // Enter right after the back key must not quit: the prompt's focus starts on staying.
        panel.Button("No", "ui/ButtonGreen", Phrases.ExitNo, new Vector2(170, -105), new Vector2(290, 130), menu.ExitNo).OnClick(tweening.PanelFadeOut).FocusFirst = true;
        Wire(panel, tweening, PanelTweening.ExitPanel, tweening.ExitBtns);
        menu.ExitPanel = panel.Slot;
    }

    /// <summary>
    /// Puts the panel at its index of the animation's arrays and its buttons in its list. Every
    /// panel's animation gets the same arrays, as the menu's panels are one set by index.
    /// </summary>
    private static void Wire(MenuPanel panel, PanelTweening tweening, int index, List<SceneObject> buttons)
    {
        foreach (var each in tweening.Owner.GetComponents<PanelTweening>())
        {
            each.canvasgroup = PanelSlots.Placed(each.canvasgroup, index, panel.Group);
            each.rectTransform = PanelSlots.Placed(each.rectTransform, index, panel.CardRect);
        }

        buttons.AddRange(panel.Buttons);
    }
}

/// <summary>Puts a panel's part at its index of a panel animation's array, growing the array as needed.</summary>
internal static class PanelSlots
{
    public static T?[] Placed<T>(T?[] array, int index, T? value)
        where T : class
    {
        var grown = array.Length > index ? array : [.. array, .. new T?[index + 1 - array.Length]];
        grown[index] = value;
        return grown;
    }
}
