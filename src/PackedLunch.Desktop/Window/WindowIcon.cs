using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Publishing;
using PackedLunch.Platform.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// The window's icon in the task bar, the window list and the switcher: the game's painted app
/// icon in every size a desktop asks for (16 to 256), so each place picks its own size rather
/// than scaling one picture.
/// </summary>
internal static class WindowIcon
{
    /// <summary>Paints the icons (on any thread, before the window is there).</summary>
    public static IReadOnlyList<RasterizedSprite> Paint() => DesktopFiles.IconSizes.Select(GameHooks.AppIcon).ToArray();

    public static unsafe void Set(IReadOnlyList<RasterizedSprite> icons)
    {
        var handles = icons.Select(icon => System.Runtime.InteropServices.GCHandle.Alloc(icon.Rgba, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[icons.Count];
            for (var i = 0; i < icons.Count; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // raylib copies the pixels, so they need to stay put only for this call.
            Raylib.SetWindowIcons(images, icons.Count);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }
}
