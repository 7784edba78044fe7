using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Progress;

/// <summary>
/// The rules by which the progress keys move. "Level_Completed" moves together with
/// "Level_Number" only when it stands exactly one above it; in a store the game made itself
/// it stays 0, so the rule changes nothing there.
/// </summary>
public static class LevelProgress
{
    /// <summary>On completing a level other than the last: both keys one higher when the rule holds.</summary>
    public static void RaiseCompletedTogether(int levelCount) => MoveTogether(+1, levelCount);

    /// <summary>On retrying after such a completion: both keys one lower when the rule holds.</summary>
    public static void LowerCompletedTogether(int levelCount) => MoveTogether(-1, levelCount);

    /// <summary>
    /// The stored level number. A store edited by hand or damaged can hold a number outside the
    /// levels that exist; it is mended to the nearest level and written back, so that what is
    /// played next and what is stored agree again. A number never stored (a fresh profile) reads
    /// 0 and is set to the first level just the same, but quietly: nothing was damaged.
    /// </summary>
    public static int StoredLevelNumber(int levelCount)
    {
        var stored = Prefs.Get(PrefKeys.Level_Number);
        if (levelCount < 1 || (stored >= 1 && stored <= levelCount))
        {
            return stored;
        }

        var mended = Math.Clamp(stored, 1, levelCount);
        var neverStored = !Prefs.Has(PrefKeys.Level_Number);
        Prefs.Set(PrefKeys.Level_Number, mended);
        if (neverStored)
        {
            return mended;
        }

        Engine.Current.Services.Log.Warn($"The stored level number {stored} is outside 1 to {levelCount}; it is mended to {mended}.");
        return mended;
    }

    /// <summary>Moves the stored level number by <paramref name="step"/>, never past the first or the last level.</summary>
    public static void StepLevelNumber(int step, int levelCount) =>
        Prefs.Set(PrefKeys.Level_Number, KeepInLevels((long)StoredLevelNumber(levelCount) + step, levelCount));

    private static void MoveTogether(int step, int levelCount)
    {
        var number = StoredLevelNumber(levelCount);
        var completed = Prefs.Get(PrefKeys.Level_Completed);
        if ((long)completed - number == 1)
        {
            Prefs.Set(PrefKeys.Level_Completed, (int)Math.Clamp((long)completed + step, int.MinValue, int.MaxValue));
            Prefs.Set(PrefKeys.Level_Number, KeepInLevels((long)number + step, levelCount));
        }
    }

    private static int KeepInLevels(long number, int levelCount) =>
        (int)(levelCount < 1 ? Math.Clamp(number, int.MinValue, int.MaxValue) : Math.Clamp(number, 1, levelCount));

    /// <summary>Opens a level on the current map: the unlock key of its level index := 1.</summary>
    public static void Unlock(int levelIndex) =>
        Prefs.Set(PrefKeys.LevelUnlock(Prefs.Get(PrefKeys.SceneNumber), levelIndex), 1);

    /// <summary>Levels the player has completed on the current map: every open level but the first one opened.</summary>
    public static int CompletedLevels(int levelCount) =>
        Math.Max(0, Enumerable.Range(0, Math.Max(0, levelCount)).Count(IsUnlocked) - 1);

    public static bool IsUnlocked(int levelIndex) =>
        Prefs.IsOn(PrefKeys.LevelUnlock(Prefs.Get(PrefKeys.SceneNumber), levelIndex));
}
