/*
 * Builds broken variants of the level files for property tests. Each file is read once and indexed
 * by token ranges and leaf paths; a generator then draws a file, a kind of mutation and positions,
 * and hands them to the matching mutation method, which returns a Mutant with the new bytes and a
 * description. Byte and token mutations splice the raw bytes, so the result need not be JSON.
 * Value mutations edit a freshly parsed tree and serialize it, so their result stays well-formed.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.FaultSuites;

/// <summary>A shipped level file after one mutation, with a line that says which.</summary>
internal sealed record Mutant(string File, string Mutation, byte[] Bytes)
{
    public override string ToString() => $"{File}: {Mutation}";
}

/// <summary>
/// Seeded mutations of the shipped level files at three depths: raw bytes (a flip, an insert, a
/// cut), JSON tokens (one dropped, doubled, swapped or replaced by a hostile one) and values
/// (one replaced by an edge value, a field or list entry dropped or doubled). Byte and token
/// mutations mostly test the reader; value mutations mostly give levels that read, so they test
/// the checker and, when it accepts, the building and playing of the level.
/// </summary>
internal static class LevelMutations
{
    /// <summary>
    /// Loaded once when the class is first used and shared by all mutants, so nothing may write to
    /// these byte arrays. System.IO.File is spelled out because the File generator below hides the
    /// name.
    /// </summary>
    private static readonly ShippedFile[] Files = [.. LevelCatalog.Files.Select(f => new ShippedFile(Path.GetFileName(f), System.IO.File.ReadAllBytes(f)))];

    private static readonly string[] HostileTokens =
    [
        "\"\\ud800\"", "\"\\udfff\"", "\"\\u0000\"", "\"\"", "\"TiffinLid\"", "\"#FFF\"", "\"sticker/9\"",
        "1e400", "-1e400", "1e-400", "-0", "0", "-1", "2147483648", "-2147483649", "99999999999999999999", "0.0000001",
        "null", "true", "false", "[]", "{}", "[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]", ",", ":", "]", "}", "//", "/*",
    ];

    /// <summary>
    /// Shared nodes without a parent. They must be cloned before going into a tree, since a
    /// JsonNode can have only one parent.
    /// </summary>
    private static readonly JsonNode?[] EdgeNumbers = [0, -0.0, -1, 1, 0.001, -0.001, 5, 5.001, 3600, 3601, 999, 1000, int.MaxValue, int.MinValue, 3.4e38, 1e39, -1e39, 1e-45, 1e300];

    private static readonly string[] EdgeTexts = ["", " ", "Donut", "Egg", "TiffinLid", "tiffinlid", "Sushi", "#000000", "#FFFFFF00", "#GGGGGG", "sticker/0", "sticker/5", "sticker/6", "food/Donut", "\u00e9", "\U0001F354", "\n"];

    public static Gen<Mutant> Any => Gen.OneOf(Bytes, Tokens, Values);

    /// <summary>
    /// Gen.Int includes both bounds, hence the Length - 1 here and in the generators below.
    /// </summary>
    private static Gen<ShippedFile> File => Gen.Int[0, Files.Length - 1].Select(i => Files[i]);

    private static Gen<Mutant> Bytes =>
        from file in File
        from kind in Gen.Int[0, 4]
        from at in Gen.Int[0, file.Bytes.Length - 1]
        from length in Gen.Int[1, 64]
        from value in Gen.Byte
        select ByteMutation(file, kind, at, length, value);

    private static Gen<Mutant> Tokens =>
        from file in File
        from kind in Gen.Int[0, 3]
        from first in Gen.Int[0, file.Tokens.Length - 1]
        from second in Gen.Int[0, file.Tokens.Length - 1]
        from hostile in Gen.Int[0, HostileTokens.Length - 1]
        select TokenMutation(file, kind, first, second, HostileTokens[hostile]);

    /// <summary>
    /// Draws every ingredient whatever the kind; ValueMutation uses only those its case needs. The
    /// text index runs past EdgeTexts into the food kinds.
    /// </summary>
    private static Gen<Mutant> Values =>
        from file in File
        from leaf in Gen.Int[0, file.Leaves.Length - 1]
        from kind in Gen.Int[0, 6]
        from number in Gen.Double[-20, 20]
        from edge in Gen.Int[0, EdgeNumbers.Length - 1]
        from text in Gen.Int[0, EdgeTexts.Length + FoodKinds.All.Count - 1]
        select ValueMutation(file, file.Leaves[leaf], kind, number, EdgeNumbers[edge], text);

    private static Mutant ByteMutation(ShippedFile file, int kind, int at, int length, byte value)
    {
        var bytes = file.Bytes;
        // Keeps the run inside the file: at 90 in a 100-byte file, a length of 64 becomes 10. At
        // least one byte remains, as at is a valid index.
        length = Math.Min(length, bytes.Length - at);
        return kind switch
        {
            0 => new Mutant(file.Name, $"byte {at} := 0x{value:X2}", [.. bytes[..at], value, .. bytes[(at + 1)..]]),
            1 => new Mutant(file.Name, $"0x{value:X2} inserted at {at}", [.. bytes[..at], value, .. bytes[at..]]),
            2 => new Mutant(file.Name, $"{length} bytes cut at {at}", [.. bytes[..at], .. bytes[(at + length)..]]),
            3 => new Mutant(file.Name, $"cut short at {at}", bytes[..at]),
            _ => new Mutant(file.Name, $"{length} bytes at {at} doubled", [.. bytes[..(at + length)], .. bytes[at..]]),
        };
    }

    private static Mutant TokenMutation(ShippedFile file, int kind, int first, int second, string hostile)
    {
        var tokens = file.Tokens;
        // Puts the earlier token in a, because the swap copies the bytes between a.End and
        // b.Start. When both picks are the same token that range would run backwards, so the swap
        // returns the file's own array unchanged.
        var (a, b) = (tokens[Math.Min(first, second)], tokens[Math.Max(first, second)]);
        var bytes = file.Bytes;
        string Text(Range r) => Encoding.UTF8.GetString(bytes[r]);
        return kind switch
        {
            0 => new Mutant(file.Name, $"token {Text(a)} at {a.Start} dropped", [.. bytes[..a.Start], .. bytes[a.End..]]),
            1 => new Mutant(file.Name, $"token {Text(a)} at {a.Start} doubled", [.. bytes[..a.End], .. bytes[a], .. bytes[a.End..]]),
            2 => new Mutant(file.Name, $"tokens {Text(a)} at {a.Start} and {Text(b)} at {b.Start} swapped", a.Equals(b) ? bytes :
                [.. bytes[..a.Start], .. bytes[b], .. bytes[a.End..b.Start], .. bytes[a], .. bytes[b.End..]]),
            _ => new Mutant(file.Name, $"token {Text(a)} at {a.Start} := {hostile}", [.. bytes[..a.Start], .. Encoding.UTF8.GetBytes(hostile), .. bytes[a.End..]]),
        };
    }

    private static Mutant ValueMutation(ShippedFile file, string path, int kind, double number, JsonNode? edge, int text)
    {
        // Parsed anew for each mutant because the edits below change the tree in place.
        var root = JsonNode.Parse(file.Bytes)!;
        var node = Find(root, path);
        // Leaf paths exclude the root, so the node found has a parent.
        var parent = node.Parent!;
        string mutation;
        // The kind is only a wish: a case whose guard does not fit the node falls through to the
        // default. Kind 2 rewrites a text, flips a boolean, and gives a number an edge value.
        switch (kind)
        {
            case 0 or 1 when node.GetValueKind() == System.Text.Json.JsonValueKind.Number:
                var value = kind == 0 ? JsonValue.Create(Math.Round(number, 2)) : edge?.DeepClone();
                Replace(node, value);
                mutation = $"{path} := {value?.ToJsonString() ?? "null"}";
                break;
            case 0 or 1 or 2 when node.GetValueKind() == System.Text.Json.JsonValueKind.String:
                // With 17 edge texts, index 16 is the last of them and 17 is the tag of the first
                // food kind.
                var word = text < EdgeTexts.Length ? EdgeTexts[text] : FoodKinds.All[text - EdgeTexts.Length].Tag;
                Replace(node, word);
                mutation = $"{path} := \"{word}\"";
                break;
            case 2 when node.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False:
                Replace(node, !node.GetValue<bool>());
                mutation = $"{path} flipped";
                break;
            case 3:
                Replace(node, null);
                mutation = $"{path} := null";
                break;
            case 4 when parent is JsonObject owner:
                owner.Remove(node.GetPropertyName());
                mutation = $"{path} removed";
                break;
            // Works on the whole list entry around the leaf, not the leaf alone: a number inside
            // an object in a list removes or doubles that object.
            case 5 or 6 when EntryAbove(node) is { } entry && entry.Parent is JsonArray list:
                var index = entry.GetElementIndex();
                if (kind == 5)
                {
                    list.RemoveAt(index);
                }
                else
                {
                    // The copy goes in before the original, which moves up by one.
                    list.Insert(index, entry.DeepClone());
                }

                mutation = $"{entry.GetPath()} {(kind == 5 ? "removed" : "doubled")}";
                break;
            // Reached also by a boolean with kind 0 or 1, which then gets a number of the wrong
            // type, and by kind 4 on a direct list element.
            default:
                Replace(node, edge?.DeepClone());
                mutation = $"{path} := {edge?.ToJsonString() ?? "null"}";
                break;
        }

        // Serializing drops the file's whitespace, so these bytes differ from the shipped ones in
        // layout as well as in the mutated value.
        return new Mutant(file.Name, mutation, Encoding.UTF8.GetBytes(root.ToJsonString()));
    }

    /// <summary>
    /// Climbs from the node itself and stops at the first one held directly by an array, so nested
    /// lists give the innermost entry; null when no array encloses it.
    /// </summary>
    private static JsonNode? EntryAbove(JsonNode node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Parent is JsonArray)
            {
                return at;
            }
        }

        return null;
    }

    /// <summary>
    /// Goes through the parent because a node cannot be overwritten in place; a null replacement is
    /// written as JSON null.
    /// </summary>
    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject owner:
                owner[node.GetPropertyName()] = with;
                break;
            case JsonArray list:
                list[node.GetElementIndex()] = with;
                break;
        }
    }

    /// <summary>
    /// Paths were collected from the same bytes, so a match exists; First would throw otherwise.
    /// </summary>
    private static JsonNode Find(JsonNode root, string path) => Descendants(root).First(n => n?.GetPath() == path)!;

    /// <summary>
    /// Yields parents before their children and leaves out the starting node. A JSON null appears
    /// as a null element, which is why callers test for it.
    /// </summary>
    private static IEnumerable<JsonNode?> Descendants(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Descendants(p.Value).Prepend(p.Value)),
        JsonArray a => a.SelectMany(e => Descendants(e).Prepend(e)),
        _ => [],
    };

    /// <summary>A shipped file with its tokens (byte ranges) and the paths of its leaf values, found once.</summary>
    private sealed class ShippedFile
    {
        public ShippedFile(string name, byte[] bytes)
        {
            Name = name;
            Bytes = bytes;
            Tokens = [.. JsonTokens.Of(bytes)];
            // Null elements fail the JsonValue test, so JSON nulls in a file are not picked for
            // value mutations.
            Leaves = [.. Descendants(JsonNode.Parse(bytes)).Where(n => n is JsonValue).Select(n => n!.GetPath())];
        }

        public string Name { get; }

        public byte[] Bytes { get; }

        public Range[] Tokens { get; }

        public string[] Leaves { get; }
    }
}
