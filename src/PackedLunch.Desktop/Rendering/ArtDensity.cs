using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// The art is painted for a view up to 1920 pixels high. On a screen where the game's view can be
/// taller than that (fullscreen on a tall or high-density screen), the sprites are painted again at
/// the size they will be drawn, in the background once play has begun, and take the place of the
/// first ones as soon as they are ready, so nothing is ever drawn blown up and start-up waits for
/// nothing.
/// </summary>
internal sealed class ArtDensity
{
    public const float ReferenceViewHeight = 1920f;
    public const float MaxScale = 2f;

    private readonly TextureCache _textures;
    private readonly ILog _log;
    private Task<MipChain[]>? _painting;
    private float _scale;

    private ArtDensity(TextureCache textures, ILog log, float scale)
    {
        _textures = textures;
        _log = log;
        _scale = scale;
        _painting = Task.Run(() => TextureCache.Paint(GameHooks.Sprites(), scale));
    }

    /// <summary>
    /// The raster scale for views up to <paramref name="tallestView"/> pixels high: 1 up to the
    /// reference, above it the next quarter step that covers it, at most <see cref="MaxScale"/>.
    /// </summary>
    public static float ScaleFor(int tallestView) =>
        Math.Clamp(MathF.Ceiling(tallestView / ReferenceViewHeight * 4f - 0.05f) / 4f, TextureCache.RasterScale, MaxScale);

    /// <summary>The tallest game view any of these screens can show, in drawn pixels.</summary>
    public static int TallestView(IEnumerable<ScreenArea> screens, float pixelsPerScreenUnit) =>
        screens.Select(s => Letterbox.Fit((int)(s.Width * pixelsPerScreenUnit), (int)(s.Height * pixelsPerScreenUnit)).Height)
            .DefaultIfEmpty(0).Max();

    /// <summary>Starts painting sharper art when these screens need it; null when the first painting is enough.</summary>
    public static ArtDensity? StartIfNeeded(TextureCache textures, IEnumerable<ScreenArea> screens, float pixelsPerScreenUnit, ILog log)
    {
        var scale = ScaleFor(TallestView(screens, pixelsPerScreenUnit));
        return scale > TextureCache.RasterScale ? new ArtDensity(textures, log, scale) : null;
    }

    /// <summary>Once a frame: swaps the sharper art in when it is ready. True while still painting.</summary>
    public bool Poll()
    {
        if (_painting is not { IsCompleted: true } done)
        {
            return _painting is not null;
        }

        _painting = null;
        if (done.IsCompletedSuccessfully)
        {
            _textures.Replace(done.Result);
            _log.Write($"Sprites painted again at {_scale:0.##}x for this screen.");
        }
        else
        {
            _log.Write($"Sharper sprites could not be painted ({done.Exception?.GetBaseException().Message}); the first ones stay.");
        }

        return false;
    }
}
