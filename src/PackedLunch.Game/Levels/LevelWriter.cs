using System.Globalization;
using System.Numerics;
using System.Text;

namespace PackedLunch.Game.Levels;

/// <summary>
/// Writes a level as the shipped files are laid out: the fields in the reader's order, one line
/// for each slot, item and sticker, the smaller objects on one line, numbers in their shortest
/// form that reads back as the same value. A file read and written back is the same file, byte
/// for byte, so a saved level differs from what was opened only where it was changed.
/// See Levels/FORMAT.md.
/// </summary>
public static class LevelWriter
{
    private const string Indent = "  ";

    public static string Write(LevelData level)
    {
        var w = new StringBuilder(4096);
        w.Append("{\n");
        Field(w, 1, "number", Int(level.Number));
        Field(w, 1, "isFirstLevel", Bool(level.IsFirstLevel));
        if (level.HandHint is { } hint)
        {
            Field(w, 1, "handHint", $"{{{Point(hint)}}}");
        }

        Field(w, 1, "IfLevelConsistTime", Bool(level.IfLevelConsistTime));
        Field(w, 1, "LevelsTime", Number(level.LevelsTime));
        if (level.ReviveSeconds is { } revive)
        {
            Field(w, 1, "reviveSeconds", Number(revive));
        }

        Field(w, 1, "counters", $"{{{string.Join(", ", level.Counters.Select(c => $"{Text(c.Key)}: {Int(c.Value)}"))}}}");
        Field(w, 1, "box", $"{{{Rect(level.Box.Area)}, \"compartments\": {List(level.Box.Compartments, 2, c => $"{{{Rect(c)}}}")}}}");
        Field(w, 1, "slots", List(level.Slots, 2, Slot));
        Field(w, 1, "trays", List(level.Trays, 2, Tray));
        Field(w, 1, "lidSlot", $"{{{Rect(level.LidSlot.Area)}, \"tint\": {Tint(level.LidSlot.Tint)}}}");
        Field(w, 1, "stickers", List(level.Stickers, 2, Sticker), last: true);
        w.Append("}\n");
        return w.ToString();
    }

    /// <summary>The file's bytes: UTF-8 without a byte order mark, as the shipped files are.</summary>
    public static byte[] Bytes(LevelData level) => Encoding.UTF8.GetBytes(Write(level));

    private static string Slot(SlotData s) =>
        $"{{\"tag\": {Text(s.Tag)}, {Point(s.Position)}, \"tint\": {Tint(s.Tint)}, {Scales(s.TargetScale, s.ZoomedScale)}}}";

    // The lid's pop-in time is the only tray field that is ever set; a tray without one leaves it out.
    private static string Tray(TrayData t)
    {
        var fade = t.Fadetime != 0f ? $"\"fadetime\": {Number(t.Fadetime)}, " : "";
        return $"{{{fade}\"items\": {List(t.Items, 3, i => $"{{\"tag\": {Text(i.Tag)}, {Point(i.Position)}}}")}}}";
    }

    private static string Sticker(StickerData s) =>
        $"{{\"sprite\": {Text(s.Sprite)}, {Point(s.Position)}, {Scales(s.TargetScale, s.ZoomedScale)}}}";

    private static void Field(StringBuilder w, int depth, string name, string value, bool last = false) =>
        w.Append(Pad(depth)).Append(Text(name)).Append(": ").Append(value).Append(last ? "\n" : ",\n");

    /// <summary>A list opens on its field's line, holds one entry a line one step in, and closes at its field's depth.</summary>
    private static string List<T>(IReadOnlyList<T> entries, int depth, Func<T, string> entry)
    {
        if (entries.Count == 0)
        {
            return "[]";
        }

        var lines = entries.Select(e => Pad(depth) + entry(e));
        return $"[\n{string.Join(",\n", lines)}\n{Pad(depth - 1)}]";
    }

    private static string Pad(int depth) => string.Concat(Enumerable.Repeat(Indent, depth));

    private static string Point(Vector2 p) => $"\"x\": {Number(p.X)}, \"y\": {Number(p.Y)}";

    private static string Rect(RectData r) => $"{Point(r.Center)}, \"width\": {Number(r.Size.X)}, \"height\": {Number(r.Size.Y)}";

    private static string Scales(float target, float zoomed) => $"\"TargetScale\": {Number(target)}, \"ZoomedScale\": {Number(zoomed)}";

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Bool(bool value) => value ? "true" : "false";

    /// <summary>The shortest text that reads back as the same float; -0 is written as 0.</summary>
    public static string Number(float value) =>
        value == 0f ? "0" : value.ToString(CultureInfo.InvariantCulture);

    private static string Tint(Vector4 color) => Text(HexColor.Format(color));

    /// <summary>A JSON string: quotes, backslashes and control characters escaped, everything else as it is.</summary>
    private static string Text(string value)
    {
        var s = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
        {
            _ = c switch
            {
                '"' => s.Append("\\\""),
                '\\' => s.Append("\\\\"),
                '\n' => s.Append("\\n"),
                '\t' => s.Append("\\t"),
                '\r' => s.Append("\\r"),
                < ' ' => s.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => s.Append(c),
            };
        }

        return s.Append('"').ToString();
    }
}
