/*
 * Holds the food paintings to rules a player would notice: the right set of kinds, sensible sizes,
 * a clear margin, and pictures that can be told apart. The tag list is the expected set, and it
 * also feeds the per-kind theory here and the one in SlotSilhouetteTests. Paintings are rasterised
 * through FoodPictures, either at native size to read alpha or as small thumbnails to measure the
 * colour distance between two kinds. Likeness is checked twice: in full colour for listed pairs,
 * and as empty-slot silhouettes for every pair.
 */
using PackedLunch.Game.Art;
using PackedLunch.Game.Art.Food;

namespace PackedLunch.Game.Tests.Art;

public class FoodArtTests
{
    /// <summary>The food kinds' tags, as the levels and the lunch box name them.</summary>
    private static readonly string[] Tags =
    [
        "Donut", "Berry", "CupCake", "JamBiscuit", "CreamBiscuit", "Cookie", "Bread", "Egg", "Cream", "Paratha",
        "SaladLeaf", "Pastery", "ChickenCube", "Fries", "PinkDonut", "DrumStick", "Wrap", "ClubSandwich", "Salad", "BunCookie",
        "BlueBerry", "Orange", "ToastSandwich", "Sweet", "PizzaSlice", "TriangularSandwich", "Strawberry", "ChocoChip", "CakeSlice", "Sausage",
        "Chips", "Roast", "Bunies", "Cubes", "Spaghetti", "Waffle", "Burger", "HotDog", "Taco", "Sushi",
    ];

    /// <summary>
    /// Public because xUnit reads it through MemberData; a tag added to the list becomes a new case
    /// in each theory that uses it.
    /// </summary>
    public static TheoryData<string> AllTags => [.. Tags];

    /// <summary>
    /// Single throws when the painting is missing or its id occurs twice, so a bad set of paintings
    /// also fails the tests that look one up.
    /// </summary>
    private static SpritePainting Painting(string tag) => FoodArt.Paintings.Single(p => p.Id == "food/" + tag);

    [Fact]
    public void Every_kind_has_exactly_one_world_sized_painting()
    {
        var ids = FoodArt.Paintings.Select(p => p.Id).ToList();

        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        // Both sides are sorted the same way, so the order of the paintings is free, while a
        // missing, extra or misspelt id fails.
        Assert.Equal(Tags.Select(t => "food/" + t).Order(StringComparer.Ordinal), ids.Order(StringComparer.Ordinal));
        Assert.All(FoodArt.Paintings, p =>
        {
            Assert.Equal(SpritePainting.WorldPixelsPerUnit, p.PixelsPerUnit);
            // The upper bound equals the default frame of FoodPictures.Thumbnail, so a painting
            // within it is not cropped when thumbnails are compared.
            Assert.InRange(p.Width, 80, 220);
            Assert.InRange(p.Height, 80, 220);
        });
    }

    [Theory]
    [MemberData(nameof(AllTags))]
    public void Painting_fills_its_sprite_but_leaves_a_transparent_margin(string tag)
    {
        var painting = Painting(tag);
        using var bitmap = FoodPictures.Rasterise(painting);
        const int margin = 3;

        int solid = 0, frame = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                byte alpha = bitmap.GetPixel(x, y).Alpha;
                // The band is three pixels deep on each side: in a sprite 100 wide, columns 0 to 2
                // and 97 to 99.
                bool edge = x < margin || y < margin || x >= bitmap.Width - margin || y >= bitmap.Height - margin;
                // Any trace of alpha counts in the margin, so even a faint shadow or a smoothed
                // edge reaching it fails, whereas the coverage below counts only pixels at least
                // half opaque.
                if (edge && alpha > 0) frame++;
                if (alpha >= 128) solid++;
            }
        }

        Assert.Equal(0, frame);
        float coverage = solid / (float)(bitmap.Width * bitmap.Height);
        // For a 100 x 100 sprite this allows 2500 to 9000 solid pixels, so neither a tiny picture
        // in a large sprite nor a nearly filled rectangle passes.
        Assert.InRange(coverage, 0.25f, 0.9f);
    }

    [Theory]
    [InlineData("Salad", "SaladLeaf")]
    [InlineData("Donut", "PinkDonut")]
    [InlineData("Cream", "CreamBiscuit")]
    [InlineData("Cream", "CupCake")]
    [InlineData("JamBiscuit", "Cookie")]
    [InlineData("JamBiscuit", "CreamBiscuit")]
    [InlineData("JamBiscuit", "ChocoChip")]
    [InlineData("Cookie", "ChocoChip")]
    [InlineData("BunCookie", "Cookie")]
    [InlineData("BunCookie", "Bunies")]
    [InlineData("BunCookie", "ChocoChip")]
    [InlineData("BunCookie", "Waffle")]
    [InlineData("Bunies", "Bread")]
    [InlineData("Cubes", "ChickenCube")]
    [InlineData("Chips", "Fries")]
    [InlineData("Roast", "DrumStick")]
    [InlineData("Pastery", "CakeSlice")]
    [InlineData("Paratha", "Bread")]
    [InlineData("Bread", "ToastSandwich")]
    [InlineData("ToastSandwich", "TriangularSandwich")]
    [InlineData("ClubSandwich", "ToastSandwich")]
    [InlineData("ClubSandwich", "TriangularSandwich")]
    [InlineData("ClubSandwich", "Burger")]
    [InlineData("Paratha", "Cookie")]
    [InlineData("Berry", "BlueBerry")]
    [InlineData("Berry", "Strawberry")]
    [InlineData("Sausage", "HotDog")]
    [InlineData("CakeSlice", "CupCake")]
    [InlineData("Cookie", "CreamBiscuit")]
    [InlineData("Cookie", "PinkDonut")]
    [InlineData("Cream", "Chips")]
    [InlineData("Paratha", "Taco")]
    [InlineData("Taco", "HotDog")]
    [InlineData("Taco", "Salad")]
    [InlineData("ToastSandwich", "Waffle")]
    [InlineData("BunCookie", "Donut")]
    [InlineData("BunCookie", "PinkDonut")]
    [InlineData("BunCookie", "Paratha")]
    [InlineData("Paratha", "PinkDonut")]
    [InlineData("Paratha", "ChocoChip")]
    [InlineData("Pastery", "Waffle")]
    [InlineData("Pastery", "ClubSandwich")]
    [InlineData("Cream", "Egg")]
    [InlineData("Paratha", "ChickenCube")]
    [InlineData("Paratha", "Spaghetti")]
    public void Look_alike_kinds_are_painted_clearly_differently(string one, string other)
    {
        // Both thumbnails keep their painting's native size within the same frame, so a difference
        // in size or outline adds to the distance as well as a difference in colour.
        var a = FoodPictures.Thumbnail(Painting(one), FoodPictures.Wood);
        var b = FoodPictures.Thumbnail(Painting(other), FoodPictures.Wood);

        // The distance is averaged over the pixels either food covers. A uniform difference of
        // 0.15 in all three channels, about 38 of 255, would sit right at the limit.
        Assert.True(FoodPictures.ColourDistance(a, b) > 0.15f, $"{one} and {other} look alike: colour distance {FoodPictures.ColourDistance(a, b):F3}");
    }

    [Fact]
    public void Every_kind_leaves_an_empty_slot_silhouette_of_its_own()
    {
        var slots = FoodArt.Paintings.Select(p => (p.Id, Slot: FoodPictures.Thumbnail(p, FoodPictures.Wood, asSlot: true))).ToList();

        var alike = new List<string>();
        for (int i = 0; i < slots.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a slot with itself: 40 kinds
            // give 780 pairs.
            for (int j = i + 1; j < slots.Count; j++)
            {
                float distance = FoodPictures.ColourDistance(slots[i].Slot, slots[j].Slot);
                // The limit is lower than for full colour because the slot tint darkens every food
                // to nearly the same shade, leaving mainly the places where one outline covers the
                // wood and the other does not. Pairs are collected rather than asserted here, so
                // one failure names them all.
                if (distance < 0.045f) alike.Add($"{slots[i].Id} ~ {slots[j].Id} ({distance:F3})");
            }
        }

        Assert.Empty(alike);
    }
}
