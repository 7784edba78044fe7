using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Gameplay;

/// <summary>The gameplay scene's popup panels, moved on and off the screen by anchored-position tweens.</summary>
public class PopUpsTweening : Behaviour
{
    public static PopUpsTweening? instance
    {
        get => SingleInstance<PopUpsTweening>.Value;
        set => SingleInstance<PopUpsTweening>.Value = value;
    }

    public RectTransform? LevelCompletePanel;
    public RectTransform? LevelFailPanel;
    public RectTransform? TimeOverPanel;
    public RectTransform? PausePanel;
    public RectTransform? GameCompletePanel;
    public RectTransform? Loading;
    public RectTransform? StickersPanle; // Kept on purpose: the designers' spelling.

    public override void OnStart() => instance = this;
}
