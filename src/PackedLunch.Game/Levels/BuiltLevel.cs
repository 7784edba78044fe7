using PackedLunch.Game.Packing;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Levels;

/// <summary>What the loader made of a level file: the level object and the parts callers reach for.</summary>
public sealed class BuiltLevel
{
    public required LevelData Data { get; init; }

    public required SceneObject Root { get; init; }

    public required LevelHandler Handler { get; init; }

    public required IReadOnlyList<CollisionDetection> Slots { get; init; }

    /// <summary>The sticker chooser's buttons; button n chooses sticker n.</summary>
    public required IReadOnlyList<Button> StickerButtons { get; init; }

    public required Button TickButton { get; init; }
}

/// <summary>A built level, or the problems that kept the file from being built.</summary>
public sealed record LevelLoadResult(BuiltLevel? Level, IReadOnlyList<LevelProblem> Problems);
