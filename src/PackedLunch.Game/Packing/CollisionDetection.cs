using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Gameplay;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Packing;

/// <summary>
/// A slot in the lunch box. It takes exactly one held item of its own food kind at the moment
/// the item touches it, counts the kind down in the plan and, when the kind is done, sends the
/// tray away. The lid's slot instead closes the box and opens the sticker chooser.
/// </summary>
public partial class CollisionDetection : Behaviour
{
    private const float ZoomSeconds = 0.3f;
    private const float LidZoomScale = 1.3f;
    private const float LidRestScale = 1f;
    private const float StickersPanelSlideSeconds = 1f;

    /// <summary>The slot that started last; held items reopen its gate as they move.</summary>
    public static CollisionDetection? instance
    {
        get => SingleInstance<CollisionDetection>.Value;
        set => SingleInstance<CollisionDetection>.Value = value;
    }

    /// <summary>0 while the slot may take an item; 1 once it has taken one.</summary>
    public int PlacingHandler;
    public float TargetScale;
    public float ZoomedScale;
    public AudioSource? PlacementSound;

    /// <summary>The glints that burst from the slot as it is filled.</summary>
    public ParticleEffect? PlacedSparkle;

    /// <summary>The picture the slot shows once filled, when it is another than its empty one.</summary>
    public string? FilledSprite;

    private bool isPlaced;

    /// <summary>The slot has taken its item; it never opens again.</summary>
    public bool IsPlaced => isPlaced;

    private SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    public override void OnStart() => instance = this;

    public override void OnTriggerBegin(BoxCollider other)
    {
        if (isPlaced || other.Tag != Tag)
        {
            return;
        }

        if (FoodKinds.WithTag(Tag) is { } kind)
        {
            if (PlacingHandler == 0)
            {
                PlaceFood(kind, other);
            }
        }
        else if (Tag == FoodKinds.TiffinLid)
        {
            PlaceLid(other);
        }
    }

    private void PlaceFood(FoodKind kind, BoxCollider item)
    {
        PlacingHandler = 1;
        var tray = ButtonsPopTween.instance;
        tray?.items.Remove(item.Owner);
        Engine.Destroy(item.Owner);
        isPlaced = true;
        item.Enabled = false;
        if (kind.Tag == FoodKinds.Berry)
        {
            tray?.items.Remove(Owner);
        }

        var plan = LevelHandler.instance;
        var left = plan is null ? (int?)null : --kind.Counter(plan);
        ObjectPlaced();

        // Only the placement that brings the count to exactly 0 finishes the tray; a count
        // already at 0 or below (a kind spread over two trays) just goes further down.
        if (left == 0)
        {
            AllObjectsPlaced();
        }

        if (kind.Tag == FoodKinds.Donut && plan is { isFirstLevel: true })
        {
            plan.HandIndication?.SetActive(false);
        }
    }

    // The lid closes the box: no sound, no counting, and the sticker stage follows.
    private void PlaceLid(BoxCollider lid)
    {
        Engine.Destroy(lid.Owner);
        if (Sprite is { } sprite)
        {
            sprite.Color = Vector4.One;
        }

        ZoomPulse.Play(Owner, LidZoomScale, LidRestScale, ZoomSeconds);
        PlacedSparkle?.Play();
        isPlaced = true;
        lid.Enabled = false;
        if (GetComponent<BoxCollider>() is { } own)
        {
            own.Enabled = false;
        }

        if (LevelHandler.instance is { } plan)
        {
            plan.Stickers?.SetActive(true);
            plan.PlacingStickers = true;
        }

        if (PopUpsTweening.instance?.StickersPanle is { } panel)
        {
            panel.TweenAnchoredPosition(Vector2.Zero, StickersPanelSlideSeconds).SetEase(Ease.OutElastic);
        }
    }

    private void ObjectPlaced()
    {
        if (SoundEffects.On)
        {
            PlacementSound?.Play();
        }

        if (Sprite is { } sprite)
        {
            sprite.Color = Vector4.One;
            if (FilledSprite is { } filled)
            {
                sprite.SpriteId = filled;
            }
        }

        if (GetComponent<BoxCollider>() is { } own)
        {
            own.Enabled = false;
        }

        ZoomPulse.Play(Owner, ZoomedScale, TargetScale, ZoomSeconds);
        PlacedSparkle?.Play();
    }
}
