using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

using static PackedLunch.Game.Tests.FaultSuites.Monkey.MonkeyFault;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// The books of one level in play, opened when its plan starts: every item and the lid with its
/// kind and its place on its tray, every slot, and the counters. After each frame every item is
/// either alive on its tray or placed in exactly one slot of its kind, each counter is what the
/// placements left of it, the items still needed are on the trays still to come, only the items
/// of the current tray, resting in place, can be dragged, and an item let go finds its way home.
/// </summary>
internal sealed class LevelLedger
{
    /// <summary>Seconds of play after a release by which any item has glided home, from however far.</summary>
    private const float SecondsToGlideHome = 2f;

    private const float Close = 0.01f;

    private readonly LevelHandler _plan;
    private readonly SceneObject[] _trays;
    private readonly List<Entry> _items;
    private readonly CollisionDetection[] _slots;
    private readonly Dictionary<string, int> _itemsAtStart;
    private readonly Dictionary<string, int> _countersAtStart;

    public LevelLedger(LevelHandler plan)
    {
        _plan = plan;
        _trays = [.. plan.trays];
        _items = [.. _trays.SelectMany((tray, index) => tray.Children
            .Where(i => i.GetComponent<DragObjects>() is not null)
            .Select(i => new Entry(i, index, i.LocalPosition)))];
        _slots = [.. plan.Owner.SelfAndDescendants().Select(o => o.GetComponent<CollisionDetection>()).OfType<CollisionDetection>()];
        _itemsAtStart = _items.GroupBy(e => e.Item.Tag).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        _countersAtStart = FoodKinds.All.ToDictionary(k => k.Tag, k => k.Get(plan), StringComparer.Ordinal);
    }

    public LevelHandler Plan => _plan;

    public void Check(Engine engine)
    {
        var count = Count();
        PlacedOnceEach(count);
        CountersFollowPlacements(count);
        NothingNeededIsLeftBehind(count);
        OnlyTheCurrentTrayDrags();
        ItemsFindTheirWayHome(engine);
        OneStickerOnTheLid();
        CompletedOnlyWhenPacked();
    }

    // The tick ends a level only once every item is in place, the lid is on and a sticker is on it.
    private void CompletedOnlyWhenPacked()
    {
        if (gameManager.instance is not { IsLevelCompleted: true })
        {
            return;
        }

        Expect(FoodKinds.All.All(k => k.Get(_plan) == 0), "a level is completed with food still to place");
        Expect(_slots.All(s => s.IsPlaced), $"a level is completed with {_slots.Count(s => !s.IsPlaced)} empty slots");
        Expect(_plan.StickersOnLid.Count(s => s.ActiveSelf) == 1, "a level is completed with no sticker on the lid");
    }

    // By kind: the items still on a tray, those of them on the current tray or one still to come, and the filled slots.
    private Dictionary<string, (int Alive, int Waiting, int Placed)> Count()
    {
        var count = new Dictionary<string, (int Alive, int Waiting, int Placed)>(StringComparer.Ordinal);
        foreach (var entry in _items.Where(e => !e.Item.IsDestroyed))
        {
            var (alive, waiting, placed) = count.GetValueOrDefault(entry.Item.Tag);
            count[entry.Item.Tag] = (alive + 1, waiting + (entry.Tray >= _plan.taskIndex ? 1 : 0), placed);
        }

        foreach (var slot in _slots.Where(s => s.IsPlaced))
        {
            var (alive, waiting, placed) = count.GetValueOrDefault(slot.Tag);
            count[slot.Tag] = (alive, waiting, placed + 1);
        }

        return count;
    }

    // Exactly the chosen sticker shows on the lid, and the tick only once one is chosen.
    private void OneStickerOnTheLid()
    {
        var shown = _plan.StickersOnLid.Count(s => s.ActiveSelf);
        Expect(shown <= 1, $"{shown} stickers on the lid");
        Expect(_plan.TickButton is not { ActiveSelf: true } || shown == 1, "the tick shows with no sticker on the lid");
    }

    // No item is lost or in two places, and a slot holds at most one item.
    private void PlacedOnceEach(Dictionary<string, (int Alive, int Waiting, int Placed)> count)
    {
        foreach (var (tag, atStart) in _itemsAtStart)
        {
            var (alive, _, placed) = count.GetValueOrDefault(tag);
            Expect(alive + placed == atStart, $"{tag}: {atStart} items at the start, now {alive} on the trays and {placed} in slots");
        }

        // A placed food item leaves its tray's list; the lid stays listed on the last tray, which nothing walks again.
        foreach (var tray in _trays.Select(t => t.GetComponent<ButtonsPopTween>()).OfType<ButtonsPopTween>())
        {
            Expect(tray.items.All(i => !i.IsDestroyed || i.Tag == FoodKinds.TiffinLid), $"{tray.Owner.Name} still lists a placed item");
        }
    }

    private void CountersFollowPlacements(Dictionary<string, (int Alive, int Waiting, int Placed)> count)
    {
        foreach (var kind in FoodKinds.All)
        {
            var placed = count.GetValueOrDefault(kind.Tag).Placed;
            var counter = kind.Get(_plan);
            var start = _countersAtStart[kind.Tag];
            Expect(counter == start - placed && counter >= 0, $"{kind.CounterName} is {counter}: {start} at the start, {placed} placed");
        }

        Expect(_plan.taskIndex >= 0 && _plan.taskIndex < _trays.Length, $"taskIndex {_plan.taskIndex} of {_trays.Length} trays");
    }

    // An item still to be placed waits on the current tray or one still to come, never on a finished one.
    private void NothingNeededIsLeftBehind(Dictionary<string, (int Alive, int Waiting, int Placed)> count)
    {
        foreach (var kind in FoodKinds.All)
        {
            var needed = kind.Get(_plan);
            var waiting = count.GetValueOrDefault(kind.Tag).Waiting;
            Expect(waiting >= needed, $"{needed} {kind.Tag} still to place, {waiting} left on the trays to come");
        }
    }

    private void OnlyTheCurrentTrayDrags()
    {
        foreach (var entry in _items.Where(e => Draggable(e.Item)))
        {
            var tray = _trays[entry.Tray];
            Expect(entry.Tray == _plan.taskIndex, $"{entry.Item.Name} of tray {entry.Tray + 1} can be dragged while tray {_plan.taskIndex + 1} is current");
            Expect(Vector3.Distance(tray.LocalPosition, PlayArea.TrayRest) < Close, $"{entry.Item.Name} can be dragged while its tray moves, at {tray.LocalPosition}");
        }
    }

    // Once let go, an item glides to where it rests on its tray, which is where its tray put it.
    private void ItemsFindTheirWayHome(Engine engine)
    {
        var played = gameManager.gamePaused ? 0f : engine.Clock.DeltaTime;
        foreach (var entry in _items.Where(e => !e.Item.IsDestroyed))
        {
            // An item switched on during a frame starts in the next one: its home is taken then.
            var started = entry.Started;
            entry.Started |= Draggable(entry.Item);
            if (!started)
            {
                continue;
            }

            var drag = entry.Item.GetComponent<DragObjects>()!;
            var home = _trays[entry.Tray].Parent!.Position + PlayArea.TrayRest + entry.Home;
            Expect(Vector3.Distance(drag.OrgPos, home) < Close, $"{entry.Item.Name} takes {drag.OrgPos} as its home; its tray holds it at {home}");

            var held = (engine.Input.PrimaryHeld && engine.Pointer.PressedObject == entry.Item) || engine.Keyboard.Carried == entry.Item;
            entry.SecondsLetGo = held || !Draggable(entry.Item) ? 0f : entry.SecondsLetGo + played;
            if (entry.SecondsLetGo >= SecondsToGlideHome)
            {
                var sprite = entry.Item.GetComponent<SpriteRenderer>()!;
                Expect(Vector3.Distance(entry.Item.Position, drag.OrgPos) < Close,
                    $"{entry.Item.Name} let go {entry.SecondsLetGo:0.0} s ago rests at {entry.Item.Position}, not at home {drag.OrgPos}");
                Expect(sprite.SortingLayerName == SortingLayers.Default && sprite.SortingOrder == drag.orgOrder,
                    $"{entry.Item.Name} at home is drawn on {sprite.SortingLayerName} at order {sprite.SortingOrder}, not {SortingLayers.Default} at {drag.orgOrder}");
            }
        }
    }

    private static bool Draggable(SceneObject item) =>
        item.GetComponent<DragObjects>() is { IsActiveAndEnabled: true } && item.GetComponent<BoxCollider>() is { Enabled: true };

    private sealed class Entry(SceneObject item, int tray, Vector3 home)
    {
        public SceneObject Item { get; } = item;

        public int Tray { get; } = tray;

        /// <summary>Where the item sits on its tray.</summary>
        public Vector3 Home { get; } = home;

        /// <summary>The item was draggable at the end of an earlier frame, so its start code has run.</summary>
        public bool Started { get; set; }

        public float SecondsLetGo { get; set; }
    }
}
