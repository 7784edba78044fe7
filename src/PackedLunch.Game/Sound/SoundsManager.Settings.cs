using PackedLunch.Game.Progress;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Sound;

// The player settings: applied from the store at start, changed and stored by the toggles of the
// settings panel.
public partial class SoundsManager
{
    // Each odd stored value is reported once per run, not at every scene.
    private readonly HashSet<string> reportedOdd = new(StringComparer.Ordinal);

    public void MusicBehaviour()
    {
        switch (Setting(PrefKeys.Music))
        {
            case true:
                MusicSource?.Play();
                Show(MusicToggle, true);
                break;
            case false:
                MusicSource?.Pause();
                Show(MusicToggle, false);
                break;
        }
    }

    public void SoundBehaviour()
    {
        switch (Setting(PrefKeys.Sound))
        {
            case true:
                Engine.Audio.Volume = 1f;
                Show(SoundToggle, true);
                break;
            case false:
                Engine.Audio.Volume = 0f;
                Show(SoundToggle, false);
                break;
        }
    }

    public void VibrationBehaviour()
    {
        switch (Setting(PrefKeys.Vibration))
        {
            case true:
                Show(VibrationToggle, true);
                break;
            case false:
                Show(VibrationToggle, false);
                break;
        }
    }

    /// <summary>
    /// Reduce motion as the player chose it; while they have not, the desktop's own setting holds
    /// and the switch shows it. A stored value other than 0 or 1 counts as no choice.
    /// </summary>
    public void ReduceMotionBehaviour()
    {
        Engine.Motion.Chosen = Prefs.Has(PrefKeys.ReduceMotion) ? Setting(PrefKeys.ReduceMotion) : null;
        Show(ReduceMotionToggle, Engine.Motion.Reduced);
    }

    public void MusicController()
    {
        if (MusicToggle is null)
        {
            return;
        }

        if (MusicToggle.IsOn)
        {
            Prefs.Set(PrefKeys.Music, 1);
            MusicSource?.Play();
        }
        else
        {
            Prefs.Set(PrefKeys.Music, 0);
            MusicSource?.Pause();
        }
    }

    public void SoundController()
    {
        if (SoundToggle is null)
        {
            return;
        }

        Engine.Audio.Volume = SoundToggle.IsOn ? 1f : 0f;
        Prefs.Set(PrefKeys.Sound, SoundToggle.IsOn ? 1 : 0);
    }

    public void VibrationController()
    {
        if (VibrationToggle is null)
        {
            return;
        }

        if (VibrationToggle.IsOn)
        {
            Engine.Services.Vibration.Vibrate();
            Prefs.Set(PrefKeys.Vibration, 1);
        }
        else
        {
            Prefs.Set(PrefKeys.Vibration, 0);
        }
    }

    /// <summary>A flip of the switch is the player's choice, stored, and holds from then on whatever the desktop says.</summary>
    public void ReduceMotionController()
    {
        if (ReduceMotionToggle is null)
        {
            return;
        }

        Engine.Motion.Chosen = ReduceMotionToggle.IsOn;
        Prefs.Set(PrefKeys.ReduceMotion, ReduceMotionToggle.IsOn ? 1 : 0);
    }

    public void SettingsPanel()
    {
        // The desktop's setting may have come in since the start.
        Show(ReduceMotionToggle, Engine.Motion.Reduced);
        Settings?.SetActive(true);
        if (Prefs.Get(PrefKeys.Sound) == 1)
        {
            ButtonSound?.Play();
        }
    }

    public void SettingsPanelOk()
    {
        instance?.ButtonSound?.Play();
        Settings?.SetActive(false);
    }

    public bool IsSettingsPanelOpen => Settings is { ActiveSelf: true };

    public bool CloseSettingsPanel()
    {
        if (!IsSettingsPanelOpen)
        {
            return false;
        }

        SettingsPanelOk();
        return true;
    }

    /// <summary>
    /// Shows a stored state on a toggle without telling its bound operations: applying a setting
    /// is not the player changing it (switching vibration "on" at start would vibrate).
    /// </summary>
    private static void Show(Toggle? toggle, bool on) => toggle?.SetIsOnWithoutNotify(on);

    /// <summary>
    /// The stored setting as on or off; any other value (a hand-edited or damaged store) is
    /// neither applied nor corrected, and is reported once.
    /// </summary>
    private bool? Setting(string key)
    {
        var value = Prefs.Get(key);
        switch (value)
        {
            case 1:
                return true;
            case 0:
                return false;
            default:
                if (reportedOdd.Add(key))
                {
                    Engine.Services.Log.Warn($"The stored \"{key}\" setting is {value}, neither 0 nor 1; it is left as it is.");
                }

                return null;
        }
    }
}
