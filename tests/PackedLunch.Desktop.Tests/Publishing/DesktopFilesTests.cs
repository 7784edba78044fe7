/*
 * Writes the desktop files into a temporary folder and reads them back: the Windows icon is parsed
 * byte by byte, the desktop entry line by line. The closed-hand cursor is checked in memory, pixel
 * by pixel. xUnit makes a new instance for each test, so each has its own folder, deleted in
 * Dispose.
 */
using System.Buffers.Binary;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Publishing;
using PackedLunch.Platform.Services;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Publishing;

public sealed class DesktopFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-desktop-files-").FullName;

    [Fact]
    public void The_windows_icon_holds_every_size_as_a_png_where_its_directory_says()
    {
        DesktopFiles.Write(_folder, new RecordingLog());
        var ico = File.ReadAllBytes(Path.Combine(_folder, DesktopFiles.WindowsIconName));

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(DesktopFiles.IconSizes.Length, count);
        for (var i = 0; i < count; i++)
        {
            // The header takes 6 bytes and each directory entry 16, so the second entry starts at
            // byte 22. Within an entry, the picture's length is at byte 8 and its offset from the
            // start of the file at byte 12.
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // A single byte cannot hold 256, so the format writes that size as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            using var picture = SKBitmap.Decode(ico.AsSpan(offset, length).ToArray());
            Assert.NotNull(picture);
            Assert.Equal((size, size), (picture.Width, picture.Height));
        }
    }

    [Fact]
    public void The_desktop_entry_launches_the_game_with_its_icon()
    {
        DesktopFiles.Write(_folder, new RecordingLog());
        var lines = File.ReadAllLines(Path.Combine(_folder, DesktopFiles.DesktopEntryName));

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Type=Application", lines);
        Assert.Contains("Exec=PackedLunch", lines);
        Assert.Contains($"Icon={DesktopFiles.IconName}", lines);
        Assert.True(File.Exists(Path.Combine(_folder, DesktopFiles.IconName + ".png")));
        // Apart from blank lines and group headers, each line must be a key with a value.
        Assert.All(lines.Where(l => l.Length > 0 && !l.StartsWith('[')), l => Assert.Contains('=', l));
    }

    [Fact]
    public void The_closed_hand_cursor_is_solid_under_its_hot_spot_and_clear_at_its_corners()
    {
        const int size = 32;
        var cursor = GameHooks.ClosedHandCursor(size);
        // Pixels lie row by row, four bytes each with alpha last: for (1, 0) the index is 1 * 4 +
        // 3 = 7.
        byte AlphaAt(int x, int y) => cursor.Rgba[(((y * size) + x) * 4) + 3];
        var hot = (int)(size * GameHooks.CursorHotSpot);

        Assert.Equal((size, size), (cursor.Width, cursor.Height));
        Assert.Equal(255, AlphaAt(hot, hot));
        Assert.All(new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }, p => Assert.Equal(0, AlphaAt(p.Item1, p.Item2)));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
