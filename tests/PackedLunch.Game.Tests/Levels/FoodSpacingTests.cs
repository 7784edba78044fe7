using System.Numerics;
using System.Text;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Tests.Levels;

/// <summary>
/// Food reads as separate pieces: on a tray each picture lies in the tray's well with a clear gap
/// to the well's edge and to its neighbours, and in the box each slot's picture keeps clear of
/// its compartment's rim. Measured on the painted pixels, so a redrawn food is held to it too.
/// </summary>
public class FoodSpacingTests
{
    /// <summary>Between two pieces on a tray and from the well's edge: about 14 pixels in the smallest window.</summary>
    private const float TrayGap = 0.3f;

    /// <summary>Between a slot's picture and its compartment's rim: about 8 pixels in the smallest window.</summary>
    private const float RimGap = 0.16f;

    private static IEnumerable<string> Crowding(LevelData level)
    {
        var well = PlayArea.TrayWell with { Size = PlayArea.TrayWell.Size - new Vector2(2f * TrayGap) };
        foreach (var (tray, t) in level.Trays.Select((tray, t) => (tray, t)).Where(pair => pair.tray.Kind != FoodKinds.TiffinLid))
        {
            var pictures = tray.Items.Select(item => PaintedBounds.Of(item.Tag, item.Position)).ToArray();
            for (var i = 0; i < pictures.Length; i++)
            {
                if (!well.Contains(pictures[i]))
                {
                    yield return $"level {level.Number} tray {t + 1}: {tray.Items[i].Tag} at {tray.Items[i].Position} comes within {TrayGap} of the well's edge";
                }

                for (var j = i + 1; j < pictures.Length; j++)
                {
                    if ((pictures[i] with { Size = pictures[i].Size + new Vector2(TrayGap) }).Overlaps(pictures[j] with { Size = pictures[j].Size + new Vector2(TrayGap) }))
                    {
                        yield return $"level {level.Number} tray {t + 1}: items {i + 1} and {j + 1} ({tray.Items[i].Tag}) are less than {TrayGap} apart";
                    }
                }
            }
        }

        foreach (var slot in level.Slots)
        {
            var compartment = level.Box.Compartments.FirstOrDefault(c => c.Contains(slot.Position));
            if (compartment.Size == Vector2.Zero)
            {
                continue;
            }

            var floor = SlotCompartmentRule.Floor(compartment);
            var clear = floor with { Size = floor.Size - new Vector2(2f * RimGap) };
            if (!clear.Contains(PaintedBounds.Of(slot.Tag, slot.Position, slot.TargetScale)))
            {
                yield return $"level {level.Number}: the {slot.Tag} slot at {slot.Position} (TargetScale {slot.TargetScale}) comes within {RimGap} of its compartment's rim";
            }
        }
    }

    [Fact]
    public void Every_shipped_level_lays_its_food_apart_on_the_trays_and_clear_of_the_rims()
    {
        var levels = LevelCatalog.Files.Select(f => LevelValidator.CheckFile(f, Path.GetFileName(f)).Level!).ToArray();

        Assert.Equal(LevelCatalog.Count, levels.Length);
        Assert.Empty(levels.SelectMany(Crowding));
    }

    public static TheoryData<string, Func<LevelData, LevelData>, string> Crowded => new()
    {
        { "neighbours touching", l => WithDonuts(l, -0.7f, 0.7f, 2.5f), "tray 1: items 1 and 2 (Donut) are less than" },
        { "one at the well's end", l => WithDonuts(l, -2f, 0f, 3.4f), "tray 1: Donut at" },
        { "one at the well's top", l => WithDonuts(l, -2f, 0f, 2f, y: 0.9f), "tray 1: Donut at" },
        { "a slot at its rim", l => l with { Slots = [.. l.Slots.Select((s, i) => i == 0 ? s with { Position = new Vector2(-2f, 5.4f) } : s)] }, "the Donut slot at" },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void Crowded_food_is_named_and_spaced_food_passes(string why, Func<LevelData, LevelData> crowd, string fault)
    {
        var level = LevelReader.Read(Encoding.UTF8.GetBytes(LevelFixture.Json), LevelFixture.FileName).Level!;

        Assert.Empty(Crowding(level));
        var found = Assert.Single(Crowding(crowd(level)));
        Assert.True(found.Contains(fault, StringComparison.Ordinal), $"{why}: {found}");
    }

    private static LevelData WithDonuts(LevelData level, float a, float b, float c, float y = 0f) => level with
    {
        Trays = [new TrayData([new("Donut", new Vector2(a, 0f)), new("Donut", new Vector2(b, 0f)), new("Donut", new Vector2(c, y))], 0f), .. level.Trays.Skip(1)],
    };
}
