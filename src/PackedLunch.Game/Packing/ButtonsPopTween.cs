using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Packing;

/// <summary>
/// A tray's draggable items. When the tray becomes current it pops its items in and makes them
/// draggable one per frame; when the tray is finished its remaining items are switched off.
/// </summary>
public class ButtonsPopTween : Behaviour
{
    private const float ItemPopSeconds = 0.25f;
    private const float LidSquashScale = 0.2f;
    private const float LidRestScale = 0.6f;
    private const float ItemSquashScale = 0.5f;
    private const float ItemRestScale = 1f;

    /// <summary>The tray that became current last.</summary>
    public static ButtonsPopTween? instance
    {
        get => SingleInstance<ButtonsPopTween>.Value;
        set => SingleInstance<ButtonsPopTween>.Value = value;
    }

    public List<SceneObject> items = [];
    public float fadetime;

    public override void OnStart()
    {
        instance = this;
        StartRoutine(ItemsAnimation());
    }

    public void StartAnimations() => StartRoutine(ItemsAnimation());

    /// <summary>
    /// The items squash in with an elastic snap, then bounce to their size and become draggable
    /// one a frame; with motion reduced they keep to their size without the squash.
    /// </summary>
    public IEnumerator<Wait?> ItemsAnimation()
    {
        foreach (var entry in Engine.Motion.Reduced ? [] : items.ToArray())
        {
            if (IsLid(entry))
            {
                entry.TweenScale(LidSquashScale, fadetime).SetEase(Ease.OutElastic);
            }
            else
            {
                entry.TweenScale(ItemSquashScale, ItemPopSeconds).SetEase(Ease.OutElastic);
            }
        }

        // Items placed while this runs leave the list; walk what is still listed, in list order,
        // so that removing an earlier entry never makes a later one be skipped.
        var done = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        while (items.Find(e => !done.Contains(e)) is { } entry)
        {
            done.Add(entry);
            if (IsLid(entry))
            {
                entry.TweenScale(LidRestScale, fadetime).SetEase(Ease.OutBounce);
            }
            else
            {
                entry.TweenScale(ItemRestScale, ItemPopSeconds).SetEase(Ease.OutBounce);
            }

            SetDraggable(entry, true);
            yield return Wait.Seconds(0);
        }
    }

    // Kept on purpose: the designers' spelling.
    public void DisbaleDragComponent()
    {
        foreach (var entry in items.ToArray())
        {
            SetDraggable(entry, false);
        }
    }

    private static bool IsLid(SceneObject entry) => entry.Tag == FoodKinds.TiffinLid;

    private static void SetDraggable(SceneObject entry, bool on)
    {
        if (entry.GetComponent<DragObjects>() is { } drag)
        {
            drag.Enabled = on;
        }

        if (entry.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
