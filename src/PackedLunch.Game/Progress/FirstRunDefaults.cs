namespace PackedLunch.Game.Progress;

/// <summary>
/// Switches the three settings on the first time the game starts. The main menu and the sound
/// manager both run it; whichever starts first does the work.
/// </summary>
public static class FirstRunDefaults
{
    public static void Apply()
    {
        if (Prefs.Get(PrefKeys.FirstTime) != 0)
        {
            return;
        }

        Prefs.Set(PrefKeys.Music, 1);
        Prefs.Set(PrefKeys.Sound, 1);
        Prefs.Set(PrefKeys.Vibration, 1);
        Prefs.Set(PrefKeys.FirstTime, 1);
    }
}
