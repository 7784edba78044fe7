namespace PackedLunch.Platform.Storage;

/// <summary>What the player is shown while progress cannot be saved: one short line, until a save goes through.</summary>
public static class SaveNotice
{
    public static string? Text(IPreferenceStore store) =>
        store.SaveProblem is { } problem ? $"Progress can't be saved: {problem}" : null;
}
