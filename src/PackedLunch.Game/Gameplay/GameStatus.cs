namespace PackedLunch.Game.Gameplay;

/// <summary>The gameplay controller's state within one load of the gameplay scene.</summary>
public enum GameStatus
{
    Start = 0,
    GamePlaying = 1,
    Pause = 2,
    GameOver = 3,
    LevelComplete = 4,
}
