using System.Collections.Concurrent;
using System.Numerics;
using PackedLunch.Platform.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Every sprite of the game as a GPU texture, painted at the size it is drawn (see
/// <see cref="ArtScale"/>). A few threads paint in the background the sprites of the scene shown
/// and of the next one (<see cref="PaintAhead"/>); a sprite a frame needs before its turn is
/// painted there and then, the frame's missing ones all at once on every core, so the first frame
/// waits only for what it shows, and sprites of scenes not yet near take no memory. A sprite drawn
/// much larger than it was painted (a scaled object, a taller window) is painted again: at once
/// when small, in the background when large, the old texture standing in meanwhile. No copy of
/// the pixels is kept once they are on the GPU.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int PaintAtOncePixels = 360 * 360;

    // Paintings finished in the background go to the GPU a few at a time, so no frame (the first
    // least of all) waits on uploading what it does not show; one a frame asks for goes at once.
    private const long UploadBytesPerFrame = 2L << 20;

    // Painted pixels are dropped once uploaded, but the runtime frees large arrays only in its
    // rare full collections: without a nudge every painting of the start would stay resident.
    private const long CollectAfterBytes = 8L << 20;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<Entry> _painting = [];
    private readonly List<Entry> _missing = [];
    private readonly List<Entry> _grown = [];
    private readonly ConcurrentQueue<PaintJob> _background = new();
    private readonly Task[] _painters;
    private volatile bool _closing;
    private float _viewHeight;
    private long _droppedBytes;
    private long _framesBegun;

    /// <param name="viewHeight">The height of the view the first paintings are made for, in pixels.</param>
    /// <param name="ahead">The sprites to paint in the background from the start, in order (see <see cref="PaintAhead"/>).</param>
    public TextureCache(IEnumerable<SpriteArt> paintings, float viewHeight, IEnumerable<Func<string, bool>> ahead)
    {
        _viewHeight = viewHeight;
        foreach (var painting in paintings)
        {
            _entries[painting.Id] = new Entry(painting);
        }

        _painters = new Task[Math.Clamp(Environment.ProcessorCount / 2, 1, 4)];
        Array.Fill(_painters, Task.CompletedTask);
        PaintAhead(ahead);
    }

    /// <summary>
    /// Paints in the background the sprites not yet painted that are wanted soon: those the first
    /// test picks first (the scene's own, say), then those of the next (the next scene's).
    /// </summary>
    public void PaintAhead(IEnumerable<Func<string, bool>> inOrder)
    {
        foreach (var wanted in inOrder)
        {
            foreach (var entry in _entries.Values)
            {
                if (entry.Texture is null && entry.Job is null && wanted(entry.Painting.Id))
                {
                    Schedule(entry, ArtScale.FirstFor(entry.Painting.PixelsPerUnit, _viewHeight), background: true);
                }
            }
        }

        for (var i = 0; i < _painters.Length; i++)
        {
            if (_painters[i].IsCompleted && !_background.IsEmpty)
            {
                _painters[i] = Task.Run(PaintInBackground);
            }
        }
    }

    public int Count => _entries.Count;

    /// <summary>How many textures have been let go: the GPU may hand a freed texture's number to a new one.</summary>
    public int Unloads { get; private set; }

    /// <summary>Once a frame, before drawing: puts finished paintings on the GPU and follows the view's height.</summary>
    public void BeginFrame(float viewHeight)
    {
        if (viewHeight > 0f && Math.Abs(viewHeight - _viewHeight) > 0.5f)
        {
            _viewHeight = viewHeight;
            foreach (var entry in _entries.Values)
            {
                var first = ArtScale.FirstFor(entry.Painting.PixelsPerUnit, viewHeight);
                if (entry.Texture is not null && first > entry.Scale * ArtScale.RepaintAbove)
                {
                    Ask(entry, first);
                }
            }
        }

        // Sprites drawn larger than painted last frame are painted again now, before anything is
        // drawn with their old texture.
        foreach (var entry in _grown)
        {
            if (entry.Wanted > entry.Scale)
            {
                Ask(entry, entry.Wanted);
            }
        }

        _grown.Clear();
        var budget = _framesBegun++ == 0 ? 0 : UploadBytesPerFrame;
        for (var i = _painting.Count - 1; i >= 0 && budget > 0; i--)
        {
            var entry = _painting[i];
            if (entry.Job is { Image.IsValueCreated: true } job)
            {
                budget -= job.Image.Value.Sprite.Rgba.Length;
                Upload(entry);
            }
        }
    }

    /// <summary>The texture of a sprite; a known sprite not painted yet is noted, to be painted before the frame is shown.</summary>
    public SpriteTexture Resolve(string? id)
    {
        if (id is null || !_entries.TryGetValue(id, out var entry))
        {
            return SpriteTexture.None;
        }

        var own = new Vector2(entry.Painting.Width, entry.Painting.Height);
        if (entry.Texture is null && entry.Job is { Image.IsValueCreated: true })
        {
            Upload(entry);
        }

        if (entry.Texture is { } texture)
        {
            return new SpriteTexture(texture.Id, own, true, entry) { Opaque = entry.Opaque, Content = entry.Content };
        }

        if (!entry.Missed)
        {
            // Not painted ahead: painted now, before the frame is shown.
            if (entry.Job is null)
            {
                Schedule(entry, ArtScale.FirstFor(entry.Painting.PixelsPerUnit, _viewHeight), background: false);
            }

            entry.Missed = true;
            _missing.Add(entry);
        }

        return new SpriteTexture(SpriteTexture.WhiteTexture, own, false, entry);
    }

    /// <summary>
    /// Lets go of the painted sprites that the test does not keep (what scenes left behind
    /// showed), so that art lives only as long as a scene that can show it; a sprite let go is
    /// painted again when next asked for. Paintings under way are left to finish.
    /// </summary>
    public void LetGo(Func<string, bool> keep)
    {
        var before = Unloads;
        foreach (var entry in _entries.Values)
        {
            if (entry is { Texture: { } texture, Job: null } && !keep(entry.Painting.Id))
            {
                Raylib.UnloadTexture(texture);
                entry.Texture = null;
                (entry.Scale, entry.Wanted, entry.Content, entry.Opaque) = (0f, 0f, null, false);
                Unloads++;
            }
        }

        if (Unloads != before)
        {
            // The textures' memory is the driver's; what the runtime still holds of their paintings goes too.
            GC.Collect(2, GCCollectionMode.Optimized, blocking: false, compacting: false);
        }
    }

    /// <summary>Paints, on every core, what the frame asked for and did not have, and uploads it. True when anything was missing.</summary>
    public bool PaintMissing()
    {
        if (_missing.Count == 0)
        {
            return false;
        }

        var missing = _missing.ToArray();
        _missing.Clear();
        Parallel.ForEach(missing, entry => _ = entry.Job?.Image.Value);
        foreach (var entry in missing)
        {
            entry.Missed = false;

            // A sprite drawn twice in the frame may have gone up already at its second draw, its
            // background painting having finished in between: it has no painting left to upload.
            if (entry.Job is not null)
            {
                Upload(entry);
            }
        }

        return true;
    }

    /// <summary>A sprite was drawn needing this scale; one drawn much larger than painted is painted again from the next frame.</summary>
    public void Drawn(Entry entry, float need)
    {
        if (entry.Texture is null || need <= entry.Scale * ArtScale.RepaintAbove)
        {
            return;
        }

        var wanted = ArtScale.StepAtOrAbove(need);
        if (wanted > entry.Wanted)
        {
            if (entry.Wanted <= entry.Scale)
            {
                _grown.Add(entry);
            }

            entry.Wanted = wanted;
        }
    }

    public void Dispose()
    {
        _closing = true;
        Task.WaitAll(_painters, TimeSpan.FromSeconds(10));
        foreach (var entry in _entries.Values)
        {
            if (entry.Texture is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }

            entry.Texture = null;
        }

        _painting.Clear();
        _entries.Clear();
    }

    private void Ask(Entry entry, float scale)
    {
        if (entry.Job is not null)
        {
            // One painting at a time per sprite; a bigger need is seen again once it is in.
            return;
        }

        var small = entry.Painting.Width * scale * entry.Painting.Height * scale <= PaintAtOncePixels;
        Schedule(entry, scale, background: !small);
        if (small)
        {
            _ = entry.Job!.Image.Value;
            Upload(entry);
        }
    }

    private void Schedule(Entry entry, float scale, bool background)
    {
        var painting = entry.Painting;
        var job = new PaintJob(scale, new Lazy<PaintedSprite>(() => Premultiplied(painting.Paint(scale)), LazyThreadSafetyMode.ExecutionAndPublication));
        entry.Job = job;
        _painting.Add(entry);
        if (background)
        {
            _background.Enqueue(job);
            if (_painters.All(p => p.IsCompleted))
            {
                // The earlier paintings are done and their painters have gone: one more for this.
                _painters[0] = Task.Run(PaintInBackground);
            }
        }
    }

    private void PaintInBackground()
    {
        while (!_closing && _background.TryDequeue(out var job))
        {
            _ = job.Image.Value;
        }
    }

    private static PaintedSprite Premultiplied(RasterizedSprite sprite)
    {
        var opaque = Rendering.Premultiplied.Apply(sprite.Rgba);
        return new(sprite, opaque, opaque ? null : SpriteContent.Of(sprite.Rgba, sprite.Width, sprite.Height));
    }

    private unsafe void Upload(Entry entry)
    {
        var job = entry.Job!;
        var (sprite, opaque, content) = job.Image.Value;
        Texture2D texture;
        fixed (byte* pixels = sprite.Rgba)
        {
            var upload = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(upload);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (entry.Texture is { } old)
        {
            Raylib.UnloadTexture(old);
            Unloads++;
        }

        entry.Texture = texture;
        entry.Opaque = opaque;
        entry.Content = content;
        entry.Scale = job.Scale;
        entry.Job = null;
        _painting.Remove(entry);
        _droppedBytes += sprite.Rgba.Length;
        if (_droppedBytes >= CollectAfterBytes || (_painting.Count == 0 && _droppedBytes > 0))
        {
            _droppedBytes = 0;
            GC.Collect();
        }
    }

    /// <summary>One sprite: its painting, the texture on the GPU and the scale it was painted at, and any painting under way.</summary>
    internal sealed class Entry(SpriteArt painting)
    {
        public SpriteArt Painting { get; } = painting;

        public Texture2D? Texture { get; set; }

        public float Scale { get; set; }

        public PaintJob? Job { get; set; }

        public bool Missed { get; set; }

        /// <summary>Whether every pixel of the texture is fully opaque, so it hides whatever it is drawn over.</summary>
        public bool Opaque { get; set; }

        /// <summary>Where the texture's visible pixels lie; null when they fill it.</summary>
        public SpriteContent? Content { get; set; }

        /// <summary>The scale the sprite was last seen to need, above the one it has.</summary>
        public float Wanted { get; set; }
    }

    internal sealed record PaintJob(float Scale, Lazy<PaintedSprite> Image);

    /// <summary>A sprite's premultiplied pixels, whether all of them are opaque, and where its visible pixels lie.</summary>
    internal sealed record PaintedSprite(RasterizedSprite Sprite, bool Opaque, SpriteContent? Content);
}

/// <summary>A sprite's texture as the renderer draws it: the GL id, the picture's own size at scale 1, whether it was there.</summary>
internal readonly record struct SpriteTexture(uint Id, Vector2 OwnSize, bool Found, TextureCache.Entry? Entry)
{
    /// <summary>Whether the picture hides everything under it (no pixel lets anything through).</summary>
    public bool Opaque { get; init; }

    /// <summary>Where the picture's visible pixels lie; null when they may be anywhere in it.</summary>
    public SpriteContent? Content { get; init; }

    /// <summary>The 1x1 white texture raylib draws plain shapes with.</summary>
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    public static SpriteTexture None => new(WhiteTexture, Vector2.One, false, null);
}
