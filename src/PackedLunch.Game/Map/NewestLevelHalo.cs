using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Map;

/// <summary>
/// Shows the player where to go on: a glowing halo that breathes behind the newest open level's
/// button, where the keyboard focus also starts and the view opens. Like the buildings it reads
/// the buttons once, after the level selection has set them.
/// </summary>
public class NewestLevelHalo : Behaviour
{
    private const float Breath = 1.18f;
    private const float BreathSeconds = 0.9f;

    /// <summary>The container of level buttons, in level order.</summary>
    public SceneObject? Levels;

    /// <summary>The halo; it stands where the newest open button stands, so both share a parent rectangle.</summary>
    public RectTransform? Halo;

    /// <summary>The map's camera pan, which opens on the newest open level.</summary>
    public CameraControllerIndependentScript? View;

    public override void OnStart()
    {
        if (Halo is null || Levels is null)
        {
            return;
        }

        var newest = Levels.Children.LastOrDefault(b => b.GetComponent<Button>() is { Interactable: true });
        if (newest?.GetComponent<RectTransform>() is not { } button)
        {
            Halo.Owner.SetActive(false);
            return;
        }

        newest.GetComponent<Button>()!.FocusFirst = true;
        if (Canvas.Of(newest) is { } canvas)
        {
            View?.OpenAt(new Vector3(Vector2.Transform(button.CanvasCenter, canvas.CanvasToWorld), 0f));
        }

        Halo.AnchoredPosition = button.AnchoredPosition;
        Halo.Owner.SetActive(true);
        Halo.Owner.TweenScale(new Vector3(Breath), BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
