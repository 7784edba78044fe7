/*
 * Turns the bytes of a level file into a LevelData, or into the list of problems that prevent it.
 * ReadFile fetches the bytes and hands them to Read, which checks size, encoding and JSON in that
 * order and stops at the first that fails. ReadLevel then walks the parsed tree, where faults are
 * gathered instead: small readers each take one JSON object and return null when a part they need
 * is unusable. A single entry in the problem list withholds the level. Nothing is kept from one
 * call to the next.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PackedLunch.Platform.Files;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Reads a level file into <see cref="LevelData"/>, strictly: the file must be JSON, every
/// field must be known and of its type, and required fields must be there. What the values
/// mean is checked afterwards by <see cref="LevelValidator"/>. See Levels/FORMAT.md.
/// </summary>
public static class LevelReader
{
    /// <summary>Larger than any real level by far; a bigger file is refused before it is parsed.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>
    /// The deepest place a level uses is five deep (root, trays, tray, items, item), so 16 leaves
    /// room. Deeper nesting makes the parser throw a JsonException, which Read reports as invalid
    /// JSON.
    /// </summary>
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>Reads the file at <paramref name="path"/>; problems are reported under <paramref name="displayName"/>.</summary>
    public static LevelReadResult ReadFile(string path, string? displayName = null)
    {
        // The chosen name also travels on through Read and ends up as the level's Source.
        var problems = new ProblemList(displayName ?? path);

        // Only a regular file is read: a named pipe would wait for ever and a device never ends.
        var file = SmallFile.Read(path, MaxFileBytes);
        switch (file.Outcome)
        {
            case SmallFileOutcome.Read:
                // Read starts a problem list of its own under the same name, so the one made here
                // serves only the outcomes below.
                return Read(file.Content, problems.File);
            case SmallFileOutcome.TooLarge:
                problems.Add("", TooLarge);
                break;
            default:
                problems.Add("", file.Problem);
                break;
        }

        return new LevelReadResult(null, problems.All);
    }

    public static LevelReadResult Read(ReadOnlySpan<byte> utf8, string name)
    {
        var problems = new ProblemList(name);
        // Repeated here because Read is public and can be given bytes that did not come through
        // ReadFile.
        if (utf8.Length > MaxFileBytes)
        {
            problems.Add("", TooLarge);
            return new LevelReadResult(null, problems.All);
        }

        // The UTF-8 byte order mark, which some editors write. The JSON parser refuses it, so it
        // is cut off first; positions reported later count from the byte after it.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (utf8.StartsWith(bom))
        {
            utf8 = utf8[bom.Length..];
        }

        // The JSON parser leaves text in its bytes until it is asked for, so a bad byte would only
        // surface later as an exception; the whole file is checked first instead.
        if (LevelText.FirstInvalidByte(utf8) is { } bad)
        {
            problems.Add(LevelText.LineAndColumn(utf8, bad), $"byte 0x{utf8[bad]:X2} is not UTF-8 text; save the file as UTF-8");
            return new LevelReadResult(null, problems.All);
        }

        JsonDocument document;
        try
        {
            // The document refers to its buffer for as long as it lives, and a span cannot be
            // stored, hence the copy.
            document = JsonDocument.Parse(utf8.ToArray(), ParseOptions);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line
                ? string.Create(CultureInfo.InvariantCulture, $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}")
                : "";
            problems.Add(where, "not valid JSON");
            return new LevelReadResult(null, problems.All);
        }

        // Elements are unusable once the document is disposed, so whatever goes into the level
        // must be plain values and strings, never a JsonElement.
        using (document)
        {
            // Must come before ReadLevel: such an escape passes both the byte check and the
            // parser, and throws only when the text is fetched as a string.
            if (LevelText.FindHalfCharacter(document.RootElement, "") is { } half)
            {
                var what = half.InName ? "a field name here holds" : "holds";
                problems.Add(half.Place, $"{what} half a character (a \\u escape of a lone surrogate); a text is made of whole characters");
                return new LevelReadResult(null, problems.All);
            }

            var level = ReadLevel(document.RootElement, problems);
            // A non-null level is not enough. A bad counter, for instance, adds a problem while
            // ReadLevel still returns a level, which is dropped here.
            return new LevelReadResult(problems.Any ? null : level, problems.All);
        }
    }

    private static string TooLarge => $"file is larger than a level file may be (at most {MaxFileBytes} bytes)";

    private static LevelData? ReadLevel(JsonElement root, ProblemList problems)
    {
        if (JsonFields.Open(root, "", problems) is not { } f)
        {
            return null;
        }

        var number = f.Int("number");
        var isFirst = f.Bool("isFirstLevel");
        // Optional, so its presence is asked first. A hint that cannot be read is also null and
        // does not trip the null test below.
        var hint = f.Has("handHint") && f.Object("handHint") is { } h ? HandHint(h) : null;
        var timed = f.Bool("IfLevelConsistTime");
        var time = f.Number("LevelsTime");
        var revive = f.Has("reviveSeconds") ? f.Number("reviveSeconds") : null;
        var counters = f.Object("counters") is { } c ? Counters(c, problems) : null;
        var box = f.Object("box") is { } b ? Box(b) : null;
        var slots = Objects(f, "slots", Slot);
        var trays = Objects(f, "trays", Tray);
        var lid = f.Object("lidSlot") is { } l ? LidSlot(l) : null;
        var stickers = Objects(f, "stickers", Sticker);
        // It is given no list of names, so keep it after the reads; a new field belongs above it.
        f.RejectUnknown();

        // Tested only after every field has been read, so that one run reports the faults of all
        // of them. The optional hint and revive seconds are left out on purpose.
        if (number is null || isFirst is null || timed is null || time is null || counters is null || box is null
            || slots is null || trays is null || lid is null || stickers is null)
        {
            return null;
        }

        return new LevelData
        {
            Source = problems.File,
            Number = number.Value,
            IsFirstLevel = isFirst.Value,
            HandHint = hint,
            IfLevelConsistTime = timed.Value,
            LevelsTime = time.Value,
            ReviveSeconds = revive,
            Counters = counters,
            Box = box,
            Slots = slots,
            Trays = trays,
            LidSlot = lid,
            Stickers = stickers,
        };
    }

    /// <summary>
    /// The field names here are food tags, not a fixed set, so all are taken and none is rejected
    /// as unknown. Tags differ by case.
    /// </summary>
    private static Dictionary<string, int> Counters(JsonFields f, ProblemList problems)
    {
        var counters = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (tag, value) in f.All())
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 2.5 or 3000000000, which then counts as a problem.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var count))
            {
                counters[tag] = count;
            }
            else
            {
                problems.Add(f.PathOf(tag), $"expected a whole number, found {JsonFields.Describe(value)}");
            }
        }

        return counters;
    }

    private static BoxData? Box(JsonFields f)
    {
        var area = Rect(f);
        // Left out, the compartments are an empty list; present but faulty, they are null and the
        // box fails with them.
        var compartments = f.Has("compartments") ? Values(f, "compartments", Compartment) : [];
        f.RejectUnknown();
        return area is { } a && compartments is not null ? new BoxData(a, compartments) : null;
    }

    private static RectData? Compartment(JsonFields f)
    {
        var rect = Rect(f);
        f.RejectUnknown();
        return rect;
    }

    private static SlotData? Slot(JsonFields f)
    {
        var tag = f.String("tag");
        var at = Point(f);
        var tint = Tint(f, "tint");
        var target = f.Number("TargetScale");
        var zoomed = f.Number("ZoomedScale");
        f.RejectUnknown();
        return tag is not null && at is { } p && tint is { } t && target is { } ts && zoomed is { } zs
            ? new SlotData(tag, p, t, ts, zs)
            : null;
    }

    private static TrayData? Tray(JsonFields f)
    {
        var fadetime = f.Number("fadetime", 0f);
        var items = Objects(f, "items", Item);
        f.RejectUnknown();
        // An empty "items" array gives an empty list, not null, so a tray without items is still
        // read.
        return items is not null && fadetime is { } fade ? new TrayData(items, fade) : null;
    }

    private static TrayItemData? Item(JsonFields f)
    {
        var tag = f.String("tag");
        var at = Point(f);
        f.RejectUnknown();
        return tag is not null && at is { } p ? new TrayItemData(tag, p) : null;
    }

    private static LidSlotData? LidSlot(JsonFields f)
    {
        var area = Rect(f);
        var tint = Tint(f, "tint");
        f.RejectUnknown();
        return area is { } a && tint is { } t ? new LidSlotData(a, t) : null;
    }

    private static StickerData? Sticker(JsonFields f)
    {
        var sprite = f.String("sprite");
        var at = Point(f);
        var target = f.Number("TargetScale");
        var zoomed = f.Number("ZoomedScale");
        f.RejectUnknown();
        return sprite is not null && at is { } p && target is { } ts && zoomed is { } zs
            ? new StickerData(sprite, p, ts, zs)
            : null;
    }

    private static Vector2? HandHint(JsonFields f)
    {
        var at = Point(f);
        f.RejectUnknown();
        return at;
    }

    /// <summary>
    /// Does not reject unknown fields, nor does Rect: the object holds other fields too, and only
    /// the caller knows when all are read.
    /// </summary>
    private static Vector2? Point(JsonFields f)
    {
        var x = f.Number("x");
        var y = f.Number("y");
        return x is { } px && y is { } py ? new Vector2(px, py) : null;
    }

    private static RectData? Rect(JsonFields f)
    {
        var at = Point(f);
        var width = f.Number("width");
        var height = f.Number("height");
        // x and y are the centre, not a corner: x 0, y 1, width 4, height 2 spans (-2, 0) to (2,
        // 2).
        return at is { } p && width is { } w && height is { } h ? new RectData(p, new Vector2(w, h)) : null;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA", as colour pickers show them.</summary>
    private static Vector4? Tint(JsonFields f, string name)
    {
        if (f.String(name) is not { } text)
        {
            return null;
        }

        if (HexColor.TryParse(text, out var color))
        {
            return color;
        }

        f.Problems.Add(f.PathOf(name), $"\"{text}\" is not a colour; write it as \"#RRGGBB\" or \"#RRGGBBAA\"");
        return null;
    }

    /// <summary>
    /// Objects and Values differ only in what T? means, a null reference or a Nullable. Both turn
    /// the result into an array of one or none, so that Entries can serve either.
    /// </summary>
    private static IReadOnlyList<T>? Objects<T>(JsonFields f, string name, Func<JsonFields, T?> read)
        where T : class => Entries<T>(f, name, e => read(e) is { } value ? [value] : []);

    private static IReadOnlyList<T>? Values<T>(JsonFields f, string name, Func<JsonFields, T?> read)
        where T : struct => Entries<T>(f, name, e => read(e) is { } value ? [value] : []);

    // Each entry yields its value, or nothing when it was faulty; the list then counts as unreadable.
    private static IReadOnlyList<T>? Entries<T>(JsonFields f, string name, Func<JsonFields, T[]> read)
    {
        if (f.Array(name) is not { } elements)
        {
            return null;
        }

        var list = new List<T>(elements.Count);
        var complete = true;
        for (var i = 0; i < elements.Count; i++)
        {
            // The index goes into the place, giving paths such as "trays[2].items[0]".
            var entry = JsonFields.Open(elements[i], $"{f.PathOf(name)}[{i}]", f.Problems) is { } e ? read(e) : [];
            // The loop goes on after a faulty entry so that later ones are checked too. With the
            // second of three slots faulty, the list holds two and null is returned.
            complete &= entry.Length == 1;
            list.AddRange(entry);
        }

        return complete ? list : null;
    }
}

/// <summary>The outcome of reading a file: the level when it is sound, and every problem found.</summary>
public sealed record LevelReadResult(LevelData? Level, IReadOnlyList<LevelProblem> Problems);
