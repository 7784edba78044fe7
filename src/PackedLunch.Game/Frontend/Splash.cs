using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Frontend;

/// <summary>
/// The splash screen's controller: fills its loading bars from empty to full over 5 s, waits
/// <see cref="SceneTime"/> and loads the scene after the splash in the build order (the main
/// menu). A bar is tested against full before it is filled in a frame, so the full bar is
/// noticed one frame after it filled, and only the first full bar starts the scene change.
/// </summary>
public class Splash : Behaviour
{
    public const string LoadingText = " LOADING\nPLEASE WAIT...";

    public Image?[] LoadingBar = [];

    /// <summary>The part of a whole bar filled per second of scaled time.</summary>
    public float LoadingTime;
    public bool barFilled;
    public string objective_text = "";
    public float letterPause = 0.1f;
    public AudioSource? sound;
    public string message = "";

    /// <summary>Seconds between the full bar and the scene change.</summary>
    public float SceneTime;

    public override void OnStart()
    {
        foreach (var bar in LoadingBar)
        {
            if (bar is not null)
            {
                bar.FillAmount = 0f;
            }
        }

        LoadingTime = 0.2f;
        barFilled = false;
        Engine.Clock.TimeScale = 1f;
        sound = GetComponent<AudioSource>();
        objective_text = LoadingText;
    }

    public override void OnUpdate()
    {
        foreach (var bar in LoadingBar)
        {
            if (bar is null)
            {
                continue;
            }

            if (bar.FillAmount < 1f)
            {
                bar.FillAmount += LoadingTime * Engine.Clock.DeltaTime;
            }
            else if (!barFilled)
            {
                barFilled = true;
                StartRoutine(SceneToLoad());
            }
        }
    }

    /// <summary>Loads the scene after this one in the build order, at once.</summary>
    public void NextScene() => Engine.Scenes.Load(Engine.Scenes.ActiveSceneBuildIndex + 1);

    /// <summary>Ticks the sound once per letter of the loading text; nothing in the game starts it.</summary>
    public IEnumerator<Wait?> TypeText()
    {
        yield return Wait.Seconds(0.2f);
        message = objective_text;
        foreach (var _ in message)
        {
            sound?.Play();
            yield return Wait.Seconds(letterPause);
        }
    }

    private IEnumerator<Wait?> SceneToLoad()
    {
        yield return Wait.Seconds(SceneTime);
        NextScene();
    }
}
