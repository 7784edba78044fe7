using System.Buffers.Binary;
using System.Text;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Publishing;

/// <summary>
/// What a published game folder carries besides the program: the app icon as PNGs and as a
/// Windows .ico (PNG images inside, one per size), and a Linux desktop entry for application menus.
/// </summary>
internal static class DesktopFiles
{
    public const string IconName = "packedlunch";
    public const string DesktopEntryName = "packedlunch.desktop";
    public const string WindowsIconName = "PackedLunch.ico";

    public static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>
    /// The desktop entry that starts <paramref name="exec"/>. StartupWMClass is the window's
    /// class: the windowing library names the window's class after the title it opens with, so a
    /// dock ties the running window to this launcher.
    /// </summary>
    public static string DesktopEntry(string exec) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.0
        Name=Packed Lunch
        GenericName=Puzzle Game
        Comment=Drag the food from the tray into the lunch box, tray after tray
        Exec={exec}
        Icon={IconName}
        Terminal=false
        StartupWMClass={GameSettings.WindowTitle}
        Categories=Game;LogicGame;
        Keywords=puzzle;lunch;food;casual;

        """;

    /// <summary>Writes the files into <paramref name="folder"/>, each carefully; returns the paths written. A file that cannot be written throws, in one line.</summary>
    public static IReadOnlyList<string> Write(string folder, ILog log)
    {
        var pngs = IconSizes.ToDictionary(size => size, GameHooks.AppIconPng);
        var files = new List<(string Path, byte[] Content)>();
        foreach (var (size, png) in pngs)
        {
            files.Add((Path.Combine(folder, "icons", $"{IconName}-{size}.png"), png));
        }

        files.Add((Path.Combine(folder, $"{IconName}.png"), pngs[256]));
        files.Add((Path.Combine(folder, WindowsIconName), WindowsIcon(pngs)));
        files.Add((Path.Combine(folder, DesktopEntryName), EntryBytes("PackedLunch")));
        foreach (var (path, content) in files)
        {
            CarefulFile.WriteRequested(path, content, log).ThrowIfFailed();
        }

        return files.Select(f => f.Path).ToArray();
    }

    /// <summary>The desktop entry's file, starting <paramref name="exec"/>: UTF-8 with Unix line ends.</summary>
    public static byte[] EntryBytes(string exec) => Encoding.UTF8.GetBytes(DesktopEntry(exec).ReplaceLineEndings("\n"));

    /// <summary>An .ico holding each PNG as it is: a 6-byte header, a 16-byte entry per image, then the images.</summary>
    public static byte[] WindowsIcon(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        var images = pngBySize.OrderBy(p => p.Key).ToArray();
        var header = 6 + (16 * images.Length);
        var data = new byte[header + images.Sum(i => i.Value.Length)];
        var span = data.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        var offset = header;
        for (var i = 0; i < images.Length; i++)
        {
            var (size, png) = images[i];
            var entry = span[(6 + (16 * i))..];

            // A size of 256 is written as 0.
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return data;
    }
}
