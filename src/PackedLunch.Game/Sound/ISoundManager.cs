namespace PackedLunch.Game.Sound;

/// <summary>
/// What the other controllers ask of the run-long sound manager. Callers reach it through
/// <see cref="GameControllers.Sound"/> and skip the call while no sound manager exists.
/// </summary>
public interface ISoundManager
{
    void Play_Sound(SoundsLocation Soundss);

    void PlayVibration();

    void SettingsPanel();

    /// <summary>True while the settings panel shows.</summary>
    bool IsSettingsPanelOpen { get; }

    /// <summary>Closes the settings panel as its OK control does; false when it was not open.</summary>
    bool CloseSettingsPanel();

    /// <summary>Plays the level-complete jingle directly, so the music keeps playing.</summary>
    void PlayLevelCompleteJingle();

    /// <summary>Plays the button click directly, whatever the sound setting; the level map checks it first.</summary>
    void PlayButtonClick();
}
