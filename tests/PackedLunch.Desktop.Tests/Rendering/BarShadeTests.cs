/*
 * Runs a small scene through the engine and the frame renderer, and checks the recorded draw
 * commands instead of pixels. Each test builds a ShadedScene, whose Record steps the engine one
 * frame and returns that frame's list, so a fade set beforehand shows in the next list. The tests
 * check where the bars' shade stands in the drawing order, the arithmetic of two stacked shades,
 * and the areas FrameDamage finds between successive lists.
 */
using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Tests.Rendering;

/// <summary>
/// A popup's full-screen shade darkens the bars beside the view as much as it darkens the game,
/// so there is no seam at the view's edge: the bars take the shades' combined tint, under the
/// view, and the frames of a fade redraw them while nothing else is needed between them.
/// </summary>
public class BarShadeTests
{
    private static readonly Vector4 Dim = new(0.08f, 0.05f, 0.12f, 0.62f);
    private static readonly Vector4 NoticeShade = new(0f, 0f, 0f, 0.45f);

    public static TheoryData<int, int, float> Fades => new()
    {
        { 1600, 900, 1f }, { 1600, 900, 0.4f }, { 800, 1280, 1f }, { 800, 1280, 0.4f }, { 540, 960, 1f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void The_bars_darken_by_the_shades_faded_tint_under_the_view(int width, int height, float fade)
    {
        using var scene = new ShadedScene(fade);
        var commands = scene.Record(width, height);

        var view = Letterbox.Fit(width, height);
        var window = new PixelRect(0, 0, width, height);
        // Commands are drawn in list order, so whatever stands before the camera's background fill
        // lies under the view; the shapes among it are taken as the bars' shade.
        var viewBackground = commands.FindIndex(c => c.Kind == DrawKind.Shape && c.Color.Equals(Premultiplied.Of(ShadedScene.Background)));
        var barShades = commands.Take(viewBackground).Where(c => c.Kind == DrawKind.Shape).ToList();
        if ((view.Width, view.Height) == (width, height))
        {
            Assert.Empty(barShades);
            return;
        }

        var shade = Assert.Single(barShades);
        // The fade scales alpha alone, before premultiplying: at 0.4 the expected alpha is 0.62 *
        // 0.4 = 0.248.
        Assert.Equal((window, Premultiplied.Of(Dim with { W = Dim.W * fade })), (shade.Bounds, shade.Color));
        var backdrop = commands.FindIndex(c => c.Kind == DrawKind.Quad && c.Bounds == window);
        // The bars' picture must come before the shade, or it would cover it. The lower bound of 1
        // also fails a picture that was not found (-1).
        Assert.InRange(backdrop, 1, commands.IndexOf(shade) - 1);
    }

    [Fact]
    public void Two_shades_one_over_the_other_darken_the_bars_as_they_darken_the_game()
    {
        using var scene = new ShadedScene(1f);
        scene.AddShade(NoticeShade);

        var tint = WindowShade.Of(scene.Engine);

        // Red over white: Dim gives 0.08 * 0.62 + 0.38 = 0.4296, and the black notice shade leaves
        // 0.55 of that, 0.2363. A single tint matches it with alpha 1 - 0.38 * 0.55 = 0.791. Over
        // black only the tint's own colour shows; the lighter backdrops also test the share it
        // lets through.
        foreach (var backdrop in new[] { Vector3.One, new Vector3(0.6f, 0.4f, 0.25f), Vector3.Zero })
        {
            var inGame = Over(NoticeShade, Over(Dim, backdrop));
            var onBars = Over(tint, backdrop);
            Assert.True(Vector3.Distance(inGame, onBars) < 1e-4f, $"{backdrop}: the game shows {inGame}, the bars {onBars}");
        }
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(800, 1280)]
    public void A_shade_fading_in_and_out_redraws_the_bars_each_time_it_changes(int width, int height)
    {
        using var scene = new ShadedScene(0f);
        var window = new PixelRect(0, 0, width, height);
        var before = scene.Record(width, height);
        var unshaded = before;
        // The first 0 and the second 1 repeat the state before them, so they must report no area;
        // the closing 0 has to bring back the unshaded list.
        foreach (var fade in new[] { 0f, 0.25f, 0.5f, 1f, 1f, 0.5f, 0f })
        {
            scene.Fade = fade;
            var now = scene.Record(width, height);
            var areas = FrameDamage.Between(before, now, window);
            var changed = !before.SequenceEqual(now);
            Assert.Equal(changed, areas.Count > 0);
            if (changed)
            {
                // The shade spans the window, so a change of its tint damages all of it, as one
                // area.
                Assert.Equal([window], areas);
            }

            before = now;
        }

        Assert.Equal(unshaded, before);
    }

    // out = tint over colour, with the tint in straight alpha.
    private static Vector3 Over(Vector4 tint, Vector3 colour) =>
        (new Vector3(tint.X, tint.Y, tint.Z) * tint.W) + (colour * (1f - tint.W));

    /// <summary>A level's camera with a bars picture, and over it a popup slot whose canvas group fades its shade.</summary>
    private sealed class ShadedScene : IDisposable
    {
        public static readonly Vector4 Background = new(0.55f, 0.36f, 0.22f, 1);

        private readonly CanvasGroup _group;
        private readonly SceneObject _slot;
        private readonly FrameRenderer _renderer = new(new TextureCache([], 960, []), new FontCache([], []), null, new RecordingLog());

        /// <summary>
        /// The engine is made current before any scene object is created, since the objects are not
        /// handed one. Fade is set last because its setter needs both the slot and its canvas
        /// group.
        /// </summary>
        public ShadedScene(float fade)
        {
            Engine = new Engine(new PlatformServices { Log = new RecordingLog() }).MakeCurrent();
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            camera.BackgroundColor = Background;
            camera.BarsSpriteId = "bars/Table";
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>();
            _slot = new SceneObject("Slot", canvas);
            _slot.AddComponent<RectTransform>().Stretch();
            _group = _slot.AddComponent<CanvasGroup>();
            AddShade(Dim);
            Fade = fade;
        }

        public Engine Engine { get; }

        public float Fade
        {
            set
            {
                _group.Alpha = value;
                // At zero the slot is switched off as well as transparent, so going from 0 to 0.25
                // also brings the shade back into the scene.
                _slot.SetActive(value > 0f);
            }
        }

        /// <summary>
        /// Shades share one slot, so one fade governs them, and a later shade lies over an earlier
        /// one.
        /// </summary>
        public void AddShade(Vector4 colour)
        {
            var shade = new SceneObject("Shade", _slot);
            shade.AddComponent<RectTransform>().Stretch();
            var image = shade.AddComponent<Image>();
            image.Color = colour;
            image.ShadesWindow = true;
        }

        public void Dispose() => _renderer.Dispose();

        public List<DrawCommand> Record(int width, int height)
        {
            Engine.StepFrames(1);
            _renderer.Record(Engine, Letterbox.Fit(width, height), Vector2.Zero, new PixelRect(0, 0, width, height));
            // A copy, so a test can keep this frame's list while the next is recorded.
            return [.. _renderer.Recorded];
        }
    }
}
