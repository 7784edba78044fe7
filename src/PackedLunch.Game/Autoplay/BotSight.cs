using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>What the bot looks for on screen before it taps, as a player waits for a button to appear.</summary>
public static class BotSight
{
    /// <summary>
    /// The named button in the subtree once it is shown, has grown to full size and can be
    /// pressed; null before that. Buttons pop in one after another, and a player taps one
    /// once it has grown.
    /// </summary>
    public static RectTransform? ReadyButton(SceneObject within, string name) =>
        within.FindInDescendants(name) is { ActiveInHierarchy: true } button
        && button.LocalScale.X >= 0.99f
        && button.GetComponent<Button>() is { CanInteract: true }
            ? button.GetComponent<RectTransform>()
            : null;
}
