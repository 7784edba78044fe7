namespace PackedLunch.Platform.Rendering;

/// <summary>
/// A painted sprite as raw pixels: RGBA8888, straight (unpremultiplied) alpha, rows from top to
/// bottom, <c>Width * 4</c> bytes per row. This is what the renderer uploads as a texture.
/// </summary>
public sealed record RasterizedSprite(string Id, int Width, int Height, byte[] Rgba);
