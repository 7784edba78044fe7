using PackedLunch.Game.Levels;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Gameplay;

/// <summary>
/// Stands in the level table where a shipped level could not be built, so the other levels keep
/// their places. Played, it shows the notice that says so instead of an empty board.
/// </summary>
public sealed class UnbuiltLevel : Behaviour
{
    /// <summary>The level's number as the player knows it.</summary>
    public int Number;

    /// <summary>What kept the level's file from being built.</summary>
    public IReadOnlyList<LevelProblem> Problems = [];

    public override void OnStart() => UnbuiltLevelNotice.instance?.Show(Number, Problems);
}
