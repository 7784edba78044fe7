using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Map;

/// <summary>
/// Grows a list of buildings in one after another: all shrink to nothing, and after 0.3 s each
/// grows to full size with a bounce, 0.15 s after the one before. The routine is started by
/// whoever wants the show; the behaviour does nothing by itself.
/// </summary>
public class BuildingAnimation : Behaviour
{
    private const float GrowSeconds = 1f;

    private float scalemultiplier;
    public List<SceneObject> Buildings = [];

    /// <summary>The uniform scale each building grows to, 0 to 3.</summary>
    public float ScaleMultiplier
    {
        get => scalemultiplier;
        set => scalemultiplier = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 3f);
    }

    public IEnumerator<Wait?> BuildingsAnimation() =>
        ButtonPopIn.Routine(Buildings, PopInTiming.MapBuildings, building => ButtonPopIn.Grow(building, new Vector3(scalemultiplier), GrowSeconds));
}
