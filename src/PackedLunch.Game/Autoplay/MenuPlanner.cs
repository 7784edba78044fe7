using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// Gets through the main menu as a new player would: accepts the privacy policy when its panel
/// is up (once it has risen and its button has popped in), then taps play.
/// </summary>
public sealed class MenuPlanner : IBotPlanner
{
    private MainMenuController? _accepted;
    private MainMenuController? _played;

    public bool TryPlan(AutoplayBot bot)
    {
        if (MainMenuController.instance is not { } menu)
        {
            return false;
        }

        if (menu.PrivacyPanel is { ActiveInHierarchy: true } privacy)
        {
            if (menu == _accepted || !Settled(privacy) || BotSight.ReadyButton(privacy, "Accept") is not { } accept)
            {
                return false;
            }

            _accepted = menu;
            bot.Enqueue(BotMoves.Tap(() => accept, bot.Pointer, "the privacy panel's Accept button"));
            bot.Enqueue([new WaitUntil(() => !privacy.ActiveInHierarchy, "the privacy panel has closed")]);
            return true;
        }

        if (menu == _played || menu.MainMenu.Select(e => e is null ? null : BotSight.ReadyButton(e, "Play")).FirstOrDefault(b => b is not null) is not { } play)
        {
            return false;
        }

        _played = menu;
        bot.Enqueue(BotMoves.Tap(() => play, bot.Pointer, "the menu's Play button"));
        bot.Enqueue([new WaitUntil(() => MainMenuController.instance != menu, "the menu has gone")]);
        return true;
    }

    // A panel has risen into place when its card is back at the middle.
    private static bool Settled(SceneObject panel) =>
        panel.Find("Card")?.GetComponent<RectTransform>() is not { } card || Vector2.Distance(card.AnchoredPosition, Vector2.Zero) < 1f;
}
