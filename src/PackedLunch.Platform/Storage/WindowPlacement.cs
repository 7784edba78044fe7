using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>A screen's area in the windowing system's coordinates.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public long Overlap(long x, long y, long width, long height)
    {
        var w = Math.Min(X + (long)Width, x + width) - Math.Max(X, x);
        var h = Math.Min(Y + (long)Height, y + height) - Math.Max(Y, y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>How far a point lies from this screen (0 inside it), squared.</summary>
    public long DistanceSquared(long x, long y)
    {
        var dx = Math.Max(0, Math.Max(X - x, x - (X + (long)Width - 1)));
        var dy = Math.Max(0, Math.Max(Y - y, y - (Y + (long)Height - 1)));
        return (dx * dx) + (dy * dy);
    }
}

/// <summary>
/// Where the window was left: its place (unknown when the file lacked a usable one) and size as a
/// window, and whether it was fullscreen. Kept in a small file of its own in the profile folder,
/// apart from the game's saved progress, read and written through the game's file doors.
/// </summary>
public sealed record WindowPlacement(int? X, int? Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>Far beyond a file of five numbers; anything bigger is not read.</summary>
    public const int MaxFileBytes = 4096;

    /// <summary>No screen is wider or taller; a bigger size is a damaged file, not a window.</summary>
    public const int MaxSide = 100_000;

    private const string Usual = "the window opens at its usual size and place";

    /// <summary>
    /// The same window sized and moved to lie whole on the screen it is most on (or the nearest
    /// one; the first screen, centred, when its place is unknown), never smaller than
    /// <paramref name="minWidth"/> by <paramref name="minHeight"/> unless the screen is.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> screens, int minWidth, int minHeight)
    {
        if (screens.Count == 0)
        {
            return this with { Width = Math.Max(Width, minWidth), Height = Math.Max(Height, minHeight) };
        }

        var screen = X is { } x && Y is { } y
            ? screens.OrderByDescending(s => s.Overlap(x, y, Width, Height)).ThenBy(s => s.DistanceSquared(x + ((long)Width / 2), y)).First()
            : screens[0];
        var width = Math.Min(Math.Max(Width, minWidth), screen.Width);
        var height = Math.Min(Math.Max(Height, minHeight), screen.Height);
        var left = X ?? screen.X + ((screen.Width - width) / 2);
        var top = Y ?? screen.Y + ((screen.Height - height) / 2);
        return this with
        {
            X = (int)Math.Clamp(left, screen.X, screen.X + (long)screen.Width - width),
            Y = (int)Math.Clamp(top, screen.Y, screen.Y + (long)screen.Height - height),
            Width = width,
            Height = height,
        };
    }

    /// <summary>The placement kept in the folder; null when there is none or it cannot be read (said in one line).</summary>
    /// <param name="usualWidth">The size a value of the file that cannot be a size falls back to.</param>
    public static WindowPlacement? Load(string folder, ILog log, int usualWidth, int usualHeight)
    {
        var path = Path.Combine(folder, FileName);
        var file = SmallFile.Read(path, MaxFileBytes);
        switch (file.Outcome)
        {
            case SmallFileOutcome.Missing:
                return null;
            case SmallFileOutcome.Read:
                return Parse(file.Content, path, log, usualWidth, usualHeight);
            case SmallFileOutcome.NotRegular:
                // Moved out of the way now, so that keeping the place at the end has a file to write.
                log.Warn($"The window's last place in {path} {file.Problem}; {FileAside.Move(path, "moved").Said}; {Usual}.");
                return null;
            default:
                log.Warn($"The window's last place in {path} {file.Problem}; {Usual}.");
                return null;
        }
    }

    /// <summary>
    /// Reads the file's five values one by one: a value that cannot be a window (not a whole number,
    /// zero or negative, beyond any screen) is named in one line and only that value is left out.
    /// </summary>
    internal static WindowPlacement? Parse(ReadOnlySpan<byte> content, string path, ILog log, int usualWidth, int usualHeight)
    {
        if (!Utf8.IsValid(content))
        {
            log.Warn($"The window's last place in {path} is not UTF-8 text; {Usual}.");
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content.ToArray(), new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (JsonException)
        {
            log.Warn($"The window's last place in {path} is not JSON text; {Usual}.");
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"The window's last place in {path} is not an object of X, Y, Width, Height and Fullscreen; {Usual}.");
                return null;
            }

            var x = Whole(root, nameof(X), int.MinValue, int.MaxValue, "a whole number in int range", "the window opens at its usual place", path, log);
            var y = Whole(root, nameof(Y), int.MinValue, int.MaxValue, "a whole number in int range", "the window opens at its usual place", path, log);
            var width = Whole(root, nameof(Width), 1, MaxSide, $"a width from 1 to {MaxSide}", "the window opens at its usual width", path, log);
            var height = Whole(root, nameof(Height), 1, MaxSide, $"a height from 1 to {MaxSide}", "the window opens at its usual height", path, log);
            var fullscreen = Flag(root, nameof(Fullscreen), path, log);
            return new WindowPlacement(
                x is null || y is null ? null : (int)x,
                x is null || y is null ? null : (int)y,
                (int)(width ?? usualWidth),
                (int)(height ?? usualHeight),
                fullscreen ?? false);
        }
    }

    /// <summary>Writes the placement beside the profile, replacing the old file whole; a failure is one line and play goes on.</summary>
    public void Save(string folder, ILog log)
    {
        var path = Path.Combine(folder, FileName);
        var result = CarefulFile.Write(path, ToJson(), log);
        if (!result.Written)
        {
            log.Warn($"The window's place could not be kept in {path}: {result.Reason}.");
        }
    }

    private byte[] ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            if (X is { } x && Y is { } y)
            {
                writer.WriteNumber(nameof(X), x);
                writer.WriteNumber(nameof(Y), y);
            }

            writer.WriteNumber(nameof(Width), Width);
            writer.WriteNumber(nameof(Height), Height);
            writer.WriteBoolean(nameof(Fullscreen), Fullscreen);
            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    private static long? Whole(JsonElement root, string key, long min, long max, string allowed, string instead, string path, ILog log)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) && number >= min && number <= max)
        {
            return number;
        }

        log.Warn(SettingLine.Bad(path, key, Found(value), allowed, instead));
        return null;
    }

    private static bool? Flag(JsonElement root, string key, string path, ILog log)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            return null;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        log.Warn(SettingLine.Bad(path, key, Found(value), "true or false", "the window opens as a window"));
        return null;
    }

    private static string Found(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => SettingLine.Shown(value.GetRawText()),
        JsonValueKind.String => JsonText.StringOrNull(value) is { } text ? "the text " + SettingLine.Shown(text) : "text with half a character in it",
        JsonValueKind.True or JsonValueKind.False => "a flag",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Width}x{Height}{(X is { } x && Y is { } y ? $" at {x},{y}" : "")}{(Fullscreen ? ", fullscreen" : "")}");
}
