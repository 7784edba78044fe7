namespace PackedLunch.Game.Art;

/// <summary>Short constructors for the two kinds of sprite, so painter tables read as a list of pictures.</summary>
internal static class Sprites
{
    public static SpritePainting World(string id, int width, int height, Action<SkiaSharp.SKCanvas> paint) =>
        new(id, width, height, SpritePainting.WorldPixelsPerUnit, paint);

    public static SpritePainting Ui(string id, int width, int height, Action<SkiaSharp.SKCanvas> paint) =>
        new(id, width, height, SpritePainting.UiPixelsPerUnit, paint);
}
