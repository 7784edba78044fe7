namespace PackedLunch.Game.Map;

/// <summary>How the level map picks its container of level buttons.</summary>
public enum GamePlayScenes
{
    /// <summary>Always the first container.</summary>
    Single = 0,

    /// <summary>The container of the stored map number ("SceneNumber").</summary>
    Multiple = 1,
}
