/*
 * Checks the contact sheet that ArtSheet writes as a PNG, by decoding the file again and reading
 * its pixels. One test writes the whole sprite library and looks in each cell for a picture and a
 * label. The other passes sprites of known flat colours, so that a cell's middle pixel tells which
 * sprite landed there. Both take cell positions and sheet size from ArtSheet itself, so they
 * follow a change of layout.
 */
using PackedLunch.Game.Art;
using PackedLunch.Platform.Services;
using SkiaSharp;

namespace PackedLunch.Game.Tests.Art;

public sealed class ArtSheetTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "art-sheet-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so each test has a
    /// folder of its own. The folder is missing if a test fails before anything is written, hence
    /// the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_sheet_is_a_png_with_a_drawn_and_labelled_cell_for_every_sprite()
    {
        // Nothing here creates either folder, so the test also requires Write to create the
        // missing ones.
        string path = Path.Combine(folder, "nested", "sheet.png");
        ArtSheet.Write(path, new RecordingLog());

        using var sheet = SKBitmap.Decode(path);
        Assert.NotNull(sheet);
        var all = SpriteLibrary.All;
        Assert.Equal(ArtSheet.SheetSize(all.Count), (sheet.Width, sheet.Height));
        for (int i = 0; i < all.Count; i++)
        {
            // A single pixel that is neither checker colour is enough, so this catches an empty
            // cell, not a poor picture.
            Assert.True(CountPixels(sheet, ArtSheet.PictureArea(i), c => c != ArtSheet.CheckerLight && c != ArtSheet.CheckerDark) > 0,
                $"the cell of {all[i].Id} shows only the checker");
            Assert.True(CountPixels(sheet, ArtSheet.LabelArea(i), c => c != ArtSheet.Background) > 0,
                $"the cell of {all[i].Id} has no label");
        }
    }

    /// <summary>Twelve solid squares of distinct colours: more than a row, so the wrap shows.</summary>
    [Fact]
    public void Cells_follow_the_sprite_order_row_by_row()
    {
        // Red climbs by 20 a step, which keeps the colours distinct, and the values stay within a
        // byte: the last, i = 11, is (220, 75, 90).
        var colours = Enumerable.Range(0, 12).Select(i => new SKColor((byte)(20 * i), (byte)(240 - 15 * i), 90)).ToList();
        var sprites = colours.Select((c, i) => new SpritePainting($"test/{i}", 30, 30, 1f, canvas =>
        {
            using var paint = new SKPaint { Color = c };
            canvas.DrawRect(0, 0, 30, 30, paint);
        })).ToList();
        string path = Path.Combine(folder, "fixture.png");

        ArtSheet.Write(path, sprites, new RecordingLog());

        using var sheet = SKBitmap.Decode(path);
        Assert.Equal(ArtSheet.SheetSize(sprites.Count), (sheet.Width, sheet.Height));
        // Guards the fixture: if all the cells fitted in one row, the loop below would not test
        // the wrap.
        Assert.True(sheet.Height >= 2 * ArtSheet.CellHeight);
        for (int i = 0; i < sprites.Count; i++)
        {
            var area = ArtSheet.PictureArea(i);
            Assert.Equal(colours[i], sheet.GetPixel(area.MidX, area.MidY));
        }
    }

    private static int CountPixels(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> match)
    {
        int count = 0;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                if (match(bitmap.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
