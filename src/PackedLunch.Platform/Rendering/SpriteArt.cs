namespace PackedLunch.Platform.Rendering;

/// <summary>
/// One sprite a host can paint without knowing how it is drawn: its id, its size in pixels at
/// scale 1, the painting itself, which turns a raster scale into pixels, and how many of its
/// pixels make a world unit (1 for a UI sprite, whose pixels are canvas units). Painting is safe
/// on any thread, so a host can paint many sprites at once.
/// </summary>
public sealed record SpriteArt(string Id, int Width, int Height, Func<float, RasterizedSprite> Paint, float PixelsPerUnit = 1f);
