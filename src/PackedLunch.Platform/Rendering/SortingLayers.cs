namespace PackedLunch.Platform.Rendering;

/// <summary>
/// Sorting layers by name, drawn in this order: "Background", "Default", then "DragLayer"
/// above every other sprite (a held item). Unknown names sort with "Default".
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string DragLayer = "DragLayer";

    private static readonly string[] Order = [Background, Default, DragLayer];

    public static IReadOnlyList<string> All => Order;

    public static int Rank(string name)
    {
        var index = Array.IndexOf(Order, name);
        return index < 0 ? 1 : index;
    }
}
