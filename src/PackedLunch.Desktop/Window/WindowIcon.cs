using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>The window's icon in the task bar and the window list: the game's painted app icon.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    /// <summary>Paints the icon (on any thread, before the window is there).</summary>
    public static RasterizedSprite Paint() => GameHooks.AppIcon(Size);

    public static unsafe void Set(RasterizedSprite icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            // raylib copies the pixels, so they need to live only for this call.
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
