namespace PackedLunch.Game.Art.Food;

/// <summary>
/// The pictures of the 40 food kinds, painted in code: one <see cref="SpritePainting"/> per kind,
/// with the id "food/" + the kind's tag, at <see cref="SpritePainting.WorldPixelsPerUnit"/>.
/// The empty slot's silhouette is made from the same picture (<see cref="SlotArt"/>), tinted by
/// the level, so each kind also has an outline shape of its own.
/// </summary>
public static class FoodArt
{
    public static IReadOnlyList<SpritePainting> Paintings { get; } =
    [
        Sweets.Donut(),
        Produce.Berry(),
        Sweets.CupCake(),
        Biscuits.JamBiscuit(),
        Biscuits.CreamBiscuit(),
        Biscuits.Cookie(),
        Bakery.Bread(),
        Savoury.Egg(),
        Sweets.Cream(),
        Bakery.Paratha(),
        Produce.SaladLeaf(),
        Bakery.Pastery(),
        Savoury.ChickenCube(),
        Savoury.Fries(),
        Sweets.PinkDonut(),
        Savoury.DrumStick(),
        Sandwiches.Wrap(),
        Sandwiches.ClubSandwich(),
        Produce.Salad(),
        Biscuits.BunCookie(),
        Produce.BlueBerry(),
        Produce.Orange(),
        Sandwiches.ToastSandwich(),
        Sweets.Sweet(),
        Sandwiches.PizzaSlice(),
        Sandwiches.TriangularSandwich(),
        Produce.Strawberry(),
        Biscuits.ChocoChip(),
        Sweets.CakeSlice(),
        Savoury.Sausage(),
        Savoury.Chips(),
        Savoury.Roast(),
        Bakery.Bunies(),
        Savoury.Cubes(),
        Savoury.Spaghetti(),
        Sweets.Waffle(),
        Sandwiches.Burger(),
        Sandwiches.HotDog(),
        Sandwiches.Taco(),
        Savoury.Sushi(),
    ];
}
