using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Map;

/// <summary>
/// A building on the level map that mirrors its level's button: open, it can be pressed and
/// wobbles like jelly; locked, it cannot and stands still. Either way it grows in when the map
/// opens. It reads the button once, before its first frame, after the level selection has set it.
/// </summary>
public class BuildingUnlocking : Behaviour
{
    private const float GrowSeconds = 1f;

    private float scalemultiplier;
    public SceneObject? LevelToCheckForUnlocking;
    public SceneObject? Building;

    /// <summary>The uniform scale the building grows to, 0 to 3.</summary>
    public float ScaleMultiplier
    {
        get => scalemultiplier;
        set => scalemultiplier = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 3f);
    }

    public override void OnStart()
    {
        var open = LevelToCheckForUnlocking?.GetComponent<Button>() is { Interactable: true };
        if (GetComponent<Button>() is { } own)
        {
            own.Interactable = open;
        }

        if (GetComponent<JellyEffect>() is { } jelly)
        {
            jelly.Enabled = open;
        }

        StartRoutine(BuildingAnimation());
    }

    /// <summary>Grows the building from nothing to its full size with a bounce.</summary>
    public IEnumerator<Wait?> BuildingAnimation()
    {
        ButtonPopIn.Now(Building, building => ButtonPopIn.Grow(building, new Vector3(scalemultiplier), GrowSeconds));
        yield break;
    }
}
