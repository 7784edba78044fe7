/*
 * Ties each food tag to the counter field it uses up in a level's plan, so that slots can count
 * down without a switch over the kinds. One table is the source, and two dictionaries built from
 * it answer lookups by tag and by counter name. A slot passes its own tag to WithTag and
 * decrements through the returned kind's Counter, which changes the plan's field itself. The table
 * holds no plan and no counts, so the same entries serve whichever LevelHandler is passed in. The
 * lid's tag is left out of the table: the null it yields is what lets CollisionDetection go on to
 * its lid branch.
 */
namespace PackedLunch.Game.Packing;

/// <summary>
/// The 40 food kinds in counter order, and the lid's tag. Tags are compared exactly:
/// "Salad" and "SaladLeaf", "Cream" and "CreamBiscuit", "Donut" and "PinkDonut" are all different.
/// </summary>
public static class FoodKinds
{
    /// <summary>Marks the lid, the lid tray and the lid's slot; it is no food kind and has no counter.</summary>
    public const string TiffinLid = "TiffinLid";

    /// <summary>The kind whose placements hide the first level's hand hint.</summary>
    public const string Donut = "Donut";

    /// <summary>The kind whose placement also takes the slot itself off the tray's list.</summary>
    public const string Berry = "Berry";

    /// <summary>
    /// Must stay above the two dictionaries, because static fields are initialised in textual order
    /// and both read it. Each lambda returns a ref, so its target has to be a field; a property
    /// would not compile. For the Donut row, with DonutsToPlace at 3, --kind.Counter(plan) stores 2
    /// in the plan and yields 2; from 1 it yields 0, which sends the tray away. The Donut and Berry
    /// tags are also constants above, and PlaceFood compares against those, so the spellings must
    /// agree.
    /// </summary>
    private static readonly FoodKind[] Table =
    [
        Kind("Donut", nameof(LevelHandler.DonutsToPlace), static p => ref p.DonutsToPlace),
        Kind("Berry", nameof(LevelHandler.BerriesToPlace), static p => ref p.BerriesToPlace),
        Kind("CupCake", nameof(LevelHandler.CupCakesToPlace), static p => ref p.CupCakesToPlace),
        Kind("JamBiscuit", nameof(LevelHandler.JamBiscuitsToPlace), static p => ref p.JamBiscuitsToPlace),
        Kind("CreamBiscuit", nameof(LevelHandler.CreamBiscuitsToPlace), static p => ref p.CreamBiscuitsToPlace),
        Kind("Cookie", nameof(LevelHandler.CookiesToPlace), static p => ref p.CookiesToPlace),
        Kind("Bread", nameof(LevelHandler.BreadsToPlace), static p => ref p.BreadsToPlace),
        Kind("Egg", nameof(LevelHandler.EggsToPlace), static p => ref p.EggsToPlace),
        Kind("Cream", nameof(LevelHandler.CreamToPlace), static p => ref p.CreamToPlace),
        Kind("Paratha", nameof(LevelHandler.ParathasToPlace), static p => ref p.ParathasToPlace),
        Kind("SaladLeaf", nameof(LevelHandler.SaladLeafToPlace), static p => ref p.SaladLeafToPlace),
        Kind("Pastery", nameof(LevelHandler.PasterySlicesToPlace), static p => ref p.PasterySlicesToPlace),
        Kind("ChickenCube", nameof(LevelHandler.ChickenCubesToPlace), static p => ref p.ChickenCubesToPlace),
        Kind("Fries", nameof(LevelHandler.FriesToPlace), static p => ref p.FriesToPlace),
        Kind("PinkDonut", nameof(LevelHandler.PinkDonutsToPlace), static p => ref p.PinkDonutsToPlace),
        Kind("DrumStick", nameof(LevelHandler.DrumSticksToPlace), static p => ref p.DrumSticksToPlace),
        Kind("Wrap", nameof(LevelHandler.WrapsToPlace), static p => ref p.WrapsToPlace),
        Kind("ClubSandwich", nameof(LevelHandler.ClubSandwichToPlace), static p => ref p.ClubSandwichToPlace),
        Kind("Salad", nameof(LevelHandler.SaladToPlace), static p => ref p.SaladToPlace),
        Kind("BunCookie", nameof(LevelHandler.BunCookiesToPlace), static p => ref p.BunCookiesToPlace),
        Kind("BlueBerry", nameof(LevelHandler.BlueBerriesToPlace), static p => ref p.BlueBerriesToPlace),
        Kind("Orange", nameof(LevelHandler.OrangesToPlace), static p => ref p.OrangesToPlace),
        Kind("ToastSandwich", nameof(LevelHandler.ToastSandwichToPlace), static p => ref p.ToastSandwichToPlace),
        Kind("Sweet", nameof(LevelHandler.SweetsToPlace), static p => ref p.SweetsToPlace),
        Kind("PizzaSlice", nameof(LevelHandler.PizzaSlicesToPlace), static p => ref p.PizzaSlicesToPlace),
        Kind("TriangularSandwich", nameof(LevelHandler.TriangularSandwichToPlace), static p => ref p.TriangularSandwichToPlace),
        Kind("Strawberry", nameof(LevelHandler.StrawberriesToPlace), static p => ref p.StrawberriesToPlace),
        Kind("ChocoChip", nameof(LevelHandler.ChocoChipsToPlace), static p => ref p.ChocoChipsToPlace),
        Kind("CakeSlice", nameof(LevelHandler.CakeSlicesToPlace), static p => ref p.CakeSlicesToPlace),
        Kind("Sausage", nameof(LevelHandler.SausagesToPlace), static p => ref p.SausagesToPlace),
        Kind("Chips", nameof(LevelHandler.ChipsToPlace), static p => ref p.ChipsToPlace),
        Kind("Roast", nameof(LevelHandler.RoastToPlace), static p => ref p.RoastToPlace),
        Kind("Bunies", nameof(LevelHandler.BuniesToPlace), static p => ref p.BuniesToPlace),
        Kind("Cubes", nameof(LevelHandler.CubesToPlace), static p => ref p.CubesToPlace),
        Kind("Spaghetti", nameof(LevelHandler.SpaghettiToPlace), static p => ref p.SpaghettiToPlace),
        Kind("Waffle", nameof(LevelHandler.WafflesToPlace), static p => ref p.WafflesToPlace),
        Kind("Burger", nameof(LevelHandler.BurgersToPlace), static p => ref p.BurgersToPlace),
        Kind("HotDog", nameof(LevelHandler.HotDogsToPlace), static p => ref p.HotDogsToPlace),
        Kind("Taco", nameof(LevelHandler.TacosToPlace), static p => ref p.TacosToPlace),
        Kind("Sushi", nameof(LevelHandler.SushiToPlace), static p => ref p.SushiToPlace),
    ];

    /// <summary>
    /// Two rows with the same tag would make ToDictionary throw while the class initialises, so
    /// lookups would fail with a TypeInitializationException. Ordinal comparison also keeps case
    /// apart: "donut" finds nothing. A null tag throws instead of giving null.
    /// </summary>
    private static readonly Dictionary<string, FoodKind> ByTag = Table.ToDictionary(k => k.Tag, StringComparer.Ordinal);

    /// <summary>
    /// The keys come from nameof, so renaming a plan field changes the name WithCounter answers to.
    /// Names must be unique here as well, or initialisation throws.
    /// </summary>
    private static readonly Dictionary<string, FoodKind> ByCounter = Table.ToDictionary(k => k.CounterName, StringComparer.Ordinal);

    /// <summary>
    /// Hands out the table itself, not a copy, so the order is that of its rows; LevelHandler lists
    /// its counter fields in this same order.
    /// </summary>
    public static IReadOnlyList<FoodKind> All => Table;

    /// <summary>The kind of that exact tag, or null for the lid and any other tag.</summary>
    public static FoodKind? WithTag(string tag) => ByTag.GetValueOrDefault(tag);

    /// <summary>The kind counted by the plan field of that exact name, or null.</summary>
    public static FoodKind? WithCounter(string counterName) => ByCounter.GetValueOrDefault(counterName);

    /// <summary>
    /// Gives each lambda its CounterField type, which the ref return needs, and keeps the rows
    /// short.
    /// </summary>
    private static FoodKind Kind(string tag, string counterName, CounterField counter) => new(tag, counterName, counter);
}
