namespace PackedLunch.Game.Levels;

/// <summary>
/// Bounds on the numbers of a level file. Beyond them a level would not fit the screen or the
/// sticker chooser, or a mistyped value (a time of 9000 s, a scale of 50) has slipped in.
/// </summary>
public static class LevelLimits
{
    public const int MaxNumber = 999;
    public const int MaxTrays = 20;
    public const int MaxItemsPerTray = 10;
    public const int MaxSlots = 30;
    public const int MaxCompartments = 12;
    public const int MaxStickers = 6;
    public const float MaxScale = 5f;
    public const float MaxFadetime = 5f;
    public const float MaxLevelsTime = 3600f;

    /// <summary>Seconds a rewarded video gives back after a time over, unless a level says otherwise.</summary>
    public const float DefaultReviveSeconds = 30f;

    /// <summary>Fewer seconds than this could not be used; more would make the time limit mean little.</summary>
    public const float MinReviveSeconds = 5f;
    public const float MaxReviveSeconds = 600f;

    /// <summary>The lid is drawn and taken at the lid slot's size; smaller, it could not be picked up or dropped.</summary>
    public const float MinLidSide = 1f;

    /// <summary>Two slots closer than this stand on the same spot.</summary>
    public const float SamePlace = 0.05f;
}
