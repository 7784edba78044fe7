using PackedLunch.Game.Gameplay;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Gameplay;

/// <summary>Where the gameplay scene gets its levels from: the shipped level files, or a test's own.</summary>
public interface IGameplayLevels
{
    int Count { get; }

    /// <summary>
    /// Builds level <paramref name="levelIndex"/> as an inactive child of <paramref name="levelParent"/>;
    /// its sticker chooser goes under <paramref name="stickerPanel"/> and its tick button calls
    /// <paramref name="onTick"/>. Returns the level's entry of the level table.
    /// </summary>
    LevelsData Build(int levelIndex, SceneObject levelParent, SceneObject stickerPanel, Action onTick);
}
