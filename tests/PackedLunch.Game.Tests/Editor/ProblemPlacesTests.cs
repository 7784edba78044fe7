/*
 * Breaks one value of a sound fixture level and checks which part of the editor the resulting
 * problem is pinned to. `Broken` edits the fixture's JSON from a short "path = value" text and
 * reads it back as a level. `ProblemPlaces.All` then pairs problems with parts, and `PartOf` is
 * also asked directly about places that match no part.
 */
using System.Text;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Tests.Levels;

namespace PackedLunch.Game.Tests.Editor;

public class ProblemPlacesTests
{
    /// <summary>A fixture broken in one field, the place the check names, and the part the editor shows the rule on.</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "slots[1].tag = Orang", "slots[1].tag", "Slot 2" },
        { "slots[2].x = 9", "slots[2]", "Slot 3" },
        { "box.compartments[1].width = 40", "box.compartments[1]", "Compartment 2" },
        { "box.width = 40", "box", "Box" },
        { "trays[1].items[0].x = 9", "trays[1].items[0]", "item 1 of tray 2" },
        { "trays[0].fadetime = 9", "trays[0].fadetime", "Tray 1" },
        { "counters.Egg = 4", "counters.Egg", "Tray 2" },
        { "counters.Sushi = 2", "counters.Sushi", "Timer" },
        { "LevelsTime = 0", "LevelsTime", "Timer" },
        { "lidSlot.width = 0.5", "lidSlot", "Lid" },
        { "stickers[2].sprite = sticker/9", "stickers[2].sprite", "Sticker 3" },
        { "handHint.y = 40", "handHint", "Hint" },
        { "number = 0", "number", "Number" },
    };

    /// <summary>
    /// Places count from zero and parts from one, so `slots[1]` is "Slot 2". A counter is shown on
    /// the tray of its kind, as `counters.Egg` on "Tray 2"; `counters.Sushi` has no such tray and
    /// falls to "Timer".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_rule_is_shown_on_the_part_that_breaks_it(string change, string place, string part)
    {
        var level = Broken(change);

        var found = ProblemPlaces.All(level);

        // One wrong value can break rules at other places too, so only problems at the expected
        // place are judged. `NotEmpty` is needed because `Assert.All` passes on an empty list.
        var problems = found.Where(p => p.Problem.Place == place).ToArray();
        Assert.NotEmpty(problems);
        Assert.All(problems, p => Assert.Equal(part, p.Part?.ToString()));
    }

    [Fact]
    public void A_rule_about_a_part_the_level_no_longer_has_is_shown_on_none()
    {
        var level = LevelReader.Read(Encoding.UTF8.GetBytes(LevelFixture.Json), "fixture.json").Level!;

        // Three places without a part: an index past the end, an empty place, and the tray list as
        // a whole rather than one tray.
        Assert.Null(ProblemPlaces.PartOf(new LevelProblem("fixture.json", "slots[12]", "rule"), level));
        Assert.Null(ProblemPlaces.PartOf(new LevelProblem("fixture.json", "", "rule"), level));
        Assert.Null(ProblemPlaces.PartOf(new LevelProblem("fixture.json", "trays", "rule"), level));
    }

    /// <summary>The fixture with one value set: "a.b[1].c = value", a number when it reads as one.</summary>
    private static LevelData Broken(string change)
    {
        // Cuts at the first " = " and skips its three characters: "slots[1].tag = Orang" gives
        // "slots[1].tag" and "Orang".
        var (path, value) = (change[..change.IndexOf(" = ", StringComparison.Ordinal)], change[(change.IndexOf(" = ", StringComparison.Ordinal) + 3)..]);
        var text = LevelFixture.With(root =>
        {
            // The last dot separates the owner from the field, so "box.compartments[1].width" sets
            // "width" on "box.compartments[1]". A path with no dot, such as "number", is set on
            // the root.
            var dot = path.LastIndexOf('.');
            var owner = dot < 0 ? root : LevelFixture.At(root, path[..dot]);
            owner[path[(dot + 1)..]] = float.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number)
                ? System.Text.Json.Nodes.JsonValue.Create(number)
                : System.Text.Json.Nodes.JsonValue.Create(value);
        });
        // Reading has to succeed even though a rule is broken, because the rules are checked
        // afterwards on the level itself.
        return LevelReader.Read(Encoding.UTF8.GetBytes(text), "fixture.json").Level!;
    }
}
