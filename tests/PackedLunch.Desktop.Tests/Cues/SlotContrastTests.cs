using System.Numerics;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Game;
using PackedLunch.Game.Art;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Cues;

/// <summary>
/// A slot's kind is told by its silhouette, not by its colour: every level is drawn in the window
/// as it opens, the picture is seen as a viewer with each dichromacy sees it, and each slot's
/// silhouette is measured against the compartment around it.
/// </summary>
public sealed class SlotContrastTests : IDisposable
{
    // Windows that share a display take its focus from one another, and a level whose window loses
    // the focus pauses; so each runs alone on a display of its own, a few displays at once.
    private const int Displays = 4;

    private const int Width = 540;
    private const int Height = 960;

    // The level's opening frames, drawn the same way every run: the tray has popped in, the first
    // level's hand has not yet left the tray, no advert is shown.
    private const int Frames = 30;

    /// <summary>
    /// The least contrast a silhouette may have against its compartment, seen any way, and the
    /// share of its contrast a dichromacy must leave it. The shipped levels' silhouettes stand at
    /// 2.0 to 2.8:1 and keep 98% or more of it; a tint that differed from its compartment by hue
    /// alone would stand near 1:1 for normal vision or fall away for one of the three.
    /// </summary>
    private const float LeastContrast = 1.8f;
    private const float KeptShare = 0.9f;

    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-cues-").FullName;

    [Fact]
    public void Seen_with_each_dichromacy_every_slot_of_every_level_keeps_its_silhouettes_contrast_against_its_compartment()
    {
        var displays = Enumerable.Range(0, Displays).Select(_ => XDisplay.WithScreen("1280x1400x24")).ToArray();
        try
        {
            if (displays.FirstOrDefault(d => d.SkipReason is not null) is { } missing)
            {
                Assert.Skip(missing.SkipReason!);
            }

            Parallel.For(0, Displays, d =>
            {
                for (var level = d + 1; level <= LevelCatalog.Count; level += Displays)
                {
                    var (exitCode, output, errors) = GameProcess.Run(
                        ["--level", $"{level}", "--offline", "--fixed-step", "--frames", $"{Frames}", "--screenshot", Shot(level), "--profile", Path.Combine(_scratch, $"profile-{level}")],
                        displays[d].Name);
                    Assert.True(exitCode == 0, $"level {level}: exit {exitCode}\n{output}\n{errors}");
                }
            });
        }
        finally
        {
            foreach (var display in displays)
            {
                display.Dispose();
            }
        }

        var weak = new List<string>();
        var measured = 0;
        for (var level = 1; level <= LevelCatalog.Count; level++)
        {
            using var picture = SKBitmap.Decode(Shot(level));
            Assert.Equal((Width, Height), (picture.Width, picture.Height));
            foreach (var slot in SlotsOnScreen(level))
            {
                var normal = slot.Contrast(picture, seen: null);
                foreach (var kind in Enum.GetValues<Dichromacy>())
                {
                    var seen = slot.Contrast(picture, kind);
                    measured++;
                    if (seen < LeastContrast || seen < normal * KeptShare)
                    {
                        weak.Add($"level {level}, {slot.Name}: {seen:0.00}:1 with {kind} against {normal:0.00}:1");
                    }
                }
            }
        }

        Assert.True(measured > 100, $"only {measured} slots were measured");
        Assert.True(weak.Count == 0, string.Join("\n", weak));
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    private string Shot(int level) => Path.Combine(_scratch, $"level-{level}.png");

    // The level built as the window builds it, at the window's size, after the same frames: where
    // each empty slot and its compartment lie on screen, and the slot's picture.
    private static List<SlotOnScreen> SlotsOnScreen(int level)
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        engine.Screen.Size = new Vector2(Width, Height);
        Assert.True(GameApp.Install(engine, new GameOptions { Level = level, Headless = true }));
        engine.StepFrames(Frames);
        var camera = engine.MainCamera!;
        var all = engine.Scenes.Active.AllObjects().Where(o => o.ActiveInHierarchy).ToList();
        var compartments = all.Where(o => o.Name.StartsWith("Compartment ", StringComparison.Ordinal)).Select(o => OnScreen(camera, o)).ToList();
        var slots = all.Where(o => o.GetComponent<CollisionDetection>() is { IsPlaced: false } && o.Tag != FoodKinds.TiffinLid).ToList();
        var boxes = slots.Select(o => OnScreen(camera, o)).ToList();
        return slots.Select((slot, i) =>
        {
            var box = boxes[i];
            var compartment = compartments.Single(c => c.Contains(box.MidX, box.MidY));
            var picture = SpriteRasterizer.Rasterize(SpriteLibrary.Get(slot.GetComponent<SpriteRenderer>()!.SpriteId!));
            return new SlotOnScreen(slot.Name, box, compartment, picture, [.. boxes.Where((_, j) => j != i)]);
        }).ToList();
    }

    private static SKRect OnScreen(Camera camera, SceneObject obj)
    {
        var (min, max) = obj.GetComponent<SpriteRenderer>()!.WorldBounds();
        var a = camera.WorldToScreen(new Vector3(min, 0f));
        var b = camera.WorldToScreen(new Vector3(max, 0f));
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// An empty slot on screen: the silhouette is where its picture is solid; the compartment round
    /// it is every pixel of its compartment near the slot that no slot's picture covers.
    /// </summary>
    private sealed record SlotOnScreen(string Name, SKRect Box, SKRect Compartment, RasterizedSprite Picture, SKRect[] Others)
    {
        private const float Near = 0.35f;

        public float Contrast(SKBitmap shot, Dichromacy? seen)
        {
            var (silhouette, silhouetteCount) = (0f, 0);
            var (around, aroundCount) = (0f, 0);
            var reach = new SKRect(Box.Left - (Box.Width * Near), Box.Top - (Box.Height * Near), Box.Right + (Box.Width * Near), Box.Bottom + (Box.Height * Near));
            var inner = new SKRect(Compartment.Left + 4, Compartment.Top + 4, Compartment.Right - 4, Compartment.Bottom - 4);
            for (var y = (int)MathF.Max(0, reach.Top); y < (int)MathF.Min(Height, reach.Bottom); y++)
            {
                for (var x = (int)MathF.Max(0, reach.Left); x < (int)MathF.Min(Width, reach.Right); x++)
                {
                    var alpha = AlphaAt(x + 0.5f, y + 0.5f);
                    var luminance = new Lazy<float>(() => Luminance(shot.GetPixel(x, y), seen));
                    if (alpha >= 0.6f)
                    {
                        silhouette += luminance.Value;
                        silhouetteCount++;
                    }
                    else if (alpha == 0f && inner.Contains(x, y) && !Others.Any(o => o.Contains(x, y)))
                    {
                        around += luminance.Value;
                        aroundCount++;
                    }
                }
            }

            Assert.True(silhouetteCount > 50 && aroundCount > 50, $"{Name}: {silhouetteCount} pixels of silhouette, {aroundCount} of compartment");
            return ColourVision.Contrast(silhouette / silhouetteCount, around / aroundCount);
        }

        // The slot's picture stretched over its box on screen; 0 outside the box.
        private float AlphaAt(float x, float y)
        {
            if (!Box.Contains(x, y))
            {
                return 0f;
            }

            var u = (int)((x - Box.Left) / Box.Width * Picture.Width);
            var v = (int)((y - Box.Top) / Box.Height * Picture.Height);
            var at = (Math.Clamp(v, 0, Picture.Height - 1) * Picture.Width) + Math.Clamp(u, 0, Picture.Width - 1);
            return Picture.Rgba[(at * 4) + 3] / 255f;
        }

        private static float Luminance(SKColor pixel, Dichromacy? seen)
        {
            var linear = new Vector3(ColourVision.Linear(pixel.Red), ColourVision.Linear(pixel.Green), ColourVision.Linear(pixel.Blue));
            return ColourVision.Luminance(seen is { } kind ? ColourVision.Seen(kind, linear) : linear);
        }
    }
}
