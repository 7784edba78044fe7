using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, for the scissor.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public PixelRect Intersect(PixelRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public PixelRect Union(PixelRect other)
    {
        var left = Math.Min(X, other.X);
        var top = Math.Min(Y, other.Y);
        var right = Math.Max(X + Width, other.X + other.Width);
        var bottom = Math.Max(Y + Height, other.Y + other.Height);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    public long Area => (long)Math.Max(0, Width) * Math.Max(0, Height);

    public PixelRect Moved(int dx, int dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>What of this rectangle lies outside the other: up to four rectangles (above, below, left, right of it).</summary>
    public IEnumerable<PixelRect> Minus(PixelRect other)
    {
        var cut = Intersect(other);
        if (cut.Width <= 0 || cut.Height <= 0)
        {
            yield return this;
            yield break;
        }

        var (right, bottom) = (X + Width, Y + Height);
        var (cutRight, cutBottom) = (cut.X + cut.Width, cut.Y + cut.Height);
        var parts = new[]
        {
            new PixelRect(X, Y, Width, cut.Y - Y),
            new PixelRect(X, cutBottom, Width, bottom - cutBottom),
            new PixelRect(X, cut.Y, cut.X - X, cut.Height),
            new PixelRect(cutRight, cut.Y, right - cutRight, cut.Height),
        };
        foreach (var part in parts)
        {
            if (part.Width > 0 && part.Height > 0)
            {
                yield return part;
            }
        }
    }
}

/// <summary>Where in the window a UI element may draw: the view, narrowed to every rect mask above it.</summary>
internal static class UiClip
{
    public static PixelRect For(SceneObject obj, ViewMapping view, PixelRect scissor)
    {
        var clip = scissor;
        foreach (var mask in RectMask.Above(obj))
        {
            clip = clip.Intersect(OnWindow(mask, view));
        }

        return clip;
    }

    // The mask's rectangle as the window shows it: the box round its four corners, rounded outwards.
    private static PixelRect OnWindow(RectTransform mask, ViewMapping view)
    {
        var (min, max) = mask.LocalRect;
        var matrix = mask.CanvasMatrix;
        Span<Vector2> corners = [new(min.X, min.Y), new(min.X, max.Y), new(max.X, min.Y), new(max.X, max.Y)];
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = view.CanvasToView(Vector2.Transform(corner, matrix)) + view.Offset;
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }

        var x = (int)MathF.Floor(low.X);
        var y = (int)MathF.Floor(low.Y);
        return new PixelRect(x, y, (int)MathF.Ceiling(high.X) - x, (int)MathF.Ceiling(high.Y) - y);
    }
}
