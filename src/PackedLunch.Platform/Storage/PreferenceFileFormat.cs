using System.Buffers;
using System.Text.Json;

namespace PackedLunch.Platform.Storage;

/// <summary>
/// The on-disk form of the preferences: one JSON object whose values are all whole numbers in int
/// range. Reading is strict so a damaged file is recognised as damaged instead of half-loaded.
/// </summary>
internal static class PreferenceFileFormat
{
    /// <summary>Far beyond any real preferences file; a bigger one is garbage and is not read into memory.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();

            // A stable key order keeps the file easy to compare by eye between saves.
            foreach (var pair in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(pair.Key, pair.Value);
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    public static bool TryParse(ReadOnlySpan<byte> content, out Dictionary<string, int> values, out string problem)
    {
        values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (content.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }

        if (!content.ContainsAnyExcept((byte)0))
        {
            problem = "the file holds only zero bytes";
            return false;
        }

        if (content.StartsWith("\uFEFF"u8))
        {
            content = content[3..];
        }

        try
        {
            return TryReadObject(content, values, out problem);
        }
        catch (JsonException ex)
        {
            problem = "it is not valid JSON: " + ex.Message;
        }
        catch (InvalidOperationException ex)
        {
            problem = "it is not valid JSON: " + ex.Message;
        }

        values.Clear();
        return false;
    }

    private static bool TryReadObject(ReadOnlySpan<byte> content, Dictionary<string, int> values, out string problem)
    {
        var reader = new Utf8JsonReader(content, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
        });

        if (!reader.Read())
        {
            problem = "it holds no JSON value";
            return false;
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            problem = $"its top level is {Describe(reader.TokenType)}, not an object";
            return false;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number)
            {
                problem = $"the value of \"{key}\" is {Describe(reader.TokenType)}, not a whole number";
                return false;
            }

            if (!reader.TryGetInt32(out var value))
            {
                problem = $"the value of \"{key}\" is not a whole number in int range";
                return false;
            }

            // Our writer never repeats a key; a repeat means the file was put together some other way.
            if (!values.TryAdd(key, value))
            {
                problem = $"the key \"{key}\" appears more than once";
                return false;
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject)
        {
            problem = "the object is cut short";
            return false;
        }

        // The reader throws on anything but whitespace after the object, so a false here means a clean end.
        if (reader.Read())
        {
            problem = "there is more content after the object";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a true/false value",
        JsonTokenType.Null => "null",
        _ => "something unexpected",
    };
}
