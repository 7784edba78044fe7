/*
 * Feeds LevelReader, LevelValidator and LevelCheck with damaged input and checks the place and the
 * rule in each report. Damage and LineOf both work from a piece of the fixture's text: one swaps
 * the quoted part for raw bytes, the other gives the line where the report should point. Other
 * tests put pipes, devices and folders where a file belongs, run several files through one check,
 * and compare a level's number with its file name.
 */
using System.Text;
using PackedLunch.Game.Levels;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Game.Tests.Levels;

/// <summary>
/// Level files damaged below the level of JSON values: bytes that are not text, escapes of half a
/// character, things that are not files at all. Each is refused with the file, the place and the
/// rule; none throws, and a check of several files reports every one of them.
/// </summary>
public class DamagedLevelFileTests
{
    // The fixture's only tray item tagged "Egg" and its only slot tinted "#403020": each text stands once in the file.
    private const string Tag = "\"Egg\", \"x\": 0";
    /// <summary>
    /// The comma only helps to find the place; Damage replaces the quoted part and leaves the comma
    /// standing.
    /// </summary>
    private const string Colour = "\"#403020\",";

    // Each case: the fixture's text with one piece replaced by raw bytes, and the place and rule expected.
    public static TheoryData<string, string, byte[], string, string> ByteDamage => new()
    {
        { "invalid byte in a tag", Tag, [(byte)'"', (byte)'E', 0xFF, (byte)'g', (byte)'"'], "line {line}, column ", "byte 0xFF is not UTF-8 text" },
        { "invalid byte in a field name", "\"isFirstLevel\"", [(byte)'"', (byte)'i', (byte)'s', 0xFE, (byte)'"'], "line {line}, column 6", "byte 0xFE is not UTF-8 text" },
        { "invalid byte in a colour", Colour, [(byte)'"', (byte)'#', 0xC3, (byte)'0', (byte)'"'], "line {line}, column ", "byte 0xC3 is not UTF-8 text" },
        { "overlong encoding of a quote", Tag, [(byte)'"', 0xC0, 0xA2, (byte)'"'], "line {line}, column ", "byte 0xC0 is not UTF-8 text" },
        { "encoded surrogate", Tag, [(byte)'"', 0xED, 0xA0, 0x80, (byte)'"'], "line {line}, column ", "byte 0xED is not UTF-8 text" },
        { "lone high surrogate in a tag", Tag, Encoding.ASCII.GetBytes("\"Egg\\ud800\""), "trays[1].items[0].tag", "holds half a character" },
        { "lone low surrogate in a colour", Colour, Encoding.ASCII.GetBytes("\"\\udc00\""), "slots[2].tint", "holds half a character" },
        { "lone surrogate in a field name", "\"LevelsTime\"", Encoding.ASCII.GetBytes("\"Levels\\ud83dTime\""), "", "a field name here holds half a character" },
        { "lone surrogate in a nested field name", "\"ZoomedScale\": 1.2", Encoding.ASCII.GetBytes("\"\\ud83d\""), "slots[2]", "a field name here holds half a character" },
        { "surrogates the wrong way round", Tag, Encoding.ASCII.GetBytes("\"\\ude00\\ud83d\""), "trays[1].items[0].tag", "holds half a character" },
    };

    /// <summary>
    /// Bytes that are not UTF-8 are reported by line and column, while escaped half characters are
    /// plain ASCII in the file and are reported by their JSON path. In the field name row the bad
    /// byte is the fourth of the replacement, so column 6 puts the opening quote in column 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(ByteDamage))]
    public void Text_that_is_not_text_is_refused_with_its_place(string damage, string replaced, byte[] with, string place, string rule)
    {
        // Damage comes before LineOf because it asserts that the fixture holds the piece, with a
        // clear message; LineOf would fail on a bad slice instead.
        var bytes = Damage(replaced, with);
        place = place.Replace("{line}", LineOf(replaced), StringComparison.Ordinal);

        var result = LevelReader.Read(bytes, "level_01.json");

        Assert.Null(result.Level);
        var problem = Assert.Single(result.Problems);
        // The place is compared by its start, since the column is mostly left open. An empty place
        // matches anything, so for that row only the rule decides.
        Assert.True(problem.Place.StartsWith(place, StringComparison.Ordinal) && problem.Rule.Contains(rule, StringComparison.Ordinal), $"{damage}: {problem}");
    }

    [Fact]
    public void Whole_characters_outside_ASCII_read_as_any_text_and_a_surrogate_pair_is_whole()
    {
        var text = LevelFixture.Json.Replace("\"Egg\"", "\"Egg\\ud83c\\udf73é\"").Replace("\"Donut\": 2", "\"Dönut\": 0");

        var problems = LevelValidator.Checked(LevelReader.Read(Encoding.UTF8.GetBytes(text), "x.json").Level!).Problems.Select(p => p.ToString());

        Assert.Contains("x.json: trays[1].items[0].tag: \"Egg🍳é\" is not a food kind", problems);
        Assert.Contains("x.json: counters.Dönut: \"Dönut\" is not a food kind", problems);
    }

    [Theory]
    [InlineData("named pipe", "is a named pipe")]
    [InlineData("endless device", "is a device")]
    [InlineData("link to an endless device", "is a device")]
    [InlineData("folder", "is a folder")]
    public void Something_other_than_a_file_is_refused_at_once(string what, string rule)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes and /dev are Unix's");
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "level_01.json");
        switch (what)
        {
            case "named pipe":
                SpecialFiles.MakeFifo(path);
                break;
            case "endless device":
                // The path now points outside the temporary folder, but the report still starts
                // with level_01.json, because CheckFile is given the name to show separately.
                path = "/dev/zero";
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // Opening a pipe with no writer can block and /dev/zero never ends, so a check that tried
        // to read them would hang; the time limit turns that into a failure.
        var check = SpecialFiles.WithinSeconds(() => LevelValidator.CheckFile(path, "level_01.json"), $"checking a {what}");

        Assert.Null(check.Level);
        Assert.Equal($"level_01.json: {rule}, not a regular file", Assert.Single(check.Problems).ToString());
    }

    [Fact]
    public void A_check_of_several_files_reports_each_one_even_after_a_damaged_one()
    {
        using var folder = new TempFolder();
        var damaged = Path.Combine(folder.Path, "level_01.json");
        File.WriteAllBytes(damaged, Damage(Tag, [(byte)'"', 0xFF, (byte)'"']));
        var surrogate = Path.Combine(folder.Path, "level_02.json");
        File.WriteAllBytes(surrogate, Damage(Tag, Encoding.ASCII.GetBytes("\"\\ud800\"")));
        var renumbered = folder.Write("level_03.json", LevelFixture.Json);
        // The fixture is level 1, so this name fits it, while level_03.json above does not.
        var good = folder.Write("level_01_copy.json", LevelFixture.Json);
        var output = new StringWriter();

        var code = LevelCheck.Run([damaged, surrogate, renumbered, good], output);

        // One refused file is enough for exit code 1, although the last file is reported as ok.
        Assert.Equal(1, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Collection(
            lines,
            line => Assert.StartsWith($"{damaged}: line {LineOf(Tag)}, column ", line),
            line => Assert.StartsWith($"{surrogate}: trays[1].items[0].tag: holds half a character", line),
            line => Assert.Equal($"{renumbered}: number: 1 differs from the file's name, which makes it level 3; the number must match the name", line),
            line => Assert.Equal($"{good}: ok", line));
    }

    /// <summary>
    /// The digits are compared as a number, so 001 counts as 1 and 10 does not. A name without a
    /// number, such as draft.json, sets no condition.
    /// </summary>
    [Theory]
    [InlineData("level_01.json", true)]
    [InlineData("level_001.json", true)]
    [InlineData("level_02.json", false)]
    [InlineData("level_10.json", false)]
    [InlineData("draft.json", true)]
    public void A_files_number_must_match_the_number_in_its_name(string name, bool accepted)
    {
        var result = LevelValidator.Checked(LevelReader.Read(Encoding.UTF8.GetBytes(LevelFixture.Json), name).Level!);

        Assert.Equal(accepted, result.Level is not null);
        Assert.Equal(accepted ? [] : ["number"], result.Problems.Select(p => p.Place));
    }

    private static string LineOf(string anchor) =>
        (LevelFixture.Json[..LevelFixture.Json.IndexOf(anchor, StringComparison.Ordinal)].Count(c => c == '\n') + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The fixture with the quoted text that starts <paramref name="anchor"/> replaced by <paramref name="with"/>.</summary>
    private static byte[] Damage(string anchor, byte[] with)
    {
        var text = LevelFixture.Json;
        var at = text.IndexOf(anchor, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the fixture has no {anchor}");
        // Finds the closing quote by searching from just after the opening one, so the anchor must
        // start with a quote. For Tag, only "Egg" with its quotes goes, and the comma and the x
        // field stay.
        var end = text.IndexOf('"', at + 1) + 1;
        // The parts are joined as bytes, since the replacement may not be valid UTF-8 and could
        // not pass through a string unchanged.
        return [.. Encoding.UTF8.GetBytes(text[..at]), .. with, .. Encoding.UTF8.GetBytes(text[end..])];
    }
}
