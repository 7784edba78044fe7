namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Where a frame differs from the one before it, from the two frames' lists of draws alone. The
/// lists are walked side by side, pairing equal entries in order; an entry of either frame left
/// without a partner marks the pixels it touches. A pixel no unpaired entry touches is drawn by
/// the same entries in the same order in both frames, so it has not changed. The marked areas are
/// joined into a few rectangles that do not overlap (each is redrawn from the bottom up on its
/// own); when they cover most of the window the whole window is redrawn.
/// </summary>
internal static class FrameDamage
{
    /// <summary>How far ahead either list is searched for a partner before an entry counts as changed.</summary>
    private const int LookAhead = 24;

    /// <summary>More rectangles than this are joined into the one round them all.</summary>
    private const int MostAreas = 6;

    /// <summary>Areas covering more of the window than this share are redrawn as the whole window.</summary>
    private const float WholeShare = 0.6f;

    /// <summary>The rectangles to redraw; empty when nothing changed.</summary>
    public static List<PixelRect> Between(IReadOnlyList<DrawCommand> before, IReadOnlyList<DrawCommand> now, PixelRect window)
    {
        var marks = new List<PixelRect>();
        var i = 0;
        var j = 0;
        while (i < before.Count && j < now.Count)
        {
            if (before[i].Equals(now[j]))
            {
                i++;
                j++;
                continue;
            }

            var inNow = Find(now, j + 1, before[i]);
            var inBefore = Find(before, i + 1, now[j]);
            if (inBefore >= 0 && (inNow < 0 || inBefore - i <= inNow - j))
            {
                // Entries of the frame before were dropped ahead of now[j].
                for (; i < inBefore; i++)
                {
                    marks.Add(before[i].Bounds);
                }
            }
            else if (inNow >= 0)
            {
                // Entries were added ahead of before[i].
                for (; j < inNow; j++)
                {
                    marks.Add(now[j].Bounds);
                }
            }
            else
            {
                marks.Add(before[i++].Bounds);
                marks.Add(now[j++].Bounds);
            }
        }

        for (; i < before.Count; i++)
        {
            marks.Add(before[i].Bounds);
        }

        for (; j < now.Count; j++)
        {
            marks.Add(now[j].Bounds);
        }

        return Joined(marks, window);
    }

    /// <summary>Joins overlapping or nearby rectangles, cut to the window; the whole window when they cover most of it.</summary>
    public static List<PixelRect> Joined(List<PixelRect> marks, PixelRect window)
    {
        var areas = new List<PixelRect>();
        foreach (var mark in marks)
        {
            var cut = mark.Intersect(window);
            if (cut.Width > 0 && cut.Height > 0)
            {
                areas.Add(cut);
            }
        }

        for (var joined = true; joined;)
        {
            joined = false;
            for (var a = 0; a < areas.Count && !joined; a++)
            {
                for (var b = a + 1; b < areas.Count; b++)
                {
                    var union = areas[a].Union(areas[b]);

                    // Two areas are drawn as one when that costs little more than drawing both.
                    if (union.Area <= areas[a].Area + areas[b].Area + (64 * 64))
                    {
                        areas[a] = union;
                        areas.RemoveAt(b);
                        joined = true;
                        break;
                    }
                }
            }
        }

        if (areas.Count > MostAreas)
        {
            var all = areas[0];
            foreach (var area in areas)
            {
                all = all.Union(area);
            }

            areas = [all];
        }

        long covered = 0;
        foreach (var area in areas)
        {
            covered += area.Area;
        }

        return covered > WholeShare * window.Area ? [window] : Apart(areas);
    }

    /// <summary>Each area less the ones before it, so that no pixel is in two.</summary>
    public static List<PixelRect> Apart(List<PixelRect> areas)
    {
        var apart = new List<PixelRect>();
        foreach (var area in areas)
        {
            var pieces = new List<PixelRect> { area };
            foreach (var earlier in apart)
            {
                pieces = [.. pieces.SelectMany(piece => piece.Minus(earlier))];
            }

            apart.AddRange(pieces);
        }

        return apart;
    }

    private static int Find(IReadOnlyList<DrawCommand> list, int from, in DrawCommand wanted)
    {
        var end = Math.Min(list.Count, from + LookAhead);
        for (var k = from; k < end; k++)
        {
            if (list[k].Equals(wanted))
            {
                return k;
            }
        }

        return -1;
    }
}
