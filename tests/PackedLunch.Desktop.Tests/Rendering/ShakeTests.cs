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
/// The vibration's shake moves the whole picture: in every frame of a shake, in a window of the
/// game's shape and in two of other shapes, the picture is drawn only where it still covers the
/// view, and what it uncovers (and the bars) is only ever touched by the window's clear in the
/// bars' colour, or by the scene's softened backdrop that the bars show, standing still under it.
/// </summary>
public class ShakeTests
{
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 540, 960, false }, { 800, 1280, false }, { 1600, 900, false },
        { 540, 960, true }, { 800, 1280, true }, { 1600, 900, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_frame_of_a_shake_uncovers_anything_but_the_bars_colour(int width, int height, bool backdrop)
    {
        var engine = DimmedScene();
        engine.MainCamera!.BarsSpriteId = backdrop ? "bars/Backdrop" : null;
        using var renderer = new FrameRenderer(new TextureCache([], height, []), new FontCache([], []), null, new RecordingLog());
        var window = new PixelRect(0, 0, width, height);
        var view = Letterbox.Fit(width, height);
        var shake = new ScreenShake();
        shake.Vibrate();
        var frames = 0;
        var moved = 0;
        while (shake.Active)
        {
            shake.Advance(1f / 60f);
            var offset = shake.Offset(view.Height);
            frames++;
            moved += offset == Vector2.Zero ? 0 : 1;
            renderer.Record(engine, view, offset, window);

            var commands = renderer.Recorded;
            var clear = commands[0];
            Assert.Equal((DrawKind.Clear, window), (clear.Kind, clear.Bounds));
            Assert.Equal(FrameRenderer.BarColor, clear.Color);
            var shown = ScreenShake.ShownPart(view, offset);
            var picture = (Min: view.Origin + offset, Max: view.Origin + view.Size + offset);
            Assert.True(Within(shown, picture.Min, picture.Max), $"frame {frames}: {shown} reaches past the moved picture {picture}");
            Assert.InRange(shown.Width, view.Width - (int)MathF.Ceiling(MathF.Abs(offset.X)) - 1, view.Width);
            Assert.InRange(shown.Height, view.Height - (int)MathF.Ceiling(MathF.Abs(offset.Y)) - 1, view.Height);

            // The bars' backdrop covers the whole window and does not shake; at the game's own shape there are no bars to show it.
            var bars = backdrop && (view.Width, view.Height) != (width, height) ? 1 : 0;
            if (bars == 1)
            {
                Assert.Equal((DrawKind.Quad, window), (commands[1].Kind, commands[1].Clip.Intersect(commands[1].Bounds)));
            }

            foreach (var command in commands.Skip(1 + bars).Where(c => c.Kind != DrawKind.Clear))
            {
                var cut = command.Clip.Intersect(command.Bounds);
                Assert.True(cut.Area == 0 || Within(cut, shown), $"frame {frames}: a {command.Kind} draws at {cut}, outside {shown} of the view {view}");
            }

            // The picture's own background, moved with it, covers all it shows: nothing of the view behind it is seen.
            var background = commands.First(c => c.Kind == DrawKind.Shape);
            Assert.True(Within(shown, background.Hides), $"frame {frames}: the background hides {background.Hides}, not all of {shown}");
        }

        Assert.Equal((int)MathF.Round(ScreenShake.Duration * 60f), frames);
        Assert.True(moved >= frames - 1, $"only {moved} of {frames} frames moved the picture");
    }

    // A camera and, over the level, the dim shade of a popup: the strip the shake used to uncover was undimmed.
    private static Engine DimmedScene()
    {
        var engine = new Engine(new PlatformServices { Log = new RecordingLog() }).MakeCurrent();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.55f, 0.36f, 0.22f, 1);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var shade = new SceneObject("Shade", canvas);
        shade.AddComponent<RectTransform>().Stretch();
        shade.AddComponent<Image>().Color = new Vector4(0.08f, 0.05f, 0.12f, 0.62f);
        engine.StepFrames(1);
        return engine;
    }

    private static bool Within(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    private static bool Within(PixelRect inner, Vector2 min, Vector2 max) =>
        inner.X >= min.X && inner.Y >= min.Y && inner.X + inner.Width <= max.X && inner.Y + inner.Height <= max.Y;
}
