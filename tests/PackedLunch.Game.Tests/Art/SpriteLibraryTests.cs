/*
 * Checks the sprite catalogue through its public lookups: ids are unique, each leads back to its
 * own painting, and the declared sizes are the ones layouts depend on. SpriteLibrary.All supplies
 * the list and Contains and Get are asked about it, so the list and the lookup have to agree. The
 * failure cases cover an unknown id and a catalogue built with a repeated one, and both errors
 * must name the culprit. Nothing is drawn here; the tests read only the ids and numbers a painting
 * declares.
 */
using PackedLunch.Game.Art;
using PackedLunch.Game.Art.Food;

namespace PackedLunch.Game.Tests.Art;

public class SpriteLibraryTests
{
    [Fact]
    public void Ids_are_unique_and_each_resolves_to_its_own_painting()
    {
        var ids = SpriteLibrary.All.Select(p => p.Id).ToList();
        // The ordinal comparison treats ids that differ only in case as two ids, so the counts
        // part only on an exact repeat.
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        foreach (var painting in SpriteLibrary.All)
        {
            Assert.True(SpriteLibrary.Contains(painting.Id));
            // Same compares references: Get must hand back the very object listed in All, and
            // another painting with equal values would fail.
            Assert.Same(painting, SpriteLibrary.Get(painting.Id));
        }
    }

    [Fact]
    public void Every_food_painting_is_in_the_library()
    {
        // Without this check an empty food list would skip the loop and the test would pass having
        // compared nothing.
        Assert.NotEmpty(FoodArt.Paintings);
        foreach (var food in FoodArt.Paintings)
        {
            Assert.Same(food, SpriteLibrary.Get(food.Id));
        }
    }

    [Theory]
    [InlineData("scene/Nothing")]
    [InlineData("Scene/TableTop")]
    [InlineData("scene/TableTop ")]
    [InlineData("")]
    public void Unknown_ids_are_not_found_and_the_error_names_them(string id)
    {
        // Lookup is exact: two of the inputs differ from the real "scene/TableTop" only by a
        // capital letter or a trailing space, and neither may be found.
        Assert.False(SpriteLibrary.Contains(id));
        var error = Assert.Throws<KeyNotFoundException>(() => SpriteLibrary.Get(id));
        // The quotes in the message make a stray space visible, and for the empty id the message
        // must contain ''.
        Assert.Contains($"'{id}'", error.Message);
    }

    [Fact]
    public void Building_a_catalogue_with_a_repeated_id_fails_and_names_it()
    {
        // Only the id matters to this test, so the painting is 4 x 4 and its draw action does
        // nothing.
        static SpritePainting Blank(string id) => new(id, 4, 4, 1f, _ => { });
        var error = Assert.Throws<InvalidOperationException>(() =>
            SpriteLibrary.Catalogue.Build([Blank("ui/A"), Blank("ui/B"), Blank("ui/A")]));
        Assert.Contains("ui/A", error.Message);
        // The error must single out the repeated id; a message listing the whole input would fail
        // here.
        Assert.DoesNotContain("ui/B", error.Message);
    }

    /// <summary>The sizes the scenes and the renderer lay things out by (pixels and pixels per unit).</summary>
    [Theory]
    [InlineData("scene/TableTop", 563, 1000, 50f)]
    [InlineData("scene/LunchBox", 960, 840, 100f)]
    [InlineData("scene/Lid", 960, 840, 100f)]
    [InlineData("scene/Compartment", 200, 200, 100f)]
    [InlineData("scene/Tray", 1040, 360, 100f)]
    [InlineData("scene/HandHint", 160, 180, 100f)]
    [InlineData("sticker/0", 240, 240, 100f)]
    [InlineData("sticker/5", 240, 240, 100f)]
    [InlineData("fx/Sparkle", 40, 40, 100f)]
    [InlineData("fx/Confetti", 40, 24, 100f)]
    [InlineData("fx/Star", 40, 40, 100f)]
    [InlineData("ui/Panel", 900, 1100, 1f)]
    [InlineData("ui/PanelSmall", 860, 640, 1f)]
    [InlineData("ui/PanelMedium", 880, 860, 1f)]
    [InlineData("ui/PlayButton", 620, 230, 1f)]
    [InlineData("ui/SplashBackground", 1080, 1920, 1f)]
    [InlineData("menu/Meadow", 563, 1000, 50f)]
    [InlineData("ui/TitleRibbon", 820, 200, 1f)]
    [InlineData("ui/StickerTray", 1080, 600, 1f)]
    [InlineData("ui/ButtonGreen", 420, 150, 1f)]
    [InlineData("ui/ButtonOrange", 420, 150, 1f)]
    [InlineData("ui/ButtonRed", 420, 150, 1f)]
    [InlineData("ui/ButtonBlue", 420, 150, 1f)]
    [InlineData("ui/IconPause", 170, 170, 1f)]
    [InlineData("ui/IconPlay", 170, 170, 1f)]
    [InlineData("ui/IconHome", 170, 170, 1f)]
    [InlineData("ui/IconRetry", 170, 170, 1f)]
    [InlineData("ui/IconNext", 170, 170, 1f)]
    [InlineData("ui/IconSettings", 170, 170, 1f)]
    [InlineData("ui/IconTick", 170, 170, 1f)]
    [InlineData("ui/IconClose", 170, 170, 1f)]
    [InlineData("ui/IconBack", 170, 170, 1f)]
    [InlineData("ui/IconMusic", 170, 170, 1f)]
    [InlineData("ui/IconSound", 170, 170, 1f)]
    [InlineData("ui/IconVibration", 170, 170, 1f)]
    [InlineData("ui/IconStar", 170, 170, 1f)]
    [InlineData("ui/IconPrivacy", 170, 170, 1f)]
    [InlineData("ui/IconExit", 170, 170, 1f)]
    [InlineData("ui/Star", 220, 210, 1f)]
    [InlineData("ui/StarEmpty", 220, 210, 1f)]
    [InlineData("ui/Rays", 1400, 1400, 1f)]
    [InlineData("ui/LoadingBackground", 1080, 1920, 1f)]
    [InlineData("ui/LoadingTitle", 760, 220, 1f)]
    [InlineData("ui/LoadingAd", 760, 220, 1f)]
    [InlineData("ui/TimerPlate", 380, 130, 1f)]
    [InlineData("ui/Lock", 120, 140, 1f)]
    [InlineData("ui/LevelButton", 220, 220, 1f)]
    [InlineData("ui/LevelButtonLocked", 220, 220, 1f)]
    [InlineData("ui/BarFrame", 800, 70, 1f)]
    [InlineData("ui/BarFill", 780, 50, 1f)]
    [InlineData("ui/ToggleOn", 200, 100, 1f)]
    [InlineData("ui/ToggleOff", 200, 100, 1f)]
    [InlineData("ui/Logo", 900, 520, 1f)]
    [InlineData("ui/Dim", 4, 4, 1f)]
    [InlineData("ui/NoInternet", 240, 240, 1f)]
    [InlineData("ui/Video", 240, 240, 1f)]
    [InlineData("ui/Gift", 240, 240, 1f)]
    public void The_game_finds_each_sprite_at_its_layout_size(string id, int width, int height, float pixelsPerUnit)
    {
        var painting = SpriteLibrary.Get(id);
        // Pixels divided by pixels per unit give the size in units: the lunch box is 960 / 100 =
        // 9.6 units wide, and the table top is 1000 / 50 = 20 units high. Changing any of the
        // three numbers therefore changes the size or the sharpness on screen.
        Assert.Equal((width, height, pixelsPerUnit), (painting.Width, painting.Height, painting.PixelsPerUnit));
    }

    [Fact]
    public void There_are_six_stickers_numbered_from_zero()
    {
        // The ids are sorted as text, which matches number order only while they have one digit;
        // "10" would sort before "2". Comparing the whole list catches a gap, a repeat or an extra
        // sticker.
        var numbers = SpriteLibrary.All.Where(p => p.Id.StartsWith("sticker/", StringComparison.Ordinal))
            .Select(p => p.Id["sticker/".Length..]).Order().ToList();
        Assert.Equal(["0", "1", "2", "3", "4", "5"], numbers);
    }
}
