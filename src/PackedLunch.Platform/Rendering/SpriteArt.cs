namespace PackedLunch.Platform.Rendering;

/// <summary>
/// One sprite a host can paint without knowing how it is drawn: its id, its size in pixels at
/// scale 1, and the painting itself, which turns a raster scale into pixels. Painting is safe on
/// any thread, so a host can paint many sprites at once.
/// </summary>
public sealed record SpriteArt(string Id, int Width, int Height, Func<float, RasterizedSprite> Paint);
