using System.Collections.Concurrent;
using PackedLunch.Platform.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Every sprite of the game as a GPU texture with mipmaps and trilinear filtering, painted once at
/// start. Painting and the mipmaps run on all cores and need no window, so they start before the
/// window opens; uploading needs the window's GL context and runs on the main thread.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Sprites are painted at their own size: world sprites at 100 pixels a unit against a view
    /// of 96 pixels a unit at 1080 x 1920, UI sprites at one pixel a canvas unit. That is already
    /// crisp on the largest view the game is laid out for; smaller windows sample the mipmaps.
    /// </summary>
    public const float RasterScale = 1f;

    private readonly Dictionary<string, Texture2D> _textures;

    private TextureCache(Dictionary<string, Texture2D> textures) => _textures = textures;

    public int Count => _textures.Count;

    /// <summary>
    /// Paints the sprites on all cores, premultiplied and ready to upload. The biggest pictures
    /// start first: the slowest one then sets the pace alone instead of starting last.
    /// </summary>
    public static MipChain[] Paint(IReadOnlyList<SpriteArt> paintings, float scale = RasterScale)
    {
        var order = paintings.OrderByDescending(p => (long)p.Width * p.Height).ToArray();
        var painted = new MipChain[order.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(0, order.Length, 1), options, range =>
        {
            for (var i = range.Item1; i < range.Item2; i++)
            {
                var sprite = order[i].Paint(scale);
                Premultiplied.Apply(sprite.Rgba);
                painted[i] = MipChain.Build(sprite.Id, sprite.Width, sprite.Height, sprite.Rgba);
            }
        });
        return painted;
    }

    /// <summary>Uploads painted sprites; needs the window open.</summary>
    public static unsafe TextureCache Upload(IEnumerable<MipChain> sprites)
    {
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            Texture2D texture;
            fixed (byte* pixels = sprite.Data)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = sprite.Width,
                    Height = sprite.Height,
                    Mipmaps = sprite.Levels,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            textures[sprite.Id] = texture;
        }

        return new TextureCache(textures);
    }

    /// <summary>Uploads new paintings of sprites and lets the old textures of the same ids go.</summary>
    public void Replace(IEnumerable<MipChain> sprites)
    {
        using var fresh = Upload(sprites);
        foreach (var (id, texture) in fresh._textures)
        {
            if (_textures.Remove(id, out var old))
            {
                Raylib.UnloadTexture(old);
            }

            _textures[id] = texture;
        }

        fresh._textures.Clear();
    }

    public bool TryGet(string? id, out Texture2D texture)
    {
        if (id is not null && _textures.TryGetValue(id, out texture))
        {
            return true;
        }

        texture = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
