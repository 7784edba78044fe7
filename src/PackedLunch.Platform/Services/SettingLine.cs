namespace PackedLunch.Platform.Services;

/// <summary>
/// The one line that names a setting the game could not use: where it came from (a file or a
/// variable), its key, the value found (unless it is a secret), what is allowed, and what the game
/// does instead. Only that value is left out; the rest of its file or section is used as found.
/// </summary>
public static class SettingLine
{
    public const int ShownValueLength = 40;

    /// <param name="found">What was found, as the line shows it (<see cref="Shown"/> for a value, "a list" for a shape); null for a secret.</param>
    public static string Bad(string source, string key, string? found, string allowed, string instead)
    {
        var value = found is null ? "its value is not shown" : $"is {found}";
        return $"{source}: {key} {value}, not {allowed}; {instead}.";
    }

    /// <summary>A value as found, quoted, cut short when long, with control characters made visible.</summary>
    public static string Shown(string value)
    {
        var cut = value.Length > ShownValueLength ? value[..ShownValueLength] + "…" : value;
        return $"\"{LogText.OneLine(cut)}\"";
    }
}
