using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Packing;

/// <summary>
/// A tiny level built headless: a camera, a plan, trays of items below the box and slots in it.
/// One world unit is 64 screen pixels, so pointer positions convert to world points exactly.
/// The slots lie under the level object, as in a shipped level.
/// Items and slots are one unit square; the current tray rests at (0, -6), the others wait at (12, -6).
/// </summary>
internal sealed class PackingLevel
{
    public static readonly Vector3 TrayHome = new(0f, -6f, 0f);
    public static readonly Vector3 TrayWaiting = new(12f, -6f, 0f);

    private readonly List<SceneObject> _trays = [];

    public PackingLevel(int sound = 1)
    {
        Engine = new Engine().MakeCurrent();
        Engine.Screen.Size = new Vector2(512, 1024);
        Camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        Camera.OrthographicSize = 8f;
        Engine.Store.SetInt(PrefKeys.Sound, sound);

        var level = new SceneObject("Level");
        Plan = level.AddComponent<LevelHandler>();
        Hand = Inactive("HandIndication", level);
        Stickers = Inactive("Stickers", level);
        Plan.HandIndication = Hand;
        Plan.Stickers = Stickers;
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public LevelHandler Plan { get; }

    public SceneObject Hand { get; }

    public SceneObject Stickers { get; }

    public SceneObject? LidSlot { get; private set; }

    /// <summary>A tray of items with the given tags, popping in when it becomes current.</summary>
    public ButtonsPopTween AddTray(string tag, params string[] itemTags)
    {
        var tray = new SceneObject($"Tray{_trays.Count}") { Tag = tag, LocalPosition = _trays.Count == 0 ? TrayHome : TrayWaiting };
        var pop = tray.AddComponent<ButtonsPopTween>();
        pop.Enabled = _trays.Count == 0;
        for (var i = 0; i < itemTags.Length; i++)
        {
            pop.items.Add(AddItem(tray, itemTags[i], new Vector3((i - ((itemTags.Length - 1) / 2f)) * 1.5f, 0f, -1f)));
        }

        _trays.Add(tray);
        Plan.trays = [.. _trays];
        return pop;
    }

    /// <summary>The lid tray: its own drag behaviour waits switched off, and its one item is the lid.</summary>
    public ButtonsPopTween AddLidTray(float fadetime = 0.2f)
    {
        var pop = AddTray(FoodKinds.TiffinLid, FoodKinds.TiffinLid);
        pop.fadetime = fadetime;
        pop.Owner.AddComponent<DragObjects>().Enabled = false;
        LidSlot = AddSlot(FoodKinds.TiffinLid, new Vector3(0f, 2f, 0f)).Owner;
        LidSlot.SetActive(false);
        Plan.TiffinLidPlacement = LidSlot;
        return pop;
    }

    public CollisionDetection AddSlot(string tag, Vector3 at)
    {
        var slot = new SceneObject($"{tag}Slot", Plan.Owner) { Tag = tag, LocalPosition = at };
        slot.AddComponent<SpriteRenderer>().Color = new Vector4(0.3f, 0.3f, 0.3f, 0.6f);
        slot.AddComponent<BoxCollider>();
        var detection = slot.AddComponent<CollisionDetection>();
        detection.TargetScale = 1f;
        detection.ZoomedScale = 1.2f;
        detection.PlacementSound = slot.AddComponent<AudioSource>();
        detection.PlacedSparkle = LevelBoxBuilder.Sparkle(slot, lid: tag == FoodKinds.TiffinLid);
        return detection;
    }

    public void Frames(int count) => Engine.StepFrames(count);

    public void Seconds(float seconds) => Engine.StepFrames((int)MathF.Ceiling(seconds * 60f));

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(world);

    public void Press(Vector3 world)
    {
        Engine.Input.Feed(new InputFrame(ScreenOf(world), true));
        Frames(1);
    }

    public void MoveTo(Vector3 world)
    {
        Engine.Input.Feed(new InputFrame(ScreenOf(world), true));
        Frames(1);
    }

    public void Release()
    {
        Engine.Input.Feed(InputFrame.Idle(Engine.Input.PointerPosition));
        Frames(1);
    }

    /// <summary>Presses the item and drags it onto the point; the frame after the move is the one whose physics sees the contact.</summary>
    public void DragOnto(SceneObject item, Vector3 world)
    {
        Press(item.Position);
        MoveTo(world);
        MoveTo(world);
    }

    /// <summary>Steps until every item of the current tray is draggable and grown to size.</summary>
    public void PopIn() => Seconds(0.5f);

    private static SceneObject AddItem(SceneObject tray, string tag, Vector3 at)
    {
        var item = new SceneObject($"{tag}Item", tray) { Tag = tag, LocalPosition = at, LocalScale = Vector3.Zero };
        item.AddComponent<SpriteRenderer>().SortingOrder = 5;
        item.AddComponent<BoxCollider>().Enabled = false;
        var drag = item.AddComponent<DragObjects>();
        drag.TapSound = item.AddComponent<AudioSource>();
        drag.WrongDropSound = item.AddComponent<AudioSource>();
        drag.Enabled = false;
        return item;
    }

    private static SceneObject Inactive(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }
}

internal static class PackingLevelItems
{
    public static bool IsDraggable(this SceneObject item) =>
        item.GetComponent<DragObjects>() is { Enabled: true } && item.GetComponent<BoxCollider>() is { Enabled: true };

    public static DragObjects Drag(this SceneObject item) => item.GetComponent<DragObjects>()!;

    public static SpriteRenderer Sprite(this SceneObject obj) => obj.GetComponent<SpriteRenderer>()!;

    public static BoxCollider Collider(this SceneObject obj) => obj.GetComponent<BoxCollider>()!;
}
