using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// With PACKEDLUNCH_CHECK_DRAWING=1, every frame drawn only where it changed (from pictures kept
/// off screen, the panned world among them) is read back, drawn again whole from the same list and
/// read back again, and the two compared: a frame in which they differ is logged with the box round
/// the differences, and at the end how many frames were checked, how many of them were panned and
/// how many differed. The frame shown is the one drawn whole. Slow: for finding stale art, not for play.
/// </summary>
internal sealed unsafe class DrawingCheck(ILog log)
{
    public const string Variable = "PACKEDLUNCH_CHECK_DRAWING";

    /// <summary>A channel may differ by this much, the rounding of a copy moved by whole pixels.</summary>
    private const int Tolerance = 2;

    private int _checked;
    private int _panned;
    private int _differed;

    public static DrawingCheck? FromEnvironment(ILog log) => Environment.GetEnvironmentVariable(Variable) == "1" ? new DrawingCheck(log) : null;

    /// <summary>Compares the frame just drawn in part with the same list drawn whole.</summary>
    public void After(DrawList list, bool panned)
    {
        Rlgl.DrawRenderBatchActive();
        var part = Raylib.LoadImageFromScreen();
        DrawReplay.Within(list, [list.Window]);
        Rlgl.DrawRenderBatchActive();
        var whole = Raylib.LoadImageFromScreen();
        try
        {
            _checked++;
            _panned += panned ? 1 : 0;
            var (count, box) = Differences(part, whole);
            if (count > 0)
            {
                _differed++;
                log.Warn($"Drawing check: frame {_checked}{(panned ? " (panned)" : "")} differs from the frame drawn whole in {count} pixels, within {box}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(part);
            Raylib.UnloadImage(whole);
        }
    }

    public void Report() =>
        log.Write($"Drawing check: {_checked} frames drawn in part, {_panned} of them panned, {_differed} differed from the frame drawn whole.");

    private static (int Count, PixelRect Box) Differences(Image a, Image b)
    {
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        int count = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var i = ((y * a.Width) + x) * 4;
                if (Math.Abs(pa[i] - pb[i]) > Tolerance || Math.Abs(pa[i + 1] - pb[i + 1]) > Tolerance || Math.Abs(pa[i + 2] - pb[i + 2]) > Tolerance)
                {
                    count++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        return (count, count == 0 ? default : new PixelRect(left, top, right - left + 1, bottom - top + 1));
    }
}
