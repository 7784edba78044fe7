using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Levels;

/// <summary>
/// The first level's hand hint shows the move the player must make: the hand appears on the
/// first item of the tray, presses it, carries a faint copy of it over to a free slot of the
/// item's kind, lets go and fades, and starts again, until the first item of the level is placed.
/// It hides while the player holds an item, and waits while the tray is still popping in.
/// </summary>
public sealed class HintPointer : Behaviour
{
    public float AppearSeconds = 0.25f;
    public float PressSeconds = 0.2f;
    public float TravelSeconds = 1.1f;
    public float LetGoSeconds = 0.2f;
    public float FadeSeconds = 0.35f;
    public float GapSeconds = 0.35f;

    /// <summary>The scale of the hand while it presses.</summary>
    public float PressedScale = 0.85f;

    /// <summary>Where the fingertip is on the hand's picture, as a share of its size from its centre (y up).</summary>
    public Vector2 Fingertip = new(-0.22f, 0.4f);

    /// <summary>The faint copy of the item the hand carries: a sprite on a child of the hand, drawn under it.</summary>
    public SpriteRenderer? Carried;

    /// <summary>How strongly the carried copy shows, against the hand's own alpha.</summary>
    public float CarriedAlpha = 0.5f;

    private int itemsLeftAtStart = -1;
    private float elapsed;
    private (SceneObject Item, SceneObject Slot)? move;

    private float Cycle => AppearSeconds + PressSeconds + TravelSeconds + LetGoSeconds + FadeSeconds + GapSeconds;

    private SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    public override void OnStart()
    {
        itemsLeftAtStart = ItemsLeft();
        Restart();
    }

    public override void OnUpdate()
    {
        if (ItemsLeft() < itemsLeftAtStart)
        {
            Owner.SetActive(false);
            return;
        }

        if (AnyItemHeld())
        {
            Restart();
            return;
        }

        if (move is not { } current || current.Item.IsDestroyed || !current.Item.ActiveInHierarchy || !Open(current.Slot))
        {
            Restart();
            move = NextMove();
            if (move is null)
            {
                return;
            }
        }

        var (item, slot) = move.Value;
        Pose(item, slot.Position);
        elapsed += Engine.Clock.DeltaTime;
        if (elapsed >= Cycle)
        {
            elapsed -= Cycle;
            move = NextMove();
        }
    }

    private void Restart()
    {
        elapsed = 0f;
        move = null;
        Show(alpha: 0f, scale: 1f);
        Carry(null, 1f, 0f);
    }

    // Where the hand is and how it looks at this moment of the cycle.
    private void Pose(SceneObject item, Vector3 to)
    {
        var from = item.Position;
        var t = elapsed;
        var travelled = 0f;
        var alpha = 1f;
        var scale = PressedScale;
        var carried = 1f;
        if (t < AppearSeconds)
        {
            alpha = t / AppearSeconds;
            scale = 1f;
            carried = 0f;
        }
        else if ((t -= AppearSeconds) < PressSeconds)
        {
            scale = 1f + ((PressedScale - 1f) * (t / PressSeconds));
            carried = t / PressSeconds;
        }
        else if ((t -= PressSeconds) < TravelSeconds)
        {
            travelled = Eases.Evaluate(Ease.InOutSine, t / TravelSeconds);
        }
        else if ((t -= TravelSeconds) < LetGoSeconds)
        {
            travelled = 1f;
            scale = PressedScale + ((1f - PressedScale) * (t / LetGoSeconds));
        }
        else
        {
            t -= LetGoSeconds;
            travelled = 1f;
            scale = 1f;
            alpha = Math.Clamp(1f - (t / FadeSeconds), 0f, 1f);
        }

        var tip = Vector3.Lerp(from, to, travelled);
        Show(alpha, scale);
        Owner.Position = tip - FingertipOffset(scale);
        Carry(item, scale, alpha * carried);
    }

    // The copy hangs from the fingertip at the item's own size, whatever the hand's press does to its scale.
    private void Carry(SceneObject? item, float handScale, float alpha)
    {
        if (Carried is not { } copy)
        {
            return;
        }

        copy.SpriteId = item?.GetComponent<SpriteRenderer>()?.SpriteId;
        copy.Color = new Vector4(1f, 1f, 1f, CarriedAlpha * alpha);
        copy.Owner.LocalPosition = FingertipOffset(1f);
        copy.Owner.LocalScale = item is null ? Vector3.One : item.LossyScale / handScale;
    }

    private Vector3 FingertipOffset(float scale)
    {
        var size = Engine.Sprites.WorldSize(Sprite?.SpriteId) * scale;
        return new Vector3(Fingertip * size, 0f);
    }

    private void Show(float alpha, float scale)
    {
        Owner.LocalScale = new Vector3(scale);
        if (Sprite is { } sprite)
        {
            sprite.Color = sprite.Color with { W = alpha };
        }
    }

    // The first item of the current tray that can be picked up, and the nearest free slot for it.
    private static (SceneObject Item, SceneObject Slot)? NextMove()
    {
        if (ButtonsPopTween.instance is not { } tray)
        {
            return null;
        }

        foreach (var item in tray.items)
        {
            if (item.GetComponent<DragObjects>() is not { IsActiveAndEnabled: true } drag || item.LocalScale.X < 0.95f)
            {
                continue;
            }

            var home = item.Position;
            if (drag.DropTargets().MinBy(s => Vector3.DistanceSquared(s.Position, home)) is { } slot)
            {
                return (item, slot);
            }
        }

        return null;
    }

    private static bool AnyItemHeld() => ButtonsPopTween.instance?.items.Any(i => i.GetComponent<DragObjects>() is { IsHeld: true }) == true;

    private static bool Open(SceneObject slot) => slot.ActiveInHierarchy && slot.GetComponent<CollisionDetection>() is { IsPlaced: false };

    private static int ItemsLeft() =>
        LevelHandler.instance is { } plan ? FoodKinds.All.Sum(kind => kind.Get(plan)) : 0;
}
