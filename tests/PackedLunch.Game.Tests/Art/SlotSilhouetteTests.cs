/*
 * Follows an empty slot's picture from the painting to the running game. The first test compares
 * the slot's pixels with the food's, the second checks which sprite ids the slots of each shipped
 * level are built with, and the third packs a food by keyboard and reads what the filled slot
 * draws. Ids come from SlotArt.IdOf and LevelBoxBuilder.FoodSprite, so the tests don't depend on
 * how the names are spelt.
 */
using PackedLunch.Game.Art;
using PackedLunch.Game.Art.Food;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// An empty slot shows the outline of its own food: its picture is made from the food's painting
/// (the soft shadow the food casts on the tray left out), and once filled it shows that painting.
/// </summary>
public class SlotSilhouetteTests
{
    public static TheoryData<string> AllTags => FoodArtTests.AllTags;

    [Theory]
    [MemberData(nameof(AllTags))]
    public void The_slot_picture_has_the_outline_of_its_foods_painting_without_its_shadow(string tag)
    {
        var food = FoodArt.Paintings.Single(p => p.Id == LevelBoxBuilder.FoodSprite(tag));
        var slot = SpriteLibrary.Get(SlotArt.IdOf(tag));
        // The loops below read both pictures at the same coordinates within the painting's size,
        // so the sizes must be known to match first.
        Assert.Equal((food.Width, food.Height, food.PixelsPerUnit), (slot.Width, slot.Height, slot.PixelsPerUnit));

        var painted = SpriteRasterizer.Rasterize(food);
        var silhouette = SpriteRasterizer.Rasterize(slot);
        int both = 0, either = 0, shadowShown = 0;
        for (var y = 0; y < painted.Height; y++)
        {
            for (var x = 0; x < painted.Width; x++)
            {
                // Half opaque or more counts as outline. Painted alpha from 1 to 80 is taken as
                // shadow, and 81 to 127 as neither, which leaves room for smoothed edges.
                var inFood = painted.Alpha(x, y) >= 128;
                var inSlot = silhouette.Alpha(x, y) >= 128;
                both += inFood && inSlot ? 1 : 0;
                either += inFood || inSlot ? 1 : 0;

                // Where the painting holds only the food's shadow, the slot shows nothing.
                shadowShown += painted.Alpha(x, y) is > 0 and <= 80 && silhouette.Alpha(x, y) > 0 ? 1 : 0;
            }
        }

        // Intersection over union: if 5000 pixels are solid in either picture, more than 4900 must
        // be solid in both. The cast keeps the division from being done in whole numbers.
        Assert.True(both / (float)either > 0.98f, $"{tag}: the slot's outline and the painting's share {both} of {either} pixels");
        Assert.Equal(0, shadowShown);
    }

    [Fact]
    public void Every_slot_of_every_shipped_level_shows_the_picture_made_from_its_own_food_and_the_food_once_filled()
    {
        new Platform.Core.Engine().MakeCurrent();
        foreach (var path in LevelCatalog.Files)
        {
            var data = LevelReader.ReadFile(path).Level!;
            var parent = new Platform.Scenes.SceneObject("Levels");
            var built = LevelLoader.Load(data, new LevelBuild(parent, new Platform.Scenes.SceneObject("Stickers"), () => { }, Active: false)).Level!;
            // Both sprites are derived from the slot's own tag, so a slot given another food's
            // outline or filling fails.
            Assert.All(built.Slots, slot => Assert.Equal(
                (SlotArt.IdOf(slot.Tag), LevelBoxBuilder.FoodSprite(slot.Tag)),
                (slot.GetComponent<SpriteRenderer>()!.SpriteId, slot.FilledSprite)));
        }
    }

    [Fact]
    public void A_slot_that_takes_its_food_shows_the_foods_painting_in_full_colour()
    {
        var game = new GameplayHarness(levels: new GameplayHarness.DataLevels(GameplayHarness.DataLevels.Shipped(2))).ChooseLevel(1).Enter();
        game.Seconds(2f);
        // The food is packed through the keyboard, so the slot is filled by the game's own input
        // handling and not set up by the test.
        KeyboardKeys.Press(game.Engine, NavigationKey.Tab);
        KeyboardKeys.Press(game.Engine, NavigationKey.Submit);
        KeyboardKeys.Press(game.Engine, NavigationKey.Submit);
        game.Frames(5);

        // Single also requires that exactly one slot was filled; none or two would fail here.
        var slot = Assert.Single(game.Plan.Owner.SelfAndDescendants(), o => o.GetComponent<CollisionDetection>() is { IsPlaced: true, FilledSprite: not null });
        var sprite = slot.GetComponent<SpriteRenderer>()!;
        // A colour of one in all four channels leaves the painting unchanged, so any empty-slot
        // tint or transparency still on the renderer fails.
        Assert.Equal((LevelBoxBuilder.FoodSprite(slot.Tag), System.Numerics.Vector4.One), (sprite.SpriteId, sprite.Color));
    }
}
