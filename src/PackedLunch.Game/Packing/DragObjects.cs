using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Packing;

/// <summary>
/// A food item (or the lid) the player drags from the tray. While held it is drawn above
/// everything and its collider is a trigger, so slots hear it touch them; let go, it glides
/// back to where it rested. All pointer input is ignored while the game is paused; an item let
/// go during a pause glides home as soon as play goes on, instead of floating where it was held.
/// Let go on a slot that does not take it, it gives a little shake and a soft sound on its way
/// home: a hint, never a penalty. The keyboard carries it through the same press, drag and
/// release, onto the free slots of its kind.
/// </summary>
public class DragObjects : Behaviour, IKeyboardCarried
{
    private const float GlideRate = 10f;
    private const float OrderRestoreSeconds = 0.25f;
    private const float NudgeDegrees = 12f;
    private const float NudgeSeconds = 0.45f;
    private const int NudgeSwings = 3;

    public Vector3 offset;
    public bool check;
    public Vector3 OrgPos;
    public int orgOrder;
    public int targetOrder = 30;
    public AudioSource? TapSound;

    /// <summary>The soft sound of a drop that missed.</summary>
    public AudioSource? WrongDropSound;

    // Pressed and not let go yet; and let go while the game was paused, so the release is still owed.
    private bool held;
    private bool releasedWhilePaused;
    private double nudgedUntil;

    /// <summary>Pressed and not let go yet.</summary>
    public bool IsHeld => held;

    private SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    private BoxCollider? Collider => GetComponent<BoxCollider>();

    public override void OnStart()
    {
        if (Sprite is { } sprite)
        {
            orgOrder = sprite.SortingOrder;
        }

        OrgPosition();
    }

    /// <summary>Takes the item's current world position as its home.</summary>
    public void OrgPosition() => OrgPos = Owner.Position;

    public override void OnPress(PointerEvent pointer)
    {
        if (gameManager.gamePaused)
        {
            return;
        }

        held = true;
        releasedWhilePaused = false;
        PlayTap();
        OpenSlotGate();
        var sprite = Sprite;
        if (sprite is not null)
        {
            sprite.SortingLayerName = SortingLayers.DragLayer;
        }

        offset = Owner.Position - pointer.World;

        check = false;
        if (sprite is not null)
        {
            sprite.SortingOrder = targetOrder;
        }

        if (Collider is { } collider)
        {
            collider.IsTrigger = true;
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (gameManager.gamePaused)
        {
            return;
        }

        OpenSlotGate();
        Owner.Position = pointer.World + offset;
    }

    public override void OnRelease(PointerEvent pointer)
    {
        if (gameManager.gamePaused)
        {
            releasedWhilePaused = held;
            return;
        }

        LetGo(tap: true);
    }

    private void LetGo(bool tap)
    {
        held = false;
        releasedWhilePaused = false;
        OpenSlotGate();
        if (tap)
        {
            PlayTap();
        }

        check = true;
        if (Collider is { } collider)
        {
            collider.IsTrigger = false;
            if (OverASlot(collider))
            {
                Nudge();
            }
        }

        StartRoutine(DelayToChangeOrder());
    }

    /// <summary>The free slots of the item's kind: where the keyboard may put it down.</summary>
    public IEnumerable<SceneObject> DropTargets()
    {
        if (LevelHandler.instance is not { } plan)
        {
            return [];
        }

        return plan.Owner.SelfAndDescendants().Where(o => o.Tag == Tag && o != Owner && o.ActiveInHierarchy
            && o.GetComponent<CollisionDetection>() is { IsPlaced: false }
            && o.GetComponent<BoxCollider>() is { Enabled: true });
    }

    /// <summary>Asked to be picked up with no free slot of its kind: the same shake as a drop that missed.</summary>
    public void Refuse() => Nudge();

    // Let go over a slot, the item was not taken there: the slot is of another kind, or full.
    private static bool OverASlot(BoxCollider item) =>
        LevelHandler.instance is { } plan
        && plan.Owner.SelfAndDescendants().Any(o => o.ActiveInHierarchy
            && o.GetComponent<CollisionDetection>() is not null
            && o.GetComponent<BoxCollider>() is { } slot && slot.Overlaps(item));

    // A small swing about its middle while it glides home; a second one waits for the first to end,
    // so the item always comes to rest upright.
    private void Nudge()
    {
        var now = Engine.Clock.Time;
        if (now < nudgedUntil)
        {
            return;
        }

        nudgedUntil = now + NudgeSeconds;
        Owner.TweenPunchRotation(NudgeDegrees, NudgeSeconds, NudgeSwings);
        if (SoundEffects.On)
        {
            WrongDropSound?.Play();
        }
    }

    // Covers a fixed share of the remaining way each frame, so the item slows as it nears home;
    // with motion reduced it gets there in less time, as every motion that says something does.
    public override void OnUpdate()
    {
        if (releasedWhilePaused && !gameManager.gamePaused)
        {
            LetGo(tap: false);
        }

        if (!check)
        {
            return;
        }

        var rate = Engine.Motion.Reduced ? GlideRate / MotionPreference.ReducedLength : GlideRate;
        var t = Math.Clamp(Engine.Clock.DeltaTime * rate, 0f, 1f);
        var position = Owner.Position;
        Owner.Position = position + ((OrgPos - position) * t);
        if (Sprite is { } sprite)
        {
            sprite.SortingLayerName = SortingLayers.Default;
        }
    }

    public IEnumerator<Wait?> DelayToChangeOrder()
    {
        yield return Wait.Seconds(OrderRestoreSeconds);
        if (Sprite is { } sprite)
        {
            sprite.SortingOrder = orgOrder;
        }
    }

    private void PlayTap()
    {
        if (SoundEffects.On)
        {
            TapSound?.Play();
        }
    }

    // Only the slot that started last hears this; a filled slot stays closed by its own flag.
    private static void OpenSlotGate()
    {
        if (CollisionDetection.instance is { } slot)
        {
            slot.PlacingHandler = 0;
        }
    }
}
