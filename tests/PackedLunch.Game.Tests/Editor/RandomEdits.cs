/*
 * Draws from a fixed list of numbers through one moving position, `_at`, which makes the order of
 * the draws part of the result. `Below` and `Between` turn a number into an index or a measure,
 * and `Edit` combines them into one `LevelEdit` for the given level. A caller can loop while `Any`
 * holds, applying each edit before asking for the next, so that indices match the current level.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Editor;

/// <summary>
/// Turns a stream of numbers into edits that fit the level at hand (indices it has, kinds of the
/// game, places on the screen and off it), every kind of edit the editor makes. The same numbers
/// give the same edits, so a failing sequence can be shrunk and replayed.
/// </summary>
internal sealed class RandomEdits(IReadOnlyList<uint> numbers)
{
    private int _at;

    public bool Any => _at < numbers.Count;

    /// <summary>
    /// Past the end it yields 0 instead of throwing, so an edit begun on the last numbers can still
    /// be completed.
    /// </summary>
    public uint Next() => _at < numbers.Count ? numbers[_at++] : 0;

    /// <summary>
    /// The remainder lies in 0 to n - 1, so 29 with n = 27 gives 2. For n of zero or less it
    /// returns 0 without using up a number.
    /// </summary>
    public int Below(int n) => n <= 0 ? 0 : (int)(Next() % (uint)n);

    /// <summary>
    /// Divides the range into 10,000 steps with both ends reachable: a remainder of 0 gives `min`,
    /// 5,000 the middle and 10,000 `max`.
    /// </summary>
    public float Between(float min, float max) => min + ((max - min) * (Next() % 10_001 / 10_000f));

    public LevelEdit Edit(LevelData level)
    {
        // These values are drawn whether or not the chosen edit uses them, so the number that
        // picks the edit sits at a fixed distance from the start, one further along when the level
        // has trays.
        var food = FoodKinds.All[Below(FoodKinds.All.Count)].Tag;
        var at = new Vector2(Between(-6f, 6f), Between(-10f, 8f));
        var by = new Vector2(Between(-1f, 1f), Between(-1f, 1f));
        var rect = new RectData(at, new Vector2(Between(0.5f, 9f), Between(0.5f, 8f)));
        var compartments = level.Box.Compartments.Count;
        var slots = level.Slots.Count;
        var trays = level.Trays.Count;
        // The lid's tray is left out because only food trays may be given another kind here.
        var foodTrays = Enumerable.Range(0, trays).Where(t => level.Trays[t].Kind is { } k && k != FoodKinds.TiffinLid).ToArray();
        var tray = trays > 0 ? Below(trays) : 0;
        var items = trays > 0 ? level.Trays[tray].Items.Count : 0;
        // The guards matter because `Below(0)` returns 0, which would be an index into an empty
        // list. A failed guard falls through to null. Once the numbers have run out the pick is 0,
        // a `MoveBox` by (-1, -1).
        LevelEdit? edit = Below(27) switch
        {
            0 => new MoveBox(by),
            1 => new ResizeBox(rect),
            2 => new SetLid(rect),
            3 => new AddCompartment(CompartmentGrid.Place(CompartmentGrid.Shapes[Below(CompartmentGrid.Shapes.Count)], level.Box.Area, at)),
            4 when compartments > 0 => new MoveCompartment(Below(compartments), by),
            5 when compartments > 0 => new ResizeCompartment(Below(compartments), rect),
            6 when compartments > 0 => new DeleteCompartment(Below(compartments)),
            7 when compartments > 0 => new SpreadSlots(Below(compartments)),
            8 or 9 => new AddSlot(food, at),
            10 when slots > 0 => new MoveSlot(Below(slots), at),
            11 when slots > 0 => new ScaleSlot(Below(slots), Between(0.3f, 2f)),
            12 when slots > 0 => new SetSlotKind(Below(slots), food),
            13 when slots > 0 => new DeleteSlot(Below(slots)),
            14 => new AddTray(food),
            15 when trays > 0 => new MoveTray(Below(trays), Below(trays)),
            16 when foodTrays.Length > 0 => new SetTrayKind(foodTrays[Below(foodTrays.Length)], food),
            17 when trays > 0 => new DeleteTray(tray),
            18 when items > 0 => new SetItemCount(tray, 1 + Below(LevelLimits.MaxItemsPerTray)),
            19 => new SetNeeded(food, Below(6)),
            20 when items > 0 => new AddItem(tray, by * 4),
            21 when items > 0 => new MoveItem(tray, Below(items), by * 4),
            22 when items > 0 => new DeleteItem(tray, Below(items)),
            23 => new SetTimer(Below(2) == 0, Between(1f, 300f)),
            24 => new SetSticker(SetSticker.All[Below(SetSticker.All.Count)], Below(2) == 0),
            25 => new SetFirstLevel(Below(2) == 0),
            26 when level.HandHint is not null => new MoveHint(at),
            _ => null,
        };
        // Adding a slot needs nothing to be in the level already, so it can replace an edit whose
        // guard failed.
        return edit ?? new AddSlot(food, at);
    }
}
