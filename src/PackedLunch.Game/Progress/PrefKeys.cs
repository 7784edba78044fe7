using System.Globalization;

namespace PackedLunch.Game.Progress;

/// <summary>Every key the game keeps in the preference store. All values are integers; a missing key reads 0.</summary>
public static class PrefKeys
{
    /// <summary>1 once the first-run defaults of the three settings have been written.</summary>
    public const string FirstTime = "FirstTime";

    /// <summary>Music setting: 1 on, 0 off.</summary>
    public const string Music = "Music";

    /// <summary>Sound-effects setting: 1 on, 0 off. Effects a behaviour plays itself need exactly 1.</summary>
    public const string Sound = "Sound";

    /// <summary>Vibration setting: 1 on, 0 off.</summary>
    public const string Vibration = "Vibration";

    /// <summary>
    /// Reduce-motion setting: 1 on, 0 off; never written until the player flips the switch, and
    /// while it is not, the desktop's own setting holds (off where the desktop says nothing).
    /// </summary>
    public const string ReduceMotion = "ReduceMotion";

    /// <summary>
    /// The language the game speaks: its tag packed into a whole number (see
    /// <c>LanguageTag.Pack</c>). Written at the first start, from the system's language, and by
    /// the settings panel's language chooser.
    /// </summary>
    public const string Language = "Language";

    /// <summary>Privacy-policy consent: 1 accepted.</summary>
    public const string Privacy = "Privacy";

    /// <summary>1 once the gameplay scene has been created at least once.</summary>
    public const string FirstPlay = "FirstPlay";

    /// <summary>The 1-based number of the level the gameplay scene plays next.</summary>
    public const string Level_Number = "Level_Number";

    /// <summary>A counter that moves with "Level_Number" under the completion rule.</summary>
    public const string Level_Completed = "Level_Completed";

    /// <summary>Which level map's buttons and unlock keys are meant; nothing writes it, so it reads 0.</summary>
    public const string SceneNumber = "SceneNumber";

    /// <summary>The unlock key of a level: "levels_" + map number + "_" + level index, plain decimal.</summary>
    public static string LevelUnlock(int mapNumber, int levelIndex) =>
        string.Create(CultureInfo.InvariantCulture, $"levels_{mapNumber}_{levelIndex}");
}
