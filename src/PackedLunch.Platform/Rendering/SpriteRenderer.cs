using System.Numerics;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Rendering;

/// <summary>A sprite drawn in the world at the object's position, scale and rotation.</summary>
public sealed class SpriteRenderer : ToggleableComponent
{
    public string? SpriteId { get; set; }

    /// <summary>Tint (r, g, b, a), multiplied with the sprite's own colours.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draw size in world units before scale; null means the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>
    /// World units at each edge of the sprite's own picture that keep their size when <see cref="Size"/>
    /// stretches it (a nine-slice: corners stay, edges stretch along, the middle fills); 0 stretches it all.
    /// </summary>
    public float SliceBorder { get; set; }

    /// <summary>Numbered by its engine root as it is added: of two sprites on the same layer and order, the later one draws on top.</summary>
    internal long DrawSequence { get; set; }

    public Vector2 BaseSize => Size ?? Owner.Engine.Sprites.WorldSize(SpriteId);

    /// <summary>Axis-aligned world bounds of the scaled sprite, centred on the object.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var scale = Owner.LossyScale;
        var half = BaseSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * 0.5f;
        var position = Owner.Position;
        var center = new Vector2(position.X, position.Y);
        return (center - half, center + half);
    }

    /// <summary>Draw order key: layer, then order, then creation.</summary>
    public (int Layer, int Order, long Sequence) SortKey => (SortingLayers.Rank(SortingLayerName), SortingOrder, DrawSequence);
}
