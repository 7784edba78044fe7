using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Packing;

namespace PackedLunch.Game.Levels;

/// <summary>
/// A slot's picture sits on the floor of one compartment: its centre inside the compartment and
/// the whole picture, at the slot's resting scale, clear of the divider round it. A picture that
/// reaches over a divider looks dropped beside its compartment rather than into it.
/// </summary>
internal static class SlotCompartmentRule
{
    public static void Check(LevelData level, ProblemList p)
    {
        var compartments = level.Box.Compartments;
        if (compartments.Count == 0)
        {
            return;
        }

        for (var s = 0; s < level.Slots.Count; s++)
        {
            var slot = level.Slots[s];
            var place = $"slots[{s}]";
            var sprite = LevelBoxBuilder.FoodSprite(slot.Tag);
            if (FoodKinds.WithTag(slot.Tag) is null || !SpriteLibrary.Contains(sprite) || slot.TargetScale is <= 0 or > LevelLimits.MaxScale)
            {
                continue; // reported by the slot's own checks
            }

            var holders = Enumerable.Range(0, compartments.Count).Where(c => compartments[c].Contains(slot.Position)).ToArray();
            var at = $"({F(slot.Position.X)}, {F(slot.Position.Y)})";
            if (holders.Length == 0)
            {
                p.Add(place, $"{at} is in no compartment; a slot sits in one of the box's compartments");
                continue;
            }

            var painting = SpriteLibrary.Get(sprite);
            var picture = new RectData(slot.Position, new Vector2(painting.WidthUnits, painting.HeightUnits) * slot.TargetScale);
            if (holders.Any(c => Floor(compartments[c]).Contains(picture)))
            {
                continue;
            }

            var first = holders[0];
            var floor = Floor(compartments[first]);
            p.Add(place, $"the picture at {at} ({F(picture.Size.X)} x {F(picture.Size.Y)} at TargetScale {F(slot.TargetScale)}) reaches over the rim of box.compartments[{first}]; "
                + $"a slot's picture stays on its compartment's floor (x {F(floor.Min.X)} to {F(floor.Max.X)}, y {F(floor.Min.Y)} to {F(floor.Max.Y)})");
        }
    }

    private static string F(float value) => LevelValidator.F(value);

    /// <summary>The compartment less its divider: where a slot's picture may lie.</summary>
    public static RectData Floor(RectData compartment) =>
        compartment with { Size = Vector2.Max(Vector2.Zero, compartment.Size - new Vector2(2f * CompartmentShape.RimUnits)) };
}
