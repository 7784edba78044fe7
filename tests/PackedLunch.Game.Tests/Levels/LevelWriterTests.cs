/*
 * Checks that levels survive the trip between JSON text and LevelData. Shipped files must come
 * back from LevelReader and LevelWriter byte for byte, while variants of the LevelFixture text
 * only have to reach a stable text and an equal level. Merge makes the variants, Read parses them
 * and stops the test with the reader's problems if there is no level, and AssertSameLevel compares
 * the results.
 */
using System.Text;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Tests.Levels;

public class LevelWriterTests
{
    /// <summary>
    /// OfType turns the nullable names into plain strings by dropping nulls; a name lost here would
    /// show up in the count check below.
    /// </summary>
    public static TheoryData<string> ShippedFiles => [.. LevelCatalog.Files.Select(Path.GetFileName).OfType<string>()];

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_level_read_and_written_back_is_the_same_file_byte_for_byte(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(LevelCatalog.Folder, name));
        var level = LevelReader.Read(bytes, name).Level!;

        var written = LevelWriter.Bytes(level);

        // Text goes first because its failure message is readable; the byte comparison then
        // catches what decoding can hide, since different invalid bytes decode to the same
        // replacement character.
        Assert.Equal(Encoding.UTF8.GetString(bytes), Encoding.UTF8.GetString(written));
        Assert.Equal(bytes, written);
    }

    [Fact]
    public void Every_shipped_level_is_covered()
    {
        Assert.Equal(LevelCatalog.Count, ShippedFiles.Count);
    }

    /// <summary>Shapes the shipped files do not show: empty lists, an opaque tint, text that needs escaping, awkward numbers.</summary>
    [Theory]
    [InlineData("no compartments, slots or stickers", """{"box": {"x": 0, "y": 2.4, "width": 9.6, "height": 8.4, "compartments": []}, "slots": [], "stickers": []}""")]
    [InlineData("no counters and an empty tray", """{"counters": {}, "trays": [{"items": []}]}""")]
    [InlineData("an opaque tint and a tint in small letters", """{"slots": [{"tag": "Egg", "x": 1, "y": 2, "tint": "#a0b1c2", "TargetScale": 1, "ZoomedScale": 1.3}], "lidSlot": {"x": 0, "y": 2.4, "width": 9.6, "height": 8.4, "tint": "#FFFFFF"}}""")]
    [InlineData("a tag with a quote, a backslash and a line break", """{"trays": [{"items": [{"tag": "Eg\"g\\\n", "x": 0, "y": 0}]}]}""")]
    [InlineData("a revive time of its own", """{"reviveSeconds": 45.5}""")]
    [InlineData("numbers tiny, huge, negative zero and long", """{"LevelsTime": 1e-7, "box": {"x": -0.0, "y": 123456789, "width": 0.1, "height": 3.4028235E+38, "compartments": []}}""")]
    public void What_the_writer_writes_reads_back_as_the_same_level_and_writes_again_the_same(string what, string change)
    {
        var first = Read(Merge(LevelFixture.Json, change), what);

        var text = LevelWriter.Write(first);
        var again = Read(text, what);

        // A second write must change nothing, but that would also hold for a field the writer
        // drops both times, so the levels themselves are compared too.
        Assert.Equal(text, LevelWriter.Write(again));
        AssertSameLevel(first, again);
    }

    [Fact]
    public void A_level_with_and_without_a_hand_hint_and_a_lid_fade_writes_only_the_fields_it_has()
    {
        var hinted = Read(LevelFixture.Json, "fixture");
        // A null hint and a fade of 0 are values the writer leaves out, so reading the shorter
        // text must bring back exactly those.
        var plain = hinted with { IsFirstLevel = false, HandHint = null, Trays = [.. hinted.Trays.Select(t => t with { Fadetime = 0 })] };

        var withHint = LevelWriter.Write(hinted);
        var without = LevelWriter.Write(plain);

        Assert.Contains("\n  \"isFirstLevel\": true,\n  \"handHint\": {\"x\": -1.5, \"y\": -7},\n  \"IfLevelConsistTime\"", withHint);
        Assert.Contains("{\"fadetime\": 0.5, \"items\": [", withHint);
        Assert.DoesNotContain("handHint", without);
        Assert.DoesNotContain("fadetime", without);
        Assert.DoesNotContain("reviveSeconds", without);
        AssertSameLevel(plain, Read(without, "plain"));
    }

    private static LevelData Read(string text, string name)
    {
        var read = LevelReader.Read(Encoding.UTF8.GetBytes(text), name);
        Assert.True(read.Level is not null, string.Join("\n", read.Problems));
        return read.Level!;
    }

    /// <summary>The fixture with the top-level fields of <paramref name="change"/> put in place of its own.</summary>
    private static string Merge(string json, string change)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        // Each field is replaced whole, not merged deeply: a change with an empty counters object
        // leaves none of the fixture's counters. The clone is needed because a JsonNode can have
        // only one parent, and assigning one that already belongs to another object throws.
        foreach (var (name, value) in System.Text.Json.Nodes.JsonNode.Parse(change)!.AsObject().ToArray())
        {
            node[name] = value?.DeepClone();
        }

        return node.ToJsonString();
    }

    private static void AssertSameLevel(LevelData expected, LevelData actual)
    {
        Assert.Equal(expected.Number, actual.Number);
        Assert.Equal((expected.IsFirstLevel, expected.HandHint, expected.IfLevelConsistTime, expected.LevelsTime), (actual.IsFirstLevel, actual.HandHint, actual.IfLevelConsistTime, actual.LevelsTime));
        Assert.Equal(expected.ReviveSeconds, actual.ReviveSeconds);
        Assert.Equal(expected.Counters, actual.Counters);
        Assert.Equal(expected.Box.Area, actual.Box.Area);
        Assert.Equal(expected.Box.Compartments, actual.Box.Compartments);
        Assert.Equal(expected.Slots, actual.Slots);
        // Two reads build two separate item collections, so the items are joined into text to
        // compare their contents in order rather than their references.
        Assert.Equal(expected.Trays.Select(t => (t.Fadetime, string.Join(";", t.Items))), actual.Trays.Select(t => (t.Fadetime, string.Join(";", t.Items))));
        Assert.Equal(expected.LidSlot, actual.LidSlot);
        Assert.Equal(expected.Stickers, actual.Stickers);
    }
}
