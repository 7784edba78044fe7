using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// Plays the gameplay scene's popups as a player would: once a completion popup has landed and
/// its buttons have popped in, it taps "Next"; after a failure it taps "Retry"; when the
/// game-complete popup is up with all its stars, the run is over.
/// </summary>
public sealed class PopupPlanner : IBotPlanner
{
    private const int LingerFrames = 120;

    private gameManager? _answered;

    /// <summary>Set when the game-complete popup has been seen whole.</summary>
    public bool SawGameComplete { get; private set; }

    public bool TryPlan(AutoplayBot bot)
    {
        if (gameManager.instance is not { } controller || controller == _answered)
        {
            return false;
        }

        if (IsUp(controller, DialogSlot.GameComplete) && controller.GameCompleteStars.All(s => s.LocalScale.X >= 0.99f))
        {
            // A player stays a moment to look at the stars before leaving.
            _answered = controller;
            SawGameComplete = true;
            bot.Enqueue([new WaitFrames(LingerFrames), new Do(() => bot.Finish(), "finish the run")]);
            return true;
        }

        var (slot, button) = IsUp(controller, DialogSlot.LevelComplete) ? (DialogSlot.LevelComplete, "Next")
            : IsUp(controller, DialogSlot.TimeOver) ? (DialogSlot.TimeOver, "Retry")
            : IsUp(controller, DialogSlot.LevelFail) ? (DialogSlot.LevelFail, "Retry")
            : ((DialogSlot?)null, "");
        if (slot is not { } up || BotSight.ReadyButton(controller.Dialog(up)!, button) is not { } rect)
        {
            return false;
        }

        _answered = controller;
        bot.Enqueue(BotMoves.Tap(() => rect, bot.Pointer, $"the popup's {button} button"));
        bot.Enqueue([new WaitUntil(() => gameManager.instance != controller, "the next scene has loaded")]);
        return true;
    }

    private static bool IsUp(gameManager controller, DialogSlot slot) =>
        controller.Dialog(slot) is { ActiveInHierarchy: true } dialog
        && dialog.Find("Panel")?.GetComponent<RectTransform>() is { } panel
        && Vector2.Distance(panel.AnchoredPosition, Vector2.Zero) < 1f;
}
