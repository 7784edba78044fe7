using System.Numerics;
using PackedLunch.Game.Levels;

namespace PackedLunch.Game.Editor;

/// <summary>
/// Where items stand on a tray and slots in a compartment when they are laid out evenly: items in
/// a row 1.9 apart about the tray's centre (two rows beyond five), slots spread over the floor
/// of their compartment along its longer side, as the shipped levels place them.
/// </summary>
public static class TrayRow
{
    public const float Spacing = 1.9f;

    private const int PerRow = 5;
    private const float RowOffset = 0.9f;

    public static Vector2[] Items(int count)
    {
        if (count <= PerRow)
        {
            return Row(count, 0f);
        }

        var top = (count + 1) / 2;
        return [.. Row(top, RowOffset), .. Row(count - top, -RowOffset)];
    }

    /// <summary><paramref name="count"/> slot positions spread evenly over the compartment's floor.</summary>
    public static Vector2[] Slots(RectData compartment, int count)
    {
        var floor = SlotCompartmentRule.Floor(compartment);
        var across = floor.Size.X >= floor.Size.Y;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var share = (i + 0.5f) / count;
            var p = across
                ? new Vector2(floor.Min.X + (share * floor.Size.X), floor.Center.Y)
                : new Vector2(floor.Center.X, floor.Max.Y - (share * floor.Size.Y));
            return Units.Round(p);
        })];
    }

    private static Vector2[] Row(int count, float y) =>
        [.. Enumerable.Range(0, count).Select(i => new Vector2(Units.Round((i - ((count - 1) / 2f)) * Spacing), y))];

}
