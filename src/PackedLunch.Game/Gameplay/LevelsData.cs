using PackedLunch.Game.Levels;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Gameplay;

/// <summary>One entry of the level table: whether the level is timed, its time limit and its object.</summary>
public sealed class LevelsData
{
    public bool IfLevelConsistTime;

    /// <summary>Time limit of a timed level, in seconds.</summary>
    public float LevelsTime;

    /// <summary>Seconds a rewarded video watched to its end gives back after a time over.</summary>
    public float ReviveSeconds = LevelLimits.DefaultReviveSeconds;

    /// <summary>The level's object; replaced before the first frame with the level's child of the level parent.</summary>
    public SceneObject? Levels;

    public SceneObject? LevelsPosition;

    public int ClimateNum;
}
