using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Finds text in a level file that cannot be read as text: bytes that are not UTF-8, and JSON
/// escapes of half a character (a lone surrogate such as "\ud800"). Either would make the JSON
/// library throw when the text is taken out, so they are found first and refused with their place.
/// </summary>
internal static class LevelText
{
    /// <summary>The offset of the first byte that does not belong to a UTF-8 character, or null when all do.</summary>
    public static int? FirstInvalidByte(ReadOnlySpan<byte> utf8)
    {
        if (System.Text.Unicode.Utf8.IsValid(utf8))
        {
            return null;
        }

        var at = 0;
        while (Rune.DecodeFromUtf8(utf8[at..], out _, out var used) == OperationStatus.Done)
        {
            at += used;
        }

        return at;
    }

    /// <summary>"line L, column C" of a byte offset, both counted from 1, columns in bytes as the JSON errors count them.</summary>
    public static string LineAndColumn(ReadOnlySpan<byte> utf8, int offset)
    {
        var before = utf8[..offset];
        var line = before.Count((byte)'\n') + 1;
        var column = offset - (before.LastIndexOf((byte)'\n') + 1) + 1;
        return string.Create(CultureInfo.InvariantCulture, $"line {line}, column {column}");
    }

    /// <summary>
    /// The first text value or field name holding half a character: the path of the value, or of
    /// the object whose field name it is; null when every text is whole.
    /// </summary>
    public static (string Place, bool InName)? FindHalfCharacter(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return IsWhole(() => element.GetString()) ? null : (path, false);
            case JsonValueKind.Array:
                var index = 0;
                foreach (var entry in element.EnumerateArray())
                {
                    if (FindHalfCharacter(entry, $"{path}[{index++}]") is { } inEntry)
                    {
                        return inEntry;
                    }
                }

                return null;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    if (!IsWhole(() => property.Name))
                    {
                        return (path, true);
                    }

                    var inner = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
                    if (FindHalfCharacter(property.Value, inner) is { } inValue)
                    {
                        return inValue;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    private static bool IsWhole(Func<string?> text)
    {
        try
        {
            _ = text();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
