/*
 * Runs the checker over the level files in LevelCatalog and holds the set to rules that no single
 * file can show: numbering, what the first levels teach, where spare items begin, how slots are
 * spread, and which food kinds appear. Most tests start from Shipped, which validates the files in
 * catalogue order and returns their data. The first and last tests drive LevelCheck.Run instead,
 * and compare its exit code and printed lines.
 */
using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Levels;

public class ShippedLevelTests
{
    /// <summary>
    /// A refused file gives a null entry here, which upsets the tests that use it, so when several
    /// fail at once look first at Every_shipped_level_passes_the_check, which prints the reasons.
    /// </summary>
    private static IReadOnlyList<LevelData> Shipped() =>
        LevelCatalog.Files.Select(f => LevelValidator.CheckFile(f, Path.GetFileName(f)).Level!).ToArray();

    [Fact]
    public void Every_shipped_level_passes_the_check()
    {
        var output = new StringWriter();

        // With no paths given, the check covers the catalogue's own files, as the expected lines
        // below show.
        var code = LevelCheck.Run([], output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The output doubles as the failure message, so a bad level shows its problem lines in the
        // test report.
        Assert.True(code == 0, output.ToString());
        Assert.Equal(LevelCatalog.Files.Select(f => $"{Path.GetFileName(f)}: ok"), lines);
    }

    [Fact]
    public void Levels_are_numbered_one_after_another_as_their_files_are()
    {
        var levels = Shipped();

        Assert.True(levels.Count >= 3);
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.Number));
        Assert.Equal(levels.Select(l => LevelCatalog.FileName(l.Number)), levels.Select(l => l.Source));
    }

    [Fact]
    public void The_first_level_teaches_and_the_early_levels_show_the_mechanics()
    {
        var levels = Shipped();
        var first = levels[0];

        Assert.True(first.IsFirstLevel);
        Assert.Equal(FoodKinds.Donut, first.Trays[0].Kind);
        Assert.All(levels.Skip(1), l => Assert.False(l.IsFirstLevel));
        foreach (var level in levels.Take(3))
        {
            // The lid tray is one of the count, so three trays mean at least two with food.
            Assert.True(level.Trays.Count >= 3, $"level {level.Number} has a single food tray");
        }

        var early = levels.Take(3).SelectMany(l => l.Trays.SkipLast(1).Select(t => (Level: l, Tray: t))).ToArray();
        // At least one early food tray has two or more slots to fill, so a repeated kind is met
        // early.
        Assert.Contains(early, e => e.Level.Slots.Count(s => s.Tag == e.Tray.Kind) >= 2);
    }

    [Fact]
    public void Spare_items_are_a_challenge_of_the_later_levels_only()
    {
        var levels = Shipped();

        // A kind has spares when its tray holds more items than its counter asks for: three donuts
        // with a counter of 2 leave one over. SkipLast leaves out the lid tray.
        static IEnumerable<string> Spares(LevelData level) =>
            level.Trays.SkipLast(1).Where(t => t.Items.Count > level.CounterOf(t.Kind!)).Select(t => $"level {level.Number}: {t.Kind}");

        Assert.Empty(levels.Where(l => l.Number < 6).SelectMany(Spares));
        // One spare anywhere from level 6 on is enough; not each later level needs one.
        Assert.NotEmpty(levels.Where(l => l.Number >= 6).SelectMany(Spares));
    }

    [Fact]
    public void The_slots_of_each_compartment_are_centred_in_it_and_evenly_spaced()
    {
        var faults = new List<string>();
        foreach (var level in Shipped())
        {
            var compartments = level.Box.Compartments;
            for (var c = 0; c < compartments.Count; c++)
            {
                var area = compartments[c];
                var inside = level.Slots.Where(s => area.Contains(s.Position)).Select(s => s.Position).ToArray();
                if (inside.Length == 0)
                {
                    continue;
                }

                // The middle of the slots' bounding box, not their average, so uneven spacing is
                // left to the check further down.
                var middle = (inside.Aggregate(Vector2.Min) + inside.Aggregate(Vector2.Max)) / 2f;
                if (Vector2.Distance(middle, area.Center) > 0.02f)
                {
                    faults.Add($"level {level.Number} compartment {c}: slots centred on {middle}, the compartment on {area.Center}");
                }

                // In a row or a column, every gap between neighbours is the same, and the end gaps are half of it.
                var across = inside.Select(p => p.X).Distinct().Count() > 1;
                // More than one distinct x means a row, measured along x; otherwise the slots, or
                // a single slot, are measured along y.
                var along = inside.Select(p => across ? p.X : p.Y).Order().ToArray();
                var floor = (across ? area.Size.X : area.Size.Y) - (2f * CompartmentShape.RimUnits);
                var step = floor / along.Length;
                // The floor is split into equal steps with a slot in the middle of each. On a
                // floor 7 long, two slots get steps of 3.5 and belong 1.75 and 5.25 from the inner
                // edge of the rim.
                var expected = Enumerable.Range(0, along.Length).Select(i => (across ? area.Min.X : area.Min.Y) + CompartmentShape.RimUnits + ((i + 0.5f) * step));
                if (along.Zip(expected).Any(pair => MathF.Abs(pair.First - pair.Second) > 0.02f))
                {
                    faults.Add($"level {level.Number} compartment {c}: slots at {string.Join(", ", along)} are not evenly spread over its floor");
                }
            }
        }

        // Faults are gathered over the whole set, so one run lists each compartment that needs
        // moving.
        Assert.Empty(faults);
    }

    [Fact]
    public void The_full_game_has_sixteen_levels_using_every_food_kind_and_some_timed()
    {
        var levels = Shipped();

        Assert.Equal(16, LevelCatalog.Count);
        Assert.Equal(Enumerable.Range(1, LevelCatalog.Count).Select(LevelCatalog.FileName), LevelCatalog.Files.Select(Path.GetFileName));
        var used = levels.SelectMany(l => l.Trays).Select(t => t.Kind).ToHashSet();
        Assert.All(FoodKinds.All, k => Assert.Contains(k.Tag, used));
        var timed = levels.Where(l => l.IfLevelConsistTime).ToArray();
        Assert.NotEmpty(timed);
        // Tighter than the validator, which lets a timed level have up to 3600 seconds.
        Assert.All(timed, l => Assert.InRange(l.LevelsTime, 60f, 120f));
    }

    [Fact]
    public void A_broken_file_fails_the_check_with_one_line_per_problem_and_good_files_still_say_ok()
    {
        using var folder = new TempFolder();
        var good = folder.Write("good.json", LevelFixture.Json);
        var bad = folder.Write("bad.json", LevelFixture.With(l =>
        {
            LevelFixture.At(l, "counters")["Donut"] = -2;
            l["LevelsTime"] = -5;
        }));
        var output = new StringWriter();

        var code = LevelCheck.Run([good, bad], output);

        Assert.Equal(1, code);
        // The whole output is compared, so order counts: files as given, and LevelsTime before the
        // counter although the test broke them the other way round. One bad file is enough for
        // exit code 1.
        Assert.Equal(
            [$"{good}: ok", $"{bad}: LevelsTime: -5 is out of range; a timed level needs more than 0 and at most 3600 seconds", $"{bad}: counters.Donut: -2 is negative"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
