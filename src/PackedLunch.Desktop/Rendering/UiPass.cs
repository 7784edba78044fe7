using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws the UI over the world: canvases by sort order, each element after its parent, its image,
/// then its text, then any particle burst that lives on it. An element fades with every canvas
/// group above it, and a button's image takes its pressed or disabled tint. A world-space canvas
/// is drawn through the main camera, an image with a jelly effect wobbles on its base, and what
/// lies under a rect mask is clipped to it.
/// </summary>
internal sealed class UiPass(SpriteTextures textures, TextDrawer texts, DrawList list)
{
    /// <param name="scissor">The window pixels the frame may draw in (the game view); masks narrow it.</param>
    /// <param name="cameraAt">Where world-space canvases are seen from: the camera's place as drawn this frame.</param>
    public void Draw(Engine engine, ViewMapping screen, PixelRect scissor, Vector2? cameraAt = null)
    {
        var clip = scissor;
        var inWorld = false;
        var worldScissor = list.WorldShift is { } shift ? scissor.Moved(shift.X, shift.Y) : scissor;
        foreach (var (obj, rect, view, world) in Elements(engine, screen, cameraAt))
        {
            if (world != inWorld)
            {
                // Into or out of a world-space canvas: its scissor is the world's, and so is the mapping.
                (inWorld, clip) = (world, world ? worldScissor : scissor);
                if (world)
                {
                    list.EnterWorld();
                }
                else
                {
                    list.LeaveWorld();
                }

                list.Clip(clip);
            }

            var wanted = UiClip.For(obj, view, world ? worldScissor : scissor);
            if (wanted != clip)
            {
                clip = wanted;
                list.Clip(clip);
            }

            var alpha = CanvasGroup.EffectiveAlpha(obj);
            if (alpha <= 0f)
            {
                continue;
            }

            if (obj.GetComponent<Image>() is { Enabled: true } image)
            {
                DrawImage(obj, image, rect, alpha, view);
            }

            if (obj.GetComponent<Text>() is { Enabled: true } text)
            {
                texts.Draw(text, rect, text.Color with { W = text.Color.W * alpha }, view);
            }

            if (obj.GetComponent<ParticleEffect>() is { Enabled: true } effect)
            {
                WorldPass.DrawParticles(effect, view.CanvasToView, view.Offset, textures);
            }
        }

        if (inWorld)
        {
            list.LeaveWorld();
        }

        if (clip != scissor)
        {
            list.Clip(scissor);
        }
    }

    /// <summary>The face (bold or not) and pixel size of every text the UI would draw now in this view.</summary>
    public static IEnumerable<(bool Bold, float PixelSize)> TextSizes(Engine engine, ViewMapping screen) =>
        from element in InDrawOrder(engine, screen)
        let text = element.Obj.GetComponent<Text>()
        where text is { Enabled: true } && !string.IsNullOrEmpty(text.Value) && CanvasGroup.EffectiveAlpha(element.Obj) > 0f
        select (text.Bold, TextDrawer.PixelSize(text, element.Rect, element.View));

    /// <summary>
    /// Every element with a rectangle, canvas by canvas and each after its parent, with the view
    /// that its canvas maps onto; a canvas that is not seen (world space, no camera) is left out.
    /// </summary>
    public static IEnumerable<(SceneObject Obj, RectTransform Rect, ViewMapping View)> InDrawOrder(Engine engine, ViewMapping screen) =>
        Elements(engine, screen, null).Select(e => (e.Obj, e.Rect, e.View));

    // As InDrawOrder, world-space canvases seen from where the camera is drawn this frame, and marked.
    private static IEnumerable<(SceneObject Obj, RectTransform Rect, ViewMapping View, bool World)> Elements(Engine engine, ViewMapping screen, Vector2? cameraAt)
    {
        foreach (var canvas in UiTree.Canvases(engine))
        {
            if (MappingFor(engine, canvas, screen, cameraAt) is not { } view)
            {
                continue;
            }

            foreach (var obj in UiTree.InDrawOrder(canvas))
            {
                if (obj.GetComponent<RectTransform>() is { } rect)
                {
                    yield return (obj, rect, view, canvas.IsWorldSpace);
                }
            }
        }
    }

    // A world-space canvas is drawn through the main camera; with no camera it is not seen at all.
    private static ViewMapping? MappingFor(Engine engine, Canvas canvas, ViewMapping screen, Vector2? cameraAt)
    {
        if (!canvas.IsWorldSpace)
        {
            return screen;
        }

        if (engine.MainCamera is not { } camera)
        {
            return null;
        }

        var position = cameraAt ?? new Vector2(camera.Owner.Position.X, camera.Owner.Position.Y);
        return screen.ForWorldCanvas(canvas, new SpriteGeometry.CameraView(position, camera.OrthographicSize, screen.Size));
    }

    private void DrawImage(SceneObject obj, Image image, RectTransform rect, float alpha, ViewMapping view)
    {
        var color = image.Color;
        if (obj.GetComponent<Button>() is { Enabled: true } button)
        {
            color *= button.CurrentTint;
        }

        color.W *= alpha;
        if (color.W <= 0f)
        {
            return;
        }

        var texture = textures.Resolve(image.SpriteId);
        var (min, max) = rect.LocalRect;
        if (image.PreserveAspect && texture.Entry is not null)
        {
            (min, max) = ImageGeometry.Fitted(min, max, texture.OwnSize);
        }

        var matrix = rect.CanvasMatrix;
        var tint = Premultiplied.Of(color);
        var jelly = obj.GetComponent<JellyEffect>()?.Shape ?? JellyShape.Identity;
        var anchor = new Vector2((min.X + max.X) * 0.5f, min.Y);
        foreach (var shape in ImageGeometry.Shapes(min, max, image.FillAmount, image.FillMethod))
        {
            var onView = shape.Mapped(p => view.CanvasToView(Vector2.Transform(jelly.Apply(p, anchor), matrix)));
            textures.Draw(texture, onView, tint, view.Offset);
        }
    }
}
