/*
 * Checks that level files are refused with a line naming the file, the place in it and the rule
 * broken, and that a sound one passes. Breaks holds named edits to the fixture's JSON; the main
 * theory picks one by name, writes the edited text to a temporary folder and runs
 * LevelValidator.CheckFile on it. The tests after it mostly give LevelReader text or bytes
 * directly: malformed, cut short, marked or oversized. All this leans on the fixture being sound
 * by itself, which the first test proves, since otherwise a refusal could not be put down to the
 * edit.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Tests.Levels;

public class LevelValidatorTests
{
    /// <summary>
    /// The keys are the first argument of the theory's InlineData rows. A row without an entry here
    /// fails on the lookup, and an entry without a row is not run, so add both together. The
    /// dictionary is shared, but LevelFixture.With parses the JSON anew for every call, so one edit
    /// does not leak into the next. Edits aim to break one rule while keeping the values around it
    /// sensible.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> Breaks = new()
    {
        // Faults of the file itself.
        ["misspelt field"] = l => l["LevelTime"] = 90,
        ["misspelt nested field"] = l => Rename(LevelFixture.At(l, "trays[0].items[0]"), "tag", "tga"),
        ["missing field"] = l => l.Remove("slots"),
        ["text for a number"] = l => l["number"] = "one",
        ["fraction for a count"] = l => LevelFixture.At(l, "counters")["Donut"] = 1.5,
        ["text for a flag"] = l => l["isFirstLevel"] = "yes",
        ["object for a list"] = l => l["trays"] = new JsonObject(),
        ["bad colour"] = l => LevelFixture.At(l, "slots[0]")["tint"] = "red",
        ["colour with a non-hex digit"] = l => LevelFixture.At(l, "lidSlot")["tint"] = "#FFFFGG",
        ["negative counter"] = l => LevelFixture.At(l, "counters")["Egg"] = -1,
        ["unknown kind in counters"] = l => LevelFixture.At(l, "counters")["Donutt"] = 1,
        ["unknown kind on an item"] = l => LevelFixture.At(l, "trays[1].items[0]")["tag"] = "Eggs",
        ["kind in the wrong case on a slot"] = l => LevelFixture.At(l, "slots[2]")["tag"] = "egg",
        ["zero scale"] = l => LevelFixture.At(l, "slots[0]")["TargetScale"] = 0,
        ["scale above 5"] = l => LevelFixture.At(l, "stickers[1]")["ZoomedScale"] = 6,
        ["negative fade time"] = l => LevelFixture.At(l, "trays[2]")["fadetime"] = -1,
        ["no time on a timed level"] = l => l["LevelsTime"] = 0,
        ["text for the revive time"] = l => l["reviveSeconds"] = "30",
        ["a revive time too short to use"] = l => l["reviveSeconds"] = 2,
        ["a revive time longer than ten minutes"] = l => l["reviveSeconds"] = 601,
        ["a revive time on an untimed level"] = l =>
        {
            // The level is made untimed first; 30 lies within the permitted 5 to 600 seconds, so
            // the missing timer is the fault and not the value.
            l["IfLevelConsistTime"] = false;
            l["reviveSeconds"] = 30;
        },
        ["hint outside the view"] = l => LevelFixture.At(l, "handHint")["x"] = 7,
        ["hint under the heads-up display"] = l => LevelFixture.At(l, "handHint")["y"] = 8.5,
        ["box outside the view"] = l => LevelFixture.At(l, "box")["y"] = 6,
        ["box over the tray"] = l => LevelFixture.At(l, "box")["y"] = -1.5,
        ["lid slot over the lid"] = l => LevelFixture.At(l, "lidSlot")["y"] = -3,
        ["slot outside the box"] = l => LevelFixture.At(l, "slots[2]")["y"] = 9,
        ["item off its tray"] = l => LevelFixture.At(l, "trays[0].items[2]")["x"] = 6,
        ["sticker off the lid"] = l => LevelFixture.At(l, "stickers[2]")["x"] = 5,
        ["compartment outside the box"] = l => LevelFixture.At(l, "box.compartments[0]")["width"] = 20,
        ["two slots on one spot"] = l => LevelFixture.At(l, "slots[1]")["y"] = 4.01,
        ["a slot over its compartment's rim"] = l => LevelFixture.At(l, "slots[0]")["x"] = -1,
        ["a slot scaled past its compartment's floor"] = l => LevelFixture.At(l, "slots[2]")["TargetScale"] = 3,
        ["a slot between compartments"] = l => LevelFixture.At(l, "slots[2]")["x"] = 0,
        ["unknown sticker picture"] = l => LevelFixture.At(l, "stickers[0]")["sprite"] = "sticker/9",
        ["no stickers"] = l => l["stickers"] = new JsonArray(),

        // The rules the packing relies on.
        ["a tray with two kinds"] = l => LevelFixture.At(l, "trays[0].items[1]")["tag"] = "Egg",
        ["a kind on two trays"] = l => Trays(l).Insert(2, Tray("Donut")),
        ["counter above the slots"] = l => LevelFixture.At(l, "counters")["Donut"] = 3,
        ["counter above the items"] = l =>
        {
            ((JsonArray)l["slots"]!).Add(JsonNode.Parse("""{"tag": "Egg", "x": 3, "y": 1, "tint": "#403020", "TargetScale": 1, "ZoomedScale": 1.2}"""));
            // With the added slot there are two Egg slots, so a counter of 2 passes the slot limit
            // and fails only because the Egg tray holds one item.
            LevelFixture.At(l, "counters")["Egg"] = 2;
        },
        ["no counter for a tray"] = l => LevelFixture.At(l, "counters").Remove("Egg"),
        ["counter of a kind on no tray"] = l => LevelFixture.At(l, "counters")["Sushi"] = 1,
        ["a slot nothing can fill"] = l => ((JsonArray)l["slots"]!).Add(JsonNode.Parse("""{"tag": "Sushi", "x": 3, "y": 1, "tint": "#403020", "TargetScale": 1, "ZoomedScale": 1.2}""")),
        ["an empty tray"] = l => LevelFixture.At(l, "trays[1]")["items"] = new JsonArray(),
        ["the lid tray not last"] = l => Swap(Trays(l), 1, 2),
        ["no lid tray"] = l => Trays(l).RemoveAt(2),
        ["two lids"] = l => ((JsonArray)LevelFixture.At(l, "trays[2]")["items"]!).Add(JsonNode.Parse("""{"tag": "TiffinLid", "x": 2, "y": 0}""")),
        ["the lid's tag on a box slot"] = l => LevelFixture.At(l, "slots[2]")["tag"] = "TiffinLid",
        ["a first level not starting with donuts"] = l => Swap(Trays(l), 0, 1),
        ["a first level without its hint"] = l => l.Remove("handHint"),
        ["a hint on a later level"] = l => l["isFirstLevel"] = false,
    };

    /// <summary>
    /// Guards the base of the other tests: the fixture must pass the checks unedited, and fields it
    /// leaves out must get their defaults.
    /// </summary>
    [Fact]
    public void The_fixture_is_a_sound_level_and_reads_as_written()
    {
        var result = LevelReader.Read(Encoding.UTF8.GetBytes(LevelFixture.Json), LevelFixture.FileName);
        var level = Assert.IsType<LevelData>(result.Level);

        Assert.Empty(LevelValidator.Check(level));
        Assert.Equal(2, level.CounterOf("Donut"));
        // Sushi is not among the fixture's counters; asking for it gives 0 and does not throw.
        Assert.Equal(0, level.CounterOf("Sushi"));
        // The file gives a tray no kind of its own; it follows from the tags of the items on it.
        Assert.Equal(["Donut", "Egg", "TiffinLid"], level.Trays.Select(t => t.Kind));
        // This tint has six digits, #403020, with no alpha pair, so alpha comes out as 1. The
        // Donut slots use the eight-digit form.
        Assert.Equal(new Vector4(0x40 / 255f, 0x30 / 255f, 0x20 / 255f, 1f), level.Slots[2].Tint);
        Assert.Equal(0.5f, level.Trays[2].Fadetime);
        Assert.Equal(0f, level.Trays[0].Fadetime);
        // The absent revive time stays null, so a reader can tell it from one that was written,
        // while ReviveSecondsOrDefault supplies 30.
        Assert.Null(level.ReviveSeconds);
        Assert.Equal(30f, level.ReviveSecondsOrDefault);
    }

    /// <summary>
    /// Each row gives the edit's key, the place the line must name and part of its rule. Places are
    /// those after the edit: removing the lid tray leaves trays[1] last, so that one is blamed. For
    /// the rim case, the compartment centred at x -2.25 and 4.1 wide spans -4.3 to -0.2, and its
    /// floor lies 0.18 further in, at -4.12 to -0.38. A picture 1.5 wide moved to x -1 spans -1.75
    /// to -0.25 and so passes the floor's right edge.
    /// </summary>
    [Theory]
    [InlineData("misspelt field", "LevelTime", "unknown field")]
    [InlineData("misspelt nested field", "trays[0].items[0].tga", "unknown field")]
    [InlineData("missing field", "slots", "missing field")]
    [InlineData("text for a number", "number", "expected a whole number, found the text \"one\"")]
    [InlineData("fraction for a count", "counters.Donut", "expected a whole number, found the number 1.5")]
    [InlineData("text for a flag", "isFirstLevel", "expected true or false")]
    [InlineData("object for a list", "trays", "expected a list")]
    [InlineData("bad colour", "slots[0].tint", "is not a colour")]
    [InlineData("colour with a non-hex digit", "lidSlot.tint", "\"#FFFFGG\" is not a colour")]
    [InlineData("negative counter", "counters.Egg", "-1 is negative")]
    [InlineData("unknown kind in counters", "counters.Donutt", "\"Donutt\" is not a food kind")]
    [InlineData("unknown kind on an item", "trays[1].items[0].tag", "\"Eggs\" is not a food kind")]
    [InlineData("kind in the wrong case on a slot", "slots[2].tag", "\"egg\" is not a food kind")]
    [InlineData("zero scale", "slots[0].TargetScale", "0 is out of range")]
    [InlineData("scale above 5", "stickers[1].ZoomedScale", "6 is out of range")]
    [InlineData("negative fade time", "trays[2].fadetime", "out of range")]
    [InlineData("no time on a timed level", "LevelsTime", "a timed level needs more than 0")]
    [InlineData("text for the revive time", "reviveSeconds", "expected a number, found the text \"30\"")]
    [InlineData("a revive time too short to use", "reviveSeconds", "2 is out of range; a revive gives from 5 to 600 seconds")]
    [InlineData("a revive time longer than ten minutes", "reviveSeconds", "601 is out of range")]
    [InlineData("a revive time on an untimed level", "reviveSeconds", "only a timed level")]
    [InlineData("hint outside the view", "handHint", "outside the play area")]
    [InlineData("hint under the heads-up display", "handHint", "outside the play area")]
    [InlineData("box outside the view", "box", "outside the play area")]
    [InlineData("box over the tray", "box", "overlaps the tray's place")]
    [InlineData("lid slot over the lid", "lidSlot", "overlaps the tray's place")]
    [InlineData("slot outside the box", "slots[2]", "outside the box")]
    [InlineData("item off its tray", "trays[0].items[2]", "off the tray")]
    [InlineData("sticker off the lid", "stickers[2]", "off the lid")]
    [InlineData("compartment outside the box", "box.compartments[0]", "outside the box")]
    [InlineData("two slots on one spot", "slots[1]", "same position as slots[0]")]
    [InlineData("a slot over its compartment's rim", "slots[0]", "(1.5 x 1.5 at TargetScale 1) reaches over the rim of box.compartments[0]; a slot's picture stays on its compartment's floor (x -4.12 to -0.38, y -1.12 to 5.92)")]
    [InlineData("a slot scaled past its compartment's floor", "slots[2]", "at TargetScale 3) reaches over the rim of box.compartments[1]")]
    [InlineData("a slot between compartments", "slots[2]", "(0, 3) is in no compartment")]
    [InlineData("unknown sticker picture", "stickers[0].sprite", "no sprite \"sticker/9\"")]
    [InlineData("no stickers", "stickers", "from 1 to 6")]
    [InlineData("a tray with two kinds", "trays[0]", "a tray holds one food kind")]
    [InlineData("a kind on two trays", "trays[2]", "Donut is already on trays[0]")]
    [InlineData("counter above the slots", "counters.Donut", "only 2 Donut slots")]
    [InlineData("counter above the items", "counters.Egg", "trays[1] holds only 1")]
    [InlineData("no counter for a tray", "counters.Egg", "missing, but trays[1] holds Egg")]
    [InlineData("counter of a kind on no tray", "counters.Sushi", "no tray holds Sushi")]
    [InlineData("a slot nothing can fill", "slots[3]", "no tray holds Sushi")]
    [InlineData("an empty tray", "trays[1].items", "a tray holds at least one item")]
    [InlineData("the lid tray not last", "trays[1]", "only the last tray holds the lid")]
    [InlineData("no lid tray", "trays[1]", "the last tray must be the lid tray")]
    [InlineData("two lids", "trays[2].items", "the lid tray holds exactly one")]
    [InlineData("the lid's tag on a box slot", "slots[2].tag", "the lid's slot is lidSlot")]
    [InlineData("a first level not starting with donuts", "trays[0]", "a first level starts with a Donut tray")]
    [InlineData("a first level without its hint", "handHint", "missing field")]
    [InlineData("a hint on a later level", "handHint", "only a first level")]
    public void A_broken_level_is_refused_with_a_line_naming_the_file_the_place_and_the_rule(string fault, string place, string rule)
    {
        using var folder = new TempFolder();
        // Edits the parsed JSON and writes it out again, so the broken level goes through the same
        // reading from disk as a real file.
        var path = folder.Write(LevelFixture.FileName, LevelFixture.With(Breaks[fault]));

        var result = LevelValidator.CheckFile(path, LevelFixture.FileName);

        Assert.Null(result.Level);
        var lines = result.Problems.Select(p => p.ToString()).ToArray();
        // Place and rule must stand in the same line, but further lines are allowed because one
        // edit can break several rules. Renaming tag to tga, for example, leaves both an unknown
        // field and a missing one.
        Assert.Contains(lines, line => line.StartsWith($"{LevelFixture.FileName}: {place}: ", StringComparison.Ordinal) && line.Contains(rule, StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain('\n', line));
    }

    /// <summary>
    /// Covers text that fails before any level rule applies. The reader is strict: empty text, a
    /// trailing comma and a comment are refused as invalid JSON, and a repeated field is reported
    /// instead of the last value winning. 1e999 is well-formed JSON but too large for a whole
    /// number, so it must give a problem and not an overflow.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"number\": 1,", "not valid JSON")]
    [InlineData("{\"number\": 1,}", "not valid JSON")]
    [InlineData("// a level\n{}", "not valid JSON")]
    [InlineData("[1, 2]", "expected an object, found a list")]
    [InlineData("{\"number\": 1, \"number\": 2}", "number: field appears more than once")]
    [InlineData("{\"number\": 1e999}", "number: expected a whole number")]
    public void Text_that_is_not_a_level_file_is_refused_without_a_crash(string text, string rule)
    {
        var result = LevelReader.Read(Encoding.UTF8.GetBytes(text), "bad.json");

        Assert.Null(result.Level);
        Assert.Contains(result.Problems, p => p.ToString().StartsWith("bad.json: ", StringComparison.Ordinal) && p.ToString().Contains(rule, StringComparison.Ordinal));
    }

    [Fact]
    public void Invalid_json_is_placed_by_line_and_column()
    {
        // Line and column count from 1. On the third line the two spaces, the quoted name, the
        // colon and the space fill columns 1 to 18, and tru fills 19 to 21, so column 22 is where
        // the missing letter was due.
        var result = LevelReader.Read(Encoding.UTF8.GetBytes("{\n  \"number\": 1,\n  \"isFirstLevel\": tru\n}"), "bad.json");

        Assert.Equal("bad.json: line 3, column 22: not valid JSON", Assert.Single(result.Problems).ToString());
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_refused_and_never_throws()
    {
        // Trimming makes the closing brace the last byte. With white space after it, a cut that
        // lost only that would still leave a whole level, and the test would wrongly expect a
        // refusal.
        var bytes = Encoding.UTF8.GetBytes(LevelFixture.Json.TrimEnd());
        // Starts at zero bytes and stops one short of the full text, so every proper prefix is
        // tried and the complete file is not. An exception at any length fails the test.
        for (var length = 0; length < bytes.Length; length++)
        {
            var result = LevelReader.Read(bytes.AsSpan(0, length), "cut.json");

            Assert.Null(result.Level);
            Assert.NotEmpty(result.Problems);
        }
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_reads_like_any_other()
    {
        // The three leading bytes are the UTF-8 byte order mark, which GetBytes does not write, so
        // they are put in front by hand.
        byte[] bytes = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(LevelFixture.Json)];

        Assert.NotNull(LevelReader.Read(bytes, LevelFixture.FileName).Level);
    }

    [Fact]
    public void A_tag_with_a_line_break_still_makes_one_line()
    {
        // Printed as it stands, this tag would split the message and make its second half look
        // like a separate problem.
        var text = LevelFixture.With(l => LevelFixture.At(l, "trays[1].items[0]")["tag"] = "Egg\nnumber: 1");

        // Reading alone accepts the unknown kind, as the tag is well-formed text; it is Checked
        // that refuses it. Only the level is passed on, yet the line begins with x.json, so the
        // level carries its file name.
        var problems = LevelValidator.Checked(LevelReader.Read(Encoding.UTF8.GetBytes(text), "x.json").Level!).Problems;

        // The line break comes out as a question mark, which keeps the message on one line with
        // the rest of the tag readable.
        Assert.Contains(problems, p => p.ToString() == "x.json: trays[1].items[0].tag: \"Egg?number: 1\" is not a food kind");
    }

    [Fact]
    public void Missing_folder_and_oversized_files_are_refused_before_reading()
    {
        using var folder = new TempFolder();
        // A space is one byte in UTF-8, so the file is exactly one byte over the limit. Its
        // content is not valid JSON either, so a single problem that speaks of the size shows that
        // the size was checked first.
        var huge = folder.Write("huge.json", new string(' ', LevelReader.MaxFileBytes + 1));

        Assert.Equal("nowhere.json: no such file", Assert.Single(LevelReader.ReadFile(Path.Combine(folder.Path, "nowhere.json"), "nowhere.json").Problems).ToString());
        // Here the path given is the folder itself, which exists, so it must be told apart from a
        // missing file.
        Assert.Contains("is a folder", Assert.Single(LevelReader.ReadFile(folder.Path).Problems).Rule);
        Assert.Contains("at most", Assert.Single(LevelReader.ReadFile(huge).Problems).Rule);
    }

    /// <summary>
    /// Returns the live array inside the level and not a copy, so inserting or removing a tray here
    /// changes the level being edited.
    /// </summary>
    private static JsonArray Trays(JsonObject level) => (JsonArray)level["trays"]!;

    /// <summary>
    /// Makes a tray with one item at its centre, sound by itself, so that where it is inserted or
    /// which kind it repeats is the only fault.
    /// </summary>
    private static JsonNode Tray(string tag) => JsonNode.Parse($$"""{"items": [{"tag": "{{tag}}", "x": 0, "y": 0}]}""")!;

    /// <summary>
    /// A JsonNode that already has a parent cannot be put in a second place, so both entries are
    /// cloned before either is overwritten. Assigning them directly would throw.
    /// </summary>
    private static void Swap(JsonArray list, int a, int b)
    {
        var first = list[a]!.DeepClone();
        var second = list[b]!.DeepClone();
        list[a] = second;
        list[b] = first;
    }

    /// <summary>
    /// Keeps the value and changes only the name, so the fault is the spelling. The field must
    /// exist, and under its new name it moves to the end of the object.
    /// </summary>
    private static void Rename(JsonObject obj, string from, string to)
    {
        var value = obj[from]!.DeepClone();
        obj.Remove(from);
        obj[to] = value;
    }
}
