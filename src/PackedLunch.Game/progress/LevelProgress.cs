namespace PackedLunch.Game.Progress;

/// <summary>
/// The rules by which the progress keys move. "Level_Completed" moves together with
/// "Level_Number" only when it stands exactly one above it; in a store the game made itself
/// it stays 0, so the rule changes nothing there.
/// </summary>
public static class LevelProgress
{
    /// <summary>On completing a level other than the last: both keys one higher when the rule holds.</summary>
    public static void RaiseCompletedTogether() => MoveTogether(+1);

    /// <summary>On retrying after such a completion: both keys one lower when the rule holds.</summary>
    public static void LowerCompletedTogether() => MoveTogether(-1);

    private static void MoveTogether(int step)
    {
        var number = Prefs.Get(PrefKeys.Level_Number);
        var completed = Prefs.Get(PrefKeys.Level_Completed);
        if (number < completed && completed - number == 1)
        {
            Prefs.Set(PrefKeys.Level_Completed, completed + step);
            Prefs.Set(PrefKeys.Level_Number, number + step);
        }
    }

    /// <summary>Opens a level on the current map: the unlock key of its level index := 1.</summary>
    public static void Unlock(int levelIndex) =>
        Prefs.Set(PrefKeys.LevelUnlock(Prefs.Get(PrefKeys.SceneNumber), levelIndex), 1);

    public static bool IsUnlocked(int levelIndex) =>
        Prefs.IsOn(PrefKeys.LevelUnlock(Prefs.Get(PrefKeys.SceneNumber), levelIndex));
}
