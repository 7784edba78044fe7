/*
 * Turns a painting into an unpremultiplied RGBA byte array that no longer depends on Skia.
 * Rasterize asks Render for an image, and Render takes its pixel size from SizeAt, which rejects a
 * bad scale before any surface is made. Nothing is kept between calls.
 */
using System.Runtime.InteropServices;
using PackedLunch.Platform.Rendering;
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>Turns sprite paintings into pixels, optionally at a higher resolution for large windows.</summary>
public static class SpriteRasterizer
{
    public static RasterizedSprite Rasterize(SpritePainting painting, float scale = 1f)
    {
        using var image = Render(painting, scale);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        // Skia writes through a raw address, so the array must not be moved by the garbage
        // collector until the read is over; the finally block unpins it even on failure.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Skia paints premultiplied; reading into an unpremultiplied layout converts for us.
            if (!image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
            {
                throw new InvalidOperationException($"Could not read the pixels of sprite '{painting.Id}'.");
            }
        }
        finally
        {
            handle.Free();
        }
        return new RasterizedSprite(painting.Id, info.Width, info.Height, rgba);
    }

    /// <summary>Pixel size of a painting at a scale; never below one pixel.</summary>
    public static (int Width, int Height) SizeAt(SpritePainting painting, float scale)
    {
        if (!float.IsFinite(scale) || scale <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The raster scale must be a positive number.");
        }
        // A 100 pixel side at scale 0.004 rounds to 0 and is raised to 1.
        return (Math.Max(1, (int)MathF.Round(painting.Width * scale)), Math.Max(1, (int)MathF.Round(painting.Height * scale)));
    }

    /// <summary>
    /// The caller owns the returned image and must dispose it.
    /// </summary>
    internal static SKImage Render(SpritePainting painting, float scale)
    {
        var (width, height) = SizeAt(painting, scale);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"Could not create a {width} x {height} surface for sprite '{painting.Id}'.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // The factors come from the rounded size, not from scale, so the picture fills the surface
        // exactly: 3 pixels at 1.5 round to 4, giving a factor of 1.333.
        canvas.Scale(width / (float)painting.Width, height / (float)painting.Height);
        painting.Paint(canvas);
        canvas.Flush();
        return surface.Snapshot();
    }
}
