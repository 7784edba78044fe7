using PackedLunch.Game.Art;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Art;

/// <summary>
/// In a window of another shape than the game's, the bars beside the view show the scene's own
/// backdrop, softened and dimmed: every scene's camera names a picture of its own, and each one
/// covers the bars wholly, with no edge sharp enough or light bright enough to draw the eye from the game.
/// </summary>
public class BarBackdropTests
{
    /// <summary>The brightest any channel of a bar picture may be, of 255: the game's own picture stays the brightest thing in the window.</summary>
    private const int Brightest = 190;

    /// <summary>The largest mean step between neighbouring pixels, of 255: soft, with no detail to read.</summary>
    private const double Roughest = 1.5;

    [Fact]
    public void Every_scene_names_a_softened_dimmed_backdrop_of_its_own_for_the_bars()
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesktopPlayerPlatform }).MakeCurrent();
        Assert.True(GameApp.Install(engine, new GameOptions()));
        var named = new List<string>();
        foreach (var scene in engine.Scenes.BuildOrder)
        {
            engine.Scenes.Load(scene.Name);
            engine.StepFrames(3);
            var id = engine.MainCamera?.BarsSpriteId;
            Assert.False(string.IsNullOrEmpty(id), $"{scene.Name} leaves its bars plain");
            named.Add(id!);
        }

        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.All(named, id =>
        {
            var picture = SpriteRasterizer.Rasterize(SpriteLibrary.Get(id));
            var (opaque, brightest, roughness) = Measure(picture);
            Assert.True(opaque, $"{id} lets the plain bar colour through");
            Assert.True(brightest <= Brightest, $"{id} reaches {brightest} of 255");
            Assert.True(roughness <= Roughest, $"{id} steps {roughness:F2} of 255 between neighbours on average");
        });
    }

    [Fact]
    public void A_sharp_bright_picture_fails_the_measures_the_bars_are_held_to()
    {
        var sharp = SpriteRasterizer.Rasterize(SpriteLibrary.Get("ui/LevelButton"));
        var (opaque, brightest, roughness) = Measure(sharp);
        Assert.False(opaque && brightest <= Brightest && roughness <= Roughest);
    }

    private static (bool Opaque, int Brightest, double Roughness) Measure(RasterizedSprite picture)
    {
        var (w, h, rgba) = (picture.Width, picture.Height, picture.Rgba);
        var opaque = true;
        var brightest = 0;
        double steps = 0;
        long count = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var at = ((y * w) + x) * 4;
                opaque &= rgba[at + 3] == 255;
                brightest = Math.Max(brightest, Math.Max(rgba[at], Math.Max(rgba[at + 1], rgba[at + 2])));
                if (x + 1 < w)
                {
                    for (var c = 0; c < 3; c++)
                    {
                        steps += Math.Abs(rgba[at + c] - rgba[at + 4 + c]);
                    }

                    count += 3;
                }
            }
        }

        return (opaque, brightest, steps / count);
    }
}
