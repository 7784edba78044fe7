using PackedLunch.Game.Art;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// The desktop paints ahead the sprites the table lists for the scene on screen and the next one;
/// a sprite a scene shows that the table leaves out is painted only when first drawn, a hitch the
/// player sees. So every scene is built headless and what it draws is looked up in the table.
/// </summary>
public class ScenePaintingsTests
{
    [Fact]
    public void Lists_the_scenes_in_build_order_and_every_sprite_each_one_draws()
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesktopPlayerPlatform });
        Assert.True(GameApp.Install(engine, new GameOptions()));
        Assert.Equal(engine.Scenes.BuildOrder.Select(s => s.Name), ScenePaintings.SceneNames);

        var unlisted = new List<string>();
        foreach (var scene in ScenePaintings.SceneNames)
        {
            engine.Scenes.Load(scene);
            engine.StepFrames(3);
            var listed = ScenePaintings.ShownInAndAfter(scene);
            unlisted.AddRange(DrawnIds(engine).Where(id => !ScenePaintings.Lists(listed, id)).Select(id => $"{scene}: {id}"));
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

    private static IEnumerable<string> DrawnIds(Engine engine)
    {
        foreach (var obj in engine.Scenes.Active.AllObjects().Concat(engine.Scenes.Survivors.AllObjects()))
        {
            foreach (var component in obj.Components)
            {
                var id = component switch
                {
                    SpriteRenderer { IsActiveAndEnabled: true } renderer => renderer.SpriteId,
                    Image { IsActiveAndEnabled: true } image => image.SpriteId,
                    ParticleEffect { IsActiveAndEnabled: true } effect => effect.SpriteId,
                    _ => null,
                };
                if (!string.IsNullOrEmpty(id))
                {
                    yield return id;
                }
            }
        }
    }
}
