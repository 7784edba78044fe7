using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// Scene wiring for a panel the scene may show at start (the menu's privacy consent): when the
/// scene's first frame finds the panel shown, its animation brings it in. Place it after the
/// behaviour that decides the panel, so it starts after it.
/// </summary>
public sealed class PanelFadeInAtStart : Behaviour
{
    public SceneObject? Panel;
    public PanelTweening? Tweening;

    public override void OnStart()
    {
        if (Panel is { ActiveSelf: true })
        {
            Tweening?.PanelFadeIn();
        }
    }
}
