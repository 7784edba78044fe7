namespace PackedLunch.Platform.Storage;

/// <summary>
/// Small whole-number settings and progress, stored by case-sensitive text key. A key that was never
/// written reads 0.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>A copy of every stored key and value; later changes to the store do not show in it.</summary>
    IReadOnlyDictionary<string, int> Snapshot();

    /// <summary>
    /// Why progress is not being saved, in a few words ("the disk is full"), from the last save
    /// that failed until one goes through; null while saving works. A store in memory never fails.
    /// </summary>
    string? SaveProblem => null;
}
