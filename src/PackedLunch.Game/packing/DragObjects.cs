using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Packing;

/// <summary>
/// A food item (or the lid) the player drags from the tray. While held it is drawn above
/// everything and its collider is a trigger, so slots hear it touch them; let go, it glides
/// back to where it rested. All pointer input is ignored while the game is paused; an item let
/// go during a pause glides home as soon as play goes on, instead of floating where it was held.
/// </summary>
public class DragObjects : Behaviour
{
    private const float GlideRate = 10f;
    private const float OrderRestoreSeconds = 0.25f;

    public Vector3 offset;
    public bool check;
    public Vector3 OrgPos;
    public int orgOrder;
    public int targetOrder = 30;
    public AudioSource? TapSound;

    // Pressed and not let go yet; and let go while the game was paused, so the release is still owed.
    private bool held;
    private bool releasedWhilePaused;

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

        if (PointerWorld.At(pointer.Screen) is { } world)
        {
            offset = Owner.Position - world;
        }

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
        if (PointerWorld.At(pointer.Screen) is { } world)
        {
            Owner.Position = world + offset;
        }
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
        }

        StartRoutine(DelayToChangeOrder());
    }

    // Covers a fixed share of the remaining way each frame, so the item slows as it nears home.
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

        var t = Math.Clamp(Engine.Clock.DeltaTime * GlideRate, 0f, 1f);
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
