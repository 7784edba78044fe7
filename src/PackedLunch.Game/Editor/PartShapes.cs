using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Editor;

/// <summary>
/// Where each part of a level lies in the world, as the game draws it: a slot's picture at its
/// resting scale, an item on the tray in the tray's place, the hand hint's picture. The editor
/// finds what the pointer is on with these, and outlines them.
/// </summary>
public static class PartShapes
{
    /// <summary>The lid on its tray is drawn at this share of the lid's size: made at 0.6 of it, then popped in to a scale of 0.6.</summary>
    public const float LidOnTray = 0.36f;

    public static Vector2 TrayCentre => new(PlayArea.TrayRest.X, PlayArea.TrayRest.Y);

    /// <summary>The part's rectangle in the world; null for a part with no place of its own there (a tray's order, the timer).</summary>
    public static RectData? RectOf(LevelData level, LevelPart part)
    {
        if (!part.IsIn(level))
        {
            return null;
        }

        return part.Kind switch
        {
            PartKind.Box => level.Box.Area,
            PartKind.Compartment => level.Box.Compartments[part.Index],
            PartKind.Lid => level.LidSlot.Area,
            PartKind.Slot => Picture(LevelBoxBuilder.FoodSprite(level.Slots[part.Index].Tag), level.Slots[part.Index].Position, level.Slots[part.Index].TargetScale),
            PartKind.Item => ItemRect(level, level.Trays[part.Index].Items[part.Item]),
            PartKind.Tray => new RectData(TrayCentre, PlayArea.TraySize),
            PartKind.Hint => Picture("scene/HandHint", level.HandHint!.Value, 1f),
            PartKind.Sticker => new RectData(level.LidSlot.Area.Center + level.Stickers[part.Index].Position, Vector2.One),
            _ => null,
        };
    }

    /// <summary>The topmost part under <paramref name="world"/>, as a press there would find it: the hint, the shown tray's items, the slots, the compartments, the box.</summary>
    public static LevelPart? At(LevelData level, int shownTray, Vector2 world)
    {
        if (level.HandHint is { } && Contains(level, LevelPart.Hint, world))
        {
            return LevelPart.Hint;
        }

        if (shownTray >= 0 && shownTray < level.Trays.Count)
        {
            var items = level.Trays[shownTray].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (Contains(level, LevelPart.TrayItem(shownTray, i), world))
                {
                    return LevelPart.TrayItem(shownTray, i);
                }
            }

            if (Contains(level, LevelPart.Tray(shownTray), world))
            {
                return LevelPart.Tray(shownTray);
            }
        }

        for (var s = level.Slots.Count - 1; s >= 0; s--)
        {
            if (Contains(level, LevelPart.Slot(s), world))
            {
                return LevelPart.Slot(s);
            }
        }

        for (var c = level.Box.Compartments.Count - 1; c >= 0; c--)
        {
            if (level.Box.Compartments[c].Contains(world, tolerance: 0f))
            {
                return LevelPart.Compartment(c);
            }
        }

        return level.Box.Area.Contains(world, tolerance: 0f) ? LevelPart.Box : null;
    }

    /// <summary>An item's rectangle where the shown tray rests.</summary>
    public static RectData ItemRect(LevelData level, TrayItemData item) =>
        item.Tag == FoodKinds.TiffinLid
            ? new RectData(TrayCentre + item.Position, level.LidSlot.Area.Size * LidOnTray)
            : Picture(LevelBoxBuilder.FoodSprite(item.Tag), TrayCentre + item.Position, 1f);

    /// <summary>A sprite's picture at <paramref name="centre"/>; a sprite the art lacks counts as a food's size.</summary>
    public static RectData Picture(string sprite, Vector2 centre, float scale)
    {
        var size = SpriteLibrary.Contains(sprite) ? new Vector2(SpriteLibrary.Get(sprite).WidthUnits, SpriteLibrary.Get(sprite).HeightUnits) : new Vector2(1.5f);
        return new RectData(centre, size * MathF.Max(scale, 0.05f));
    }

    private static bool Contains(LevelData level, LevelPart part, Vector2 world) => RectOf(level, part)?.Contains(world, tolerance: 0f) == true;

    /// <summary>
    /// The grips of a selected part: the corners and sides of the box, a compartment or the lid's
    /// place (each drags the edges it lies on), and the top right corner of a slot's picture, which
    /// scales it. Other parts have none.
    /// </summary>
    public static IReadOnlyList<(Vector2 At, Edges Edges)> Handles(LevelData level, LevelPart part)
    {
        if (RectOf(level, part) is not { } rect)
        {
            return [];
        }

        if (part.Kind == PartKind.Slot)
        {
            return [(rect.Max, new Edges(1, 1))];
        }

        if (part.Kind is not (PartKind.Box or PartKind.Compartment or PartKind.Lid))
        {
            return [];
        }

        var handles = new List<(Vector2, Edges)>(8);
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                if (x != 0 || y != 0)
                {
                    handles.Add((rect.Center + (rect.Size / 2 * new Vector2(x, y)), new Edges(x, y)));
                }
            }
        }

        return handles;
    }
}
