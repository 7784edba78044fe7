using PackedLunch.Game.Art;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// The desktop paints ahead the sprites the table lists for the scene on screen and the next one;
/// a sprite a scene shows that the table leaves out is painted only when first drawn, a hitch the
/// player sees. So every scene is built headless and what it holds, shown or waiting hidden (a
/// panel not open yet), is looked up in the table.
/// </summary>
public class ScenePaintingsTests
{
    [Fact]
    public void Lists_the_scenes_in_build_order_and_every_sprite_each_one_holds()
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesktopPlayerPlatform }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions()));
        Assert.Equal(engine.Scenes.BuildOrder.Select(s => s.Name), SceneNames.InBuildOrder);

        // Each scene lists what it holds itself; what outlives its scene (the settings panel) is
        // painted from the first scene on.
        var unlisted = new List<string>();
        var first = SceneNames.InBuildOrder[0];
        foreach (var scene in SceneNames.InBuildOrder)
        {
            engine.Scenes.Load(scene);
            engine.StepFrames(3);
            var own = ScenePaintings.ShownIn(scene);
            unlisted.AddRange(HeldIds(engine.Scenes.Active).Where(id => !ScenePaintings.Lists(own, id)).Select(id => $"{scene}: {id}"));
            unlisted.AddRange(HeldIds(engine.Scenes.Survivors).Where(id => !ScenePaintings.Lists(ScenePaintings.ShownInAndAfter(first), id)).Select(id => $"{scene}, kept from before: {id}"));
            unlisted.AddRange(HeldIds(engine.Scenes.Survivors).Where(id => !ScenePaintings.Lists(ScenePaintings.Outliving, id)).Select(id => $"{scene}, outliving it but let go: {id}"));
        }

        Assert.Empty(unlisted.Distinct());
    }

    [Theory]
    [InlineData("ui/Logo", true)]
    [InlineData("menu/Meadow", true)]
    [InlineData("ui/LogoBig", false)] // a name, not a folder: only that sprite
    [InlineData("map/Meadow", false)]
    public void An_entry_names_one_sprite_or_a_whole_folder(string id, bool listed) =>
        Assert.Equal(listed, ScenePaintings.Lists(["ui/Logo", "menu/"], id));

    [Theory]
    [InlineData(SceneNames.Splash, "ui/SplashBackground", true)]
    [InlineData(SceneNames.MainMenu, "ui/SplashBackground", false)] // the splash never shows again
    [InlineData(SceneNames.MainMenu, "ui/Rays", false)]
    [InlineData(SceneNames.MainMenu, "map/Hedge", true)] // the next scene's, painted ahead
    [InlineData(SceneNames.LevelMap, "menu/Meadow", true)] // where the back button leads
    [InlineData(SceneNames.GamePlay, "menu/Meadow", false)]
    [InlineData(SceneNames.GamePlay, "map/Hedge", true)]
    [InlineData(SceneNames.GamePlay, "ui/ToggleOn", true)] // the settings panel outlives every scene
    public void A_scene_keeps_what_it_and_the_scenes_next_to_it_show_and_lets_go_of_the_rest(string scene, string id, bool kept) =>
        Assert.Equal(kept, ScenePaintings.Lists(ScenePaintings.KeptIn(scene), id));

    private static IEnumerable<string> HeldIds(Scene scene) => HeldSprites.In(scene).Select(held => held.Id);
}
