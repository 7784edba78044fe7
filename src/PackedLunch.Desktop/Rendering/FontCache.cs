using PackedLunch.Platform.Files;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// OpenSans, regular and bold, rasterised by raylib at a ladder of pixel sizes about 12% apart.
/// A text is drawn from the nearest rung at or above its size, scaled down a little with bilinear
/// filtering, so it stays sharp at every size without an atlas per size. Rungs load on first use,
/// or are rasterised ahead on another thread when it is known that they will be wanted (the first
/// screen's texts), leaving only the upload for the frame that draws them.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string RegularFile = "OpenSans-Regular.ttf";
    public const string BoldFile = "OpenSans-Bold.ttf";

    internal static readonly int[] Ladder =
        [8, 9, 10, 11, 12, 13, 14, 16, 18, 20, 22, 25, 28, 31, 35, 39, 44, 49, 55, 62, 69, 77, 86, 97, 108, 121, 136, 152, 170, 190, 213, 239, 268, 300];

    // Latin-1 and the typographic marks a writer reaches for; the game's texts use nothing else.
    private static readonly int[] Codepoints =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC];

    // The space raylib leaves around each glyph in the atlas, so that filtering never bleeds one into the next.
    private const int GlyphPadding = 4;

    private readonly byte[] _regular;
    private readonly byte[] _bold;
    private readonly Dictionary<(bool Bold, int Size), Font> _fonts = [];
    private readonly Dictionary<(bool Bold, int Size), Task<RasterizedFont?>> _rasterizing = [];
    private readonly Dictionary<(bool Bold, int Size), Font> _measuring = [];

    public FontCache(byte[] regular, byte[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public static string FontsFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Far beyond either face (about 130 KB); a bigger file is not a font of ours.</summary>
    public const int MaxFontBytes = 8 * 1024 * 1024;

    /// <summary>Reads both faces from the folder beside the executable; a face that cannot be read throws, in one line.</summary>
    public static FontCache FromFolder(string folder) => new(Face(folder, RegularFile), Face(folder, BoldFile));

    private static byte[] Face(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        var file = SmallFile.Read(path, MaxFontBytes);
        return file.Outcome == SmallFileOutcome.Read ? file.Content : throw new IOException($"the font {path} {file.Problem}");
    }

    public int LoadedCount => _fonts.Count;

    /// <summary>The characters the faces are rasterised with: a character outside them is not drawn.</summary>
    public static IReadOnlyList<int> Characters => Codepoints;

    /// <summary>
    /// How wide a line is drawn at a pixel size, from glyphs rasterised on the CPU alone and never
    /// uploaded: for checking a layout where there is no window. The same rungs and the same
    /// measure as drawing.
    /// </summary>
    public unsafe Func<string, float> Measure(bool bold, float pixelSize)
    {
        var key = (bold, RungFor(pixelSize));
        if (!_measuring.TryGetValue(key, out var font))
        {
            var rasterized = Rasterize(bold ? _bold : _regular, key.Item2) ?? throw new InvalidOperationException("The font's bytes are not a font raylib reads.");
            Raylib.UnloadImage(rasterized.Atlas);

            // Measuring reads only the glyphs; the texture's number is there for raylib's check that a font is loaded.
            font = new Font
            {
                BaseSize = rasterized.Size,
                GlyphCount = Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Texture = new Texture2D { Id = 1 },
                Recs = rasterized.Recs,
                Glyphs = rasterized.Glyphs,
            };
            _measuring[key] = font;
        }

        return line => Raylib.MeasureTextEx(font, line, pixelSize, 0f).X;
    }

    /// <summary>The rung a size is drawn from: the smallest at or above it, or the largest.</summary>
    public static int RungFor(float pixelSize)
    {
        foreach (var rung in Ladder)
        {
            if (rung >= pixelSize)
            {
                return rung;
            }
        }

        return Ladder[^1];
    }

    /// <summary>
    /// Starts rasterising, on another thread, the rung a size is drawn from, unless it is loaded or
    /// under way already. Call it from the thread that draws, or before that thread has the cache.
    /// </summary>
    public void Prepare(bool bold, float pixelSize)
    {
        var key = (bold, RungFor(pixelSize));
        if (!_fonts.ContainsKey(key) && !_rasterizing.ContainsKey(key))
        {
            var ttf = bold ? _bold : _regular;
            _rasterizing[key] = Task.Run(() => Rasterize(ttf, key.Item2));
        }
    }

    public Font Get(bool bold, float pixelSize)
    {
        var key = (bold, RungFor(pixelSize));
        if (!_fonts.TryGetValue(key, out var font))
        {
            RasterizedFont? rasterized;
            if (_rasterizing.Remove(key, out var ahead))
            {
                rasterized = ahead.GetAwaiter().GetResult();
            }
            else
            {
                rasterized = Rasterize(bold ? _bold : _regular, key.Item2);
            }

            font = rasterized is null ? Raylib.GetFontDefault() : Upload(rasterized);
            _fonts[key] = font;
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            Raylib.UnloadFont(font);
        }

        foreach (var ahead in _rasterizing.Values)
        {
            ahead.GetAwaiter().GetResult()?.Free();
        }

        foreach (var font in _measuring.Values)
        {
            unsafe
            {
                Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                Raylib.MemFree(font.Recs);
            }
        }

        _fonts.Clear();
        _rasterizing.Clear();
        _measuring.Clear();
    }

    /// <summary>
    /// What raylib's loading from memory does, without its round trip through the GPU and on any
    /// thread: the glyphs rasterised and packed into one atlas (white, the glyphs in its alpha),
    /// made premultiplied RGBA as the renderer draws. Null when the bytes are not a font raylib reads.
    /// </summary>
    private static unsafe RasterizedFont? Rasterize(byte[] ttf, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, codepoints, Codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        // raylib gives an advance only to the plain space among the blank glyphs; the no-break
        // space (French puts one before ! ? : ;) is as wide as it in the font.
        for (var i = 0; i < Codepoints.Length; i++)
        {
            if (glyphs[i].AdvanceX == 0 && Codepoints[i] != ' ' && char.IsWhiteSpace((char)Codepoints[i]))
            {
                glyphs[i].AdvanceX = glyphs[Array.IndexOf(Codepoints, ' ')].AdvanceX;
            }
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);

        // Each glyph's own picture is only for drawing text into images; the atlas holds what is drawn.
        for (var i = 0; i < Codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        return new RasterizedFont(size, glyphs, recs, atlas);
    }

    // On the drawing thread: the atlas goes to the GPU and the font is put together round it.
    private static unsafe Font Upload(RasterizedFont rasterized)
    {
        var texture = Raylib.LoadTextureFromImage(rasterized.Atlas);
        Raylib.UnloadImage(rasterized.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font
        {
            BaseSize = rasterized.Size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = rasterized.Recs,
            Glyphs = rasterized.Glyphs,
        };
    }

    /// <summary>A rung rasterised on the CPU, not yet on the GPU: raylib's memory, freed by <see cref="Free"/> or taken by the font.</summary>
    private sealed unsafe class RasterizedFont(int size, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int Size => size;

        public GlyphInfo* Glyphs => glyphs;

        public Rectangle* Recs => recs;

        public Image Atlas => atlas;

        public void Free()
        {
            Raylib.UnloadImage(Atlas);
            Raylib.UnloadFontData(Glyphs, Codepoints.Length);
            Raylib.MemFree(Recs);
        }
    }
}
