using System.Text.Json;

namespace PackedLunch.Platform.Services;

/// <summary>Text values of a JSON file the game did not write, read without trusting them.</summary>
public static class JsonText
{
    /// <summary>The string, or null when it holds half a character (an escaped lone surrogate) and so is no text at all.</summary>
    public static string? StringOrNull(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
