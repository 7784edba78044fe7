namespace PackedLunch.Game.Sound;

/// <summary>The sound cues other controllers ask the sound manager for.</summary>
public enum SoundsLocation
{
    MainMenu = 0,
    GamePlayMusic = 1,
    Pause = 2,
    LevelComplete = 3,
    LevelFail = 4,
    pickup = 5,
    ButtonSound = 6,
    PlayBtnSoun = 7,
    N_P_BtnSoun = 8,
    Resume = 9,
}
