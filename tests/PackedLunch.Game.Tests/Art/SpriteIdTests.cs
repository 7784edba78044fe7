using System.Collections;
using System.Reflection;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Art;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// Sprite ids are plain strings, and one that names no painting draws nothing without a word. So
/// every scene in the build order is built headless and walked: every sprite renderer, image and
/// particle effect, and every id a behaviour keeps to set later (a sticker, the loading title, the
/// time-over picture), must name a painted sprite; and so must every id shown while the bot plays
/// the whole game through.
/// </summary>
public class SpriteIdTests
{
    private static readonly HashSet<string> Painted = [.. SpriteLibrary.All.Select(p => p.Id)];

    /// <summary>The folders sprite ids live in ("ui", "food", ...): a kept string that starts with one of them is meant as a sprite.</summary>
    private static readonly HashSet<string> Folders = [.. Painted.Select(id => id[..id.IndexOf('/')])];

    [Fact]
    public void Every_scene_in_the_build_order_names_only_painted_sprites()
    {
        var engine = NewGame(new GameOptions());
        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        var checkedScenes = new List<string>();
        foreach (var scene in engine.Scenes.BuildOrder)
        {
            engine.Scenes.Load(scene.Name);

            // A few frames: the load happens, creation and start code run and set what they set.
            engine.StepFrames(3);
            Assert.Equal(scene.Name, engine.Scenes.ActiveSceneName);
            checkedScenes.Add(scene.Name);
            foreach (var (where, id) in SpriteIdsIn(engine, keptToo: true))
            {
                if (!Painted.Contains(id))
                {
                    unknown.Add($"{scene.Name}: {where} = '{id}'");
                }
            }
        }

        Assert.Equal(4, checkedScenes.Count);
        Assert.True(unknown.Count == 0, "Sprite ids with no painting:\n" + string.Join('\n', unknown));
    }

    [Fact]
    public void Every_sprite_shown_while_the_whole_game_is_played_through_online_is_painted()
    {
        // Online, so the loading screens show their advert title and the adverts come and go.
        var log = new RecordingLog();
        var reachability = new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        var network = new SimulatedAdNetwork(HouseAdverts.ServedBy(new SimulatedNetworkOptions()), reachability, log);
        var engine = new Engine(new PlatformServices { Log = log, Reachability = reachability, Ads = network, AdAccount = new AdAccount { SdkKey = "key" } }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions { Autoplay = true, Headless = true }));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < 60 * 60 * 30 && !engine.Services.QuitRequested; frame++)
        {
            engine.Step(1f / 60f);
            if (frame % 10 == 0)
            {
                seen.UnionWith(SpriteIdsIn(engine, keptToo: false).Select(s => s.Id));
            }
        }

        Assert.True(engine.Services.QuitRequested, "the bot did not finish the game");
        Assert.Contains("sticker/0", seen);
        Assert.Contains(LoadingPanelBuilder.AdvertTitleSprite, seen);
        Assert.Empty(seen.Where(id => !Painted.Contains(id)).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("ui/IconPlay", true)]
    [InlineData("ui/NoSuchIcon", true)]
    [InlineData("04GamePlay", false)]
    [InlineData("https://example.org/ui/x", false)]
    [InlineData("Level 1", false)]
    public void A_kept_string_counts_as_a_sprite_id_when_it_starts_with_a_sprite_folder(string text, bool looksLikeOne) =>
        Assert.Equal(looksLikeOne, LooksLikeSpriteId(text));

    private static Engine NewGame(GameOptions options)
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesktopPlayerPlatform }).MakeCurrent();
        Assert.True(GameApp.Install(engine, options));
        return engine;
    }

    /// <summary>
    /// The sprite ids of every object of the active scene and of the survivors, shown or not: what
    /// renderers, images and particles draw, and (with <paramref name="keptToo"/>) every string a
    /// component keeps in a field, alone or in a list, that is shaped like a sprite id.
    /// </summary>
    private static IEnumerable<(string Where, string Id)> SpriteIdsIn(Engine engine, bool keptToo)
    {
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Survivors })
        {
            foreach (var (obj, component, drawn) in HeldSprites.In(scene))
            {
                yield return ($"{PathOf(obj)} {component.GetType().Name}", drawn);
            }

            if (!keptToo)
            {
                continue;
            }

            foreach (var obj in scene.AllObjects())
            {
                foreach (var component in obj.Components)
                {
                    foreach (var (field, id) in KeptIds(component))
                    {
                        yield return ($"{PathOf(obj)} {component.GetType().Name}.{field}", id);
                    }
                }
            }
        }
    }

    private static IEnumerable<(string Field, string Id)> KeptIds(Component component)
    {
        // The engine's own components keep their ids in the members read above; the game's behaviours keep theirs in fields.
        for (var type = component.GetType(); type is not null && type.Assembly == typeof(GameApp).Assembly; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var strings = field.GetValue(component) switch
                {
                    string text => [text],
                    IEnumerable<string> texts => texts,
                    IEnumerable items when field.FieldType.IsArray || field.FieldType.IsGenericType => items.OfType<string>(),
                    _ => [],
                };
                foreach (var text in strings.Where(LooksLikeSpriteId))
                {
                    yield return (field.Name, text);
                }
            }
        }
    }

    private static bool LooksLikeSpriteId(string text) =>
        text.IndexOf('/') is > 0 and var slash && Folders.Contains(text[..slash]);

    private static string PathOf(SceneObject obj) => obj.Parent is { } parent ? $"{PathOf(parent)}/{obj.Name}" : obj.Name;
}
