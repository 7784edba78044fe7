using System.Numerics;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Map;

/// <summary>
/// Grows a list of buildings in one after another: all shrink to nothing, and after 0.3 s each
/// grows to full size with a bounce, 0.15 s after the one before. The routine is started by
/// whoever wants the show; the behaviour does nothing by itself.
/// </summary>
public class BuildingAnimation : Behaviour
{
    private const float FirstDelay = 0.3f;
    private const float Stagger = 0.15f;
    private const float GrowSeconds = 1f;

    private float scalemultiplier;
    public List<SceneObject> Buildings = [];

    /// <summary>The uniform scale each building grows to, 0 to 3.</summary>
    public float ScaleMultiplier
    {
        get => scalemultiplier;
        set => scalemultiplier = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 3f);
    }

    public IEnumerator<Wait?> BuildingsAnimation()
    {
        foreach (var building in Buildings)
        {
            building.LocalScale = Vector3.Zero;
        }

        yield return Wait.Seconds(FirstDelay);
        foreach (var building in Buildings)
        {
            building.TweenScale(new Vector3(scalemultiplier), GrowSeconds).SetEase(Ease.OutBounce);
            yield return Wait.Seconds(Stagger);
        }
    }
}
