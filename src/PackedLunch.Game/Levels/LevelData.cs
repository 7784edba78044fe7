using System.Numerics;

namespace PackedLunch.Game.Levels;

/// <summary>
/// One level as its file describes it. Positions are world units (y up) unless a field says
/// otherwise: tray items are placed on their tray, stickers on the lid.
/// </summary>
public sealed record LevelData
{
    /// <summary>The name the file is reported under, such as "level_01.json".</summary>
    public required string Source { get; init; }

    public required int Number { get; init; }

    public required bool IsFirstLevel { get; init; }

    /// <summary>Where the first level's hand hint points; null on other levels.</summary>
    public Vector2? HandHint { get; init; }

    public required bool IfLevelConsistTime { get; init; }

    /// <summary>Seconds the player has on a timed level.</summary>
    public required float LevelsTime { get; init; }

    /// <summary>Seconds a rewarded video gives back after a time over, as the file gives them; null when it leaves them out.</summary>
    public float? ReviveSeconds { get; init; }

    /// <summary>Seconds a rewarded video gives back after a time over.</summary>
    public float ReviveSecondsOrDefault => ReviveSeconds ?? LevelLimits.DefaultReviveSeconds;

    /// <summary>Items of each food kind to place, by tag; a kind not listed counts 0.</summary>
    public required IReadOnlyDictionary<string, int> Counters { get; init; }

    public required BoxData Box { get; init; }

    public required IReadOnlyList<SlotData> Slots { get; init; }

    /// <summary>The trays in the order they come; the last one holds the lid.</summary>
    public required IReadOnlyList<TrayData> Trays { get; init; }

    public required LidSlotData LidSlot { get; init; }

    public required IReadOnlyList<StickerData> Stickers { get; init; }

    public int CounterOf(string tag) => Counters.GetValueOrDefault(tag);
}

/// <summary>An axis-aligned rectangle by its centre and size.</summary>
public readonly record struct RectData(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - (Size / 2f);

    public Vector2 Max => Center + (Size / 2f);

    public bool Contains(Vector2 point, float tolerance = 0.001f) =>
        point.X >= Min.X - tolerance && point.X <= Max.X + tolerance
        && point.Y >= Min.Y - tolerance && point.Y <= Max.Y + tolerance;

    public bool Contains(RectData other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(RectData other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}

/// <summary>The lunch box and the compartments drawn inside it.</summary>
public sealed record BoxData(RectData Area, IReadOnlyList<RectData> Compartments);

/// <summary>A place in the box for one item of <paramref name="Tag"/>, shown tinted until filled.</summary>
public sealed record SlotData(string Tag, Vector2 Position, Vector4 Tint, float TargetScale, float ZoomedScale);

/// <summary>A tray: its items in pop-in order, and how long the lid's pop-in tweens last.</summary>
public sealed record TrayData(IReadOnlyList<TrayItemData> Items, float Fadetime)
{
    /// <summary>The tag the tray's items share, or null when it is empty.</summary>
    public string? Kind => Items.Count > 0 ? Items[0].Tag : null;
}

/// <summary>An item on a tray; its position is relative to the tray's centre.</summary>
public sealed record TrayItemData(string Tag, Vector2 Position);

/// <summary>Where the lid lands on the box, its size, and its tint before it is placed.</summary>
public sealed record LidSlotData(RectData Area, Vector4 Tint);

/// <summary>A sticker the player may choose; its position is relative to the lid's centre.</summary>
public sealed record StickerData(string Sprite, Vector2 Position, float TargetScale, float ZoomedScale);
