using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// The mouse in the editor. A press on the level selects the part under it (a grip of the
/// selected part first); a drag moves or resizes it, shown as it goes and made as one edit when
/// let go. A press on a food or a shape of the palette picks it up: let go on the box, the tray or
/// a tray of the plan, it makes what <see cref="Drops"/> says; let go where it was, it only
/// becomes the palette's choice. The back key drops what is being dragged and keeps the level as it was.
/// </summary>
internal sealed class PointerTool : Behaviour
{
    /// <summary>How far (canvas units) the pointer goes before a press becomes a drag.</summary>
    private const float DragStart = 6f;

    /// <summary>How near (canvas units) a grip must be pressed.</summary>
    private const float GripReach = 18f;

    private Drag? _drag;
    private Vector2 _pressedAt;
    private bool _dragging;

    public EditorSession Session { get; set; } = null!;

    public LevelView View { get; set; } = null!;

    /// <summary>What the pointer carries from the palette: a food's tag or a compartment shape.</summary>
    public PaletteTile? Carried { get; private set; }

    /// <summary>Where the pointer is, in the world.</summary>
    public Vector2 World => Engine.MainCamera is { } camera ? To2(camera.ScreenToWorld(Engine.Input.PointerPosition)) : Vector2.Zero;

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 CanvasPoint => Canvas.ScreenToCanvas(Engine.Input.PointerPosition, Engine.Screen.Size);

    public override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.BackPressedThisFrame && (_drag is not null || Carried is not null))
        {
            Cancel();
            return;
        }

        if (input.PrimaryPressedThisFrame)
        {
            Press();
        }
        else if (input.PrimaryHeld && _drag is { } drag)
        {
            Follow(drag);
        }

        if (input.PrimaryReleasedThisFrame)
        {
            Release();
        }
    }

    private void Press()
    {
        _pressedAt = CanvasPoint;
        if (Engine.Pointer.SelectedUi?.Owner.GetComponent<PaletteTile>() is { } tile)
        {
            Carried = tile;
            return;
        }

        if (Engine.Input.IsPointerOverUi)
        {
            return;
        }

        var level = Session.Level;
        var world = World;
        if (Grip(level, world) is { } grip)
        {
            _drag = new Drag(Session.Selected!.Value, grip, world);
            return;
        }

        var part = Session.Selected is { Kind: PartKind.Lid } && level.LidSlot.Area.Contains(world, tolerance: 0f)
            ? LevelPart.Lid
            : PartShapes.At(level, Session.ShownTray, world);

        // The lid on its tray stands for the lid's place on the box.
        if (part is { Kind: PartKind.Item } item && level.Trays[item.Index].Kind == FoodKinds.TiffinLid)
        {
            part = LevelPart.Lid;
        }

        Session.Selected = part;
        _drag = part is { } p && p.Kind != PartKind.Tray ? new Drag(p, null, world) : null;
        Session.Status = part is { } chosen ? Describe(level, chosen) : "";
    }

    private void Follow(Drag drag)
    {
        if (!_dragging && Vector2.Distance(CanvasPoint, _pressedAt) < DragStart)
        {
            return;
        }

        _dragging = true;
        View.Preview = DragEdits.For(Session.Level, drag, World, Session.Snap)?.Apply(Session.Level);
    }

    private void Release()
    {
        if (Carried is { } tile)
        {
            Carried = null;
            if (Vector2.Distance(CanvasPoint, _pressedAt) >= DragStart)
            {
                Drop(tile);
            }

            return;
        }

        if (_drag is { } drag && _dragging && DragEdits.For(Session.Level, drag, World, Session.Snap) is { } edit)
        {
            View.Preview = null;
            Session.Do(edit);
        }

        Cancel();
    }

    private void Drop(PaletteTile tile)
    {
        var chip = Engine.Input.IsPointerOverUi ? UiUnderPointer()?.GetComponent<TrayChip>() : null;
        if (tile.Shape is { } shape)
        {
            if (!Engine.Input.IsPointerOverUi)
            {
                Drops.Shape(Session, shape, World);
            }

            return;
        }

        if (chip is not null)
        {
            Drops.OnTray(Session, chip.Tray, tile.Food!);
        }
        else if (!Engine.Input.IsPointerOverUi)
        {
            Drops.Food(Session, tile.Food!, World);
        }
    }

    private SceneObject? UiUnderPointer() => UiTree.RaycastHit(Engine, Engine.Input.PointerPosition)?.Object is { } hit ? UiTree.HandlerOf(hit)?.Owner ?? hit : null;

    private void Cancel()
    {
        _drag = null;
        _dragging = false;
        Carried = null;
        View.Preview = null;
    }

    private Edges? Grip(LevelData level, Vector2 world)
    {
        if (Session.Selected is not { } selected)
        {
            return null;
        }

        var reach = GripReach / EditorLayout.PixelsPerUnit;
        return PartShapes.Handles(level, selected)
            .Where(h => Vector2.Distance(h.At, world) <= reach)
            .Select(h => (Edges?)h.Edges)
            .FirstOrDefault();
    }

    private static string Describe(LevelData level, LevelPart part) => part.Kind switch
    {
        PartKind.Slot => FormattableString.Invariant($"slot {part.Index + 1}: {level.Slots[part.Index].Tag} at ({level.Slots[part.Index].Position.X:0.###}, {level.Slots[part.Index].Position.Y:0.###}), scale {level.Slots[part.Index].TargetScale:0.##}"),
        PartKind.Compartment => FormattableString.Invariant($"compartment {part.Index + 1}: {Size(level.Box.Compartments[part.Index])}"),
        PartKind.Box => $"the box: {Size(level.Box.Area)}",
        PartKind.Lid => $"the lid's place: {Size(level.LidSlot.Area)}",
        PartKind.Item => $"item {part.Item + 1} of tray {part.Index + 1} ({level.Trays[part.Index].Items[part.Item].Tag})",
        PartKind.Tray => $"tray {part.Index + 1} ({level.Trays[part.Index].Kind ?? "empty"})",
        PartKind.Hint => "the hand hint",
        _ => part.ToString(),
    };

    private static string Size(RectData rect) => FormattableString.Invariant($"{rect.Size.X:0.###} x {rect.Size.Y:0.###} at ({rect.Center.X:0.###}, {rect.Center.Y:0.###})");

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}

/// <summary>A food or a compartment shape of the palette, to be picked up and dropped on the level.</summary>
internal sealed class PaletteTile : Behaviour
{
    public string? Food { get; set; }

    public CompartmentShape? Shape { get; set; }
}

/// <summary>A tray of the plan as a place to drop food on: <see cref="Tray"/> null is the plan's "new tray".</summary>
internal sealed class TrayChip : Behaviour
{
    public int? Tray { get; set; }
}
