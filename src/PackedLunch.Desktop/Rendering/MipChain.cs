namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// A premultiplied RGBA8 picture with every smaller level down to 1 x 1, each half the one
/// before (rounded down), stored one after the other as the GPU takes them. Built on the CPU
/// beside the painting, because a software GL builds mipmaps on one core and slowly.
/// </summary>
internal sealed record MipChain(string Id, int Width, int Height, int Levels, byte[] Data)
{
    public static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(1, Math.Max(width, height))));

    /// <summary>
    /// Averages 2 x 2 blocks into each next level. On premultiplied pixels a plain average is the
    /// right one: a transparent pixel adds nothing, so edges never darken.
    /// </summary>
    public static MipChain Build(string id, int width, int height, byte[] rgba)
    {
        var levels = LevelCount(width, height);
        var total = 0L;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
        }

        var data = new byte[total];
        rgba.AsSpan(0, width * height * 4).CopyTo(data);
        var source = 0;
        var (sw, sh) = (width, height);
        for (var level = 1; level < levels; level++)
        {
            var (dw, dh) = (Math.Max(1, sw / 2), Math.Max(1, sh / 2));
            var target = source + (sw * sh * 4);
            Halve(data.AsSpan(source, sw * sh * 4), sw, sh, data.AsSpan(target, dw * dh * 4), dw, dh);
            source = target;
            (sw, sh) = (dw, dh);
        }

        return new MipChain(id, width, height, levels, data);
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = Math.Min(y * 2, sh - 1) * sw;
            var y1 = Math.Min((y * 2) + 1, sh - 1) * sw;
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(x * 2, sw - 1);
                var x1 = Math.Min((x * 2) + 1, sw - 1);
                var a = (y0 + x0) * 4;
                var b = (y0 + x1) * 4;
                var c = (y1 + x0) * 4;
                var d = (y1 + x1) * 4;
                var o = ((y * dw) + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
                }
            }
        }
    }
}
