using PackedLunch.Game.Progress;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Sound;

/// <summary>
/// The one sound manager of a run. It plays the track of the current screen (one for the main
/// menu and the level map, one for the gameplay scene), the clicks and the level jingles, vibrates,
/// and owns the settings "Music", "Sound", "Vibration" and "ReduceMotion" with their panel. The first one
/// created lives for the whole run; the copy each later visit to its scene builds removes itself.
/// </summary>
/// <remarks>
/// "Sound" works through the listener volume, which every source obeys except the music source;
/// "Music" plays or pauses the music source. Clicks and jingles are always started, and are simply
/// silent while sound is off.
/// </remarks>
public partial class SoundsManager : Behaviour, ISoundManager
{
    public const string StartLogLine = "Start Function   ";

    /// <summary>The single instance, while it is a real sound manager that lives.</summary>
    public static SoundsManager? instance
    {
        get => GameControllers.Sound as SoundsManager;
        set => GameControllers.Sound = value;
    }

    public SceneObject? Settings;
    public AudioSource? MainMenuMusic;
    public AudioSource? GamePlayMusic;
    public AudioSource? MusicSource;
    public AudioSource? ButtonSound;
    public AudioSource? PlayButtonSound;
    public AudioSource? LevelComplete_DS;
    public AudioSource? LevelFail_DS;
    public Toggle? MusicToggle;
    public Toggle? SoundToggle;
    public Toggle? VibrationToggle;
    public Toggle? ReduceMotionToggle;

    // The scene this manager was built in: it hears "scene loaded" only for the scenes after it.
    private Scene? createdIn;

    private bool IsTheInstance => ReferenceEquals(GameControllers.Sound, this);

    public override void OnCreate()
    {
        Engine.Scenes.KeepAcrossScenes(Owner);
        createdIn = Engine.Scenes.Active;
        if (GameControllers.Sound is not null)
        {
            Engine.Destroy(Owner);
            return;
        }

        instance = this;
    }

    public override void OnStart()
    {
        // A copy that removes itself at the end of this frame starts nothing.
        if (!IsTheInstance)
        {
            return;
        }

        var scene = Engine.Scenes.ActiveSceneName;
        Engine.Services.Log.Write(StartLogLine + scene);
        if (scene == SceneNames.MainMenu)
        {
            MusicSource = MainMenuMusic;
        }

        if (scene == SceneNames.GamePlay)
        {
            MusicSource = GamePlayMusic;
        }

        IgnoreTheListener(MusicSource);
        FirstRunDefaults.Apply();
        MusicBehaviour();
        SoundBehaviour();
        VibrationBehaviour();
        ReduceMotionBehaviour();
    }

    public override void OnSceneLoaded(string sceneName)
    {
        if (!IsTheInstance || Engine.Scenes.Active == createdIn)
        {
            return;
        }

        Engine.Services.Log.Write(StartLogLine + sceneName);
        if (sceneName == SceneNames.MainMenu)
        {
            MusicSource = MainMenuMusic;
            GamePlayMusic?.Stop();
        }

        if (sceneName == SceneNames.GamePlay)
        {
            MusicSource = GamePlayMusic;
            MainMenuMusic?.Stop();
        }

        // Nothing starts here: the new scene's controller asks for its music when it starts.
        IgnoreTheListener(MusicSource);
    }

    public void Play_Sound(SoundsLocation Soundss)
    {
        switch (Soundss)
        {
            case SoundsLocation.MainMenu:
            case SoundsLocation.GamePlayMusic:
            case SoundsLocation.Resume:
                OnMusicSource(true);
                break;
            case SoundsLocation.Pause:
                OnMusicSource(false);
                break;
            case SoundsLocation.LevelComplete:
                LevelComplete_DS?.Play();
                OnMusicSource(false);
                break;
            case SoundsLocation.LevelFail:
                LevelFail_DS?.Play();
                OnMusicSource(false);
                break;
            case SoundsLocation.ButtonSound:
                ButtonSound?.Play();
                break;
            case SoundsLocation.PlayBtnSoun:
                PlayButtonSound?.Play();
                break;
        }
    }

    /// <summary>
    /// With <paramref name="IsPlay"/> the music plays when "Music" is 1 and is paused when it is 0
    /// (any other stored value leaves it alone); without, it is paused.
    /// </summary>
    public void OnMusicSource(bool IsPlay)
    {
        var music = Prefs.Get(PrefKeys.Music);
        if (music == 1 && IsPlay)
        {
            MusicSource?.Play();
        }
        else if (!IsPlay)
        {
            MusicSource?.Pause();
        }

        if (music == 0)
        {
            MusicSource?.Pause();
        }
    }

    public void PlayVibration()
    {
        if (Prefs.Get(PrefKeys.Vibration) == 1)
        {
            Engine.Services.Vibration.Vibrate();
        }
    }

    public void PlayLevelCompleteJingle() => LevelComplete_DS?.Play();

    public void PlayButtonClick() => ButtonSound?.Play();

    /// <summary>Music plays regardless of the sound setting and of a listener pause.</summary>
    private static void IgnoreTheListener(AudioSource? source)
    {
        if (source is not null)
        {
            source.IgnoreListenerPause = true;
            source.IgnoreListenerVolume = true;
        }
    }
}
