/*
 * Gathers what is visible in the world into one list, sorts it and draws it from back to front.
 * Draw runs the whole pass: Collect fills the shared list with sprites and particle effects, then
 * each item goes to DrawSprite or DrawParticles, and the list is emptied for the next frame. Both
 * routes build shapes in world units and map them to view pixels through the same camera view.
 * DrawParticles is static and takes its mapping from the caller, so it depends on no state of the
 * pass.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using static PackedLunch.Desktop.Rendering.SpriteGeometry;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: every active sprite of the active scene and of the
/// survivors, by sorting layer, order and creation, with the world's particle bursts placed on
/// their own layer and order among them.
/// </summary>
internal sealed class WorldPass(SpriteTextures textures)
{
    /// <summary>
    /// Reused between frames to save allocations. Collect only appends, so Draw must clear it after
    /// drawing or last frame's items would be drawn again.
    /// </summary>
    private readonly List<Item> _items = [];

    /// <param name="cameraAt">Where the camera is drawn from this frame (its own place, or as the renderer rounds it).</param>
    public void Draw(Engine engine, Camera camera, ViewMapping view, Vector2 cameraAt)
    {
        var cameraView = new CameraView(cameraAt, camera.OrthographicSize, view.Size);
        Collect(engine);
        foreach (var item in _items)
        {
            if (item.Sprite is { } sprite)
            {
                DrawSprite(sprite, cameraView, view.Offset);
            }
            else if (item.Effect is { } effect)
            {
                DrawParticles(effect, cameraView.ToView, view.Offset, textures);
            }
        }

        _items.Clear();
    }

    /// <summary>Draws a burst's particles, each a picture of the effect's sprite mapped by <paramref name="toView"/>.</summary>
    internal static void DrawParticles(ParticleEffect effect, Func<Vector2, Vector2> toView, Vector2 offset, SpriteTextures textures)
    {
        if (effect.Particles.Count == 0)
        {
            return;
        }

        var texture = textures.Resolve(effect.SpriteId);
        var pixels = texture.OwnSize;
        // Width over height, so a 64 by 32 picture gives 2 and a particle of size 10 is drawn 20
        // wide and 10 high. A picture with no height counts as square, which avoids dividing by
        // zero.
        var aspect = pixels.Y > 0 ? pixels.X / pixels.Y : 1f;
        foreach (var particle in effect.Particles)
        {
            var size = effect.SizeOf(particle);
            // The fade goes into the alpha before premultiplying, so that the colour channels dim
            // along with it.
            var color = particle.Color with { W = particle.Color.W * effect.AlphaOf(particle) };
            var shape = Quad(particle.Position, new Vector2(size * aspect, size), Vector2.One, particle.Rotation).Mapped(toView);
            textures.Draw(texture, shape, Premultiplied.Of(color), offset);
        }
    }

    private void Collect(Engine engine)
    {
        // The order of gathering matters: it sets Index, which settles equal keys, so the active
        // scene's sprites go beneath the survivors' on a full tie.
        AddSprites(engine.Scenes.Active);
        AddSprites(engine.Scenes.Survivors);
        foreach (var effect in engine.ParticleEffects)
        {
            if (effect.IsActiveAndEnabled && !effect.InCanvas)
            {
                // The largest possible sequence puts a burst after the sprites that share its
                // layer and order.
                var key = (SortingLayers.Rank(effect.SortingLayerName), effect.SortingOrder, long.MaxValue);
                _items.Add(new Item(key, _items.Count, null, effect));
            }
        }

        // List.Sort is not stable, so equal keys, such as two bursts on one layer and order, fall
        // back to the order they were gathered in.
        _items.Sort(static (a, b) =>
        {
            var byKey = a.Key.CompareTo(b.Key);
            return byKey != 0 ? byKey : a.Index.CompareTo(b.Index);
        });
    }

    private void AddSprites(Scene scene)
    {
        foreach (var obj in scene.AllObjects())
        {
            foreach (var sprite in obj.GetComponents<SpriteRenderer>())
            {
                if (sprite.SpriteId is not null && sprite.IsActiveAndEnabled)
                {
                    _items.Add(new Item(sprite.SortKey, _items.Count, sprite, null));
                }
            }
        }
    }

    private void DrawSprite(SpriteRenderer sprite, CameraView camera, Vector2 offset)
    {
        var obj = sprite.Owner;
        var position = obj.Position;
        var scale = obj.LossyScale;
        var texture = textures.Resolve(sprite.SpriteId);
        var color = Premultiplied.Of(sprite.Color);
        if (sprite.SliceBorder > 0f && sprite.Size is { } size)
        {
            var own = obj.Engine.Sprites.WorldSize(sprite.SpriteId);
            // The border as a fraction of the picture: a border of 0.5 on a sprite 2 units wide is
            // 0.25 across the texture.
            var borderUv = new Vector2(sprite.SliceBorder / own.X, sprite.SliceBorder / own.Y);
            foreach (var piece in Sliced(new Vector2(position.X, position.Y), size, new Vector2(scale.X, scale.Y), obj.RotationZ, sprite.SliceBorder, borderUv))
            {
                textures.Draw(texture, piece.Mapped(camera.ToView), color, offset, scaled: false);
            }

            return;
        }

        var shape = Quad(
            new Vector2(position.X, position.Y),
            sprite.BaseSize,
            new Vector2(scale.X, scale.Y),
            obj.RotationZ,
            obj.GetComponent<JellyEffect>()?.Shape ?? JellyShape.Identity,
            sprite.FlipX,
            sprite.FlipY).Mapped(camera.ToView);
        textures.Draw(texture, shape, color, offset);
    }

    /// <summary>
    /// Exactly one of Sprite and Effect is set. Key compares as a tuple: layer first, then order,
    /// then sequence.
    /// </summary>
    private readonly record struct Item((int Layer, int Order, long Sequence) Key, int Index, SpriteRenderer? Sprite, ParticleEffect? Effect);
}
