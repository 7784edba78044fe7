using System.Text;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Desktop.Tests.HostileFiles;

/// <summary>What a hostile user leaves where the game expects one of its files.</summary>
public enum Hostile
{
    Missing,
    Empty,
    Zeros,
    Huge,
    BadUtf8,
    WrongTypes,
    AbsurdValues,
    Pipe,
    DeviceLink,
    Folder,
    Socket,
    LinkLoop,

    /// <summary>The file as it should be, on a disk that cannot be written (a read-only mount).</summary>
    Unwritable,

    /// <summary>The file as it should be, on a disk with no room left (a small tmpfs, filled).</summary>
    DiskFull,
}

/// <summary>Puts a hostile thing at a path.</summary>
internal static class HostilePlacing
{
    /// <summary>Larger than any file the game reads may be; sparse, so it costs no disk.</summary>
    public const long HugeBytes = 64L * 1024 * 1024;

    public static bool IsContent(Hostile kind) => kind is Hostile.Empty or Hostile.Zeros or Hostile.Huge or Hostile.BadUtf8 or Hostile.WrongTypes or Hostile.AbsurdValues;

    public static bool IsSpecial(Hostile kind) => kind is Hostile.Pipe or Hostile.DeviceLink or Hostile.Folder or Hostile.Socket or Hostile.LinkLoop;

    public static bool IsDisk(Hostile kind) => kind is Hostile.Unwritable or Hostile.DiskFull;

    /// <param name="wrong">The file's own text of values of the wrong type, and of absurd values.</param>
    public static void Place(Hostile kind, string path, (string WrongTypes, string Absurd) wrong)
    {
        Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Hostile.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Hostile.Zeros:
                File.WriteAllBytes(path, new byte[4096]);
                break;
            case Hostile.Huge:
                using (var huge = new FileStream(path, FileMode.CreateNew))
                {
                    huge.SetLength(HugeBytes);
                }

                break;
            case Hostile.BadUtf8:
                File.WriteAllBytes(path, [.. "{\""u8, 0xFF, 0xFE, .. "\": \"\u00e9"u8, 0xC3, .. "\"}"u8]);
                break;
            case Hostile.WrongTypes:
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes(wrong.WrongTypes));
                break;
            case Hostile.AbsurdValues:
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes(wrong.Absurd));
                break;
            case Hostile.Pipe:
                SpecialFiles.PlaceInTheWay("named pipe", path);
                break;
            case Hostile.DeviceLink:
                SpecialFiles.PlaceInTheWay("link to a device", path);
                break;
            case Hostile.Folder:
                SpecialFiles.PlaceInTheWay("folder", path);
                break;
            case Hostile.Socket:
                SpecialFiles.PlaceInTheWay("socket", path);
                break;
            case Hostile.LinkLoop:
                SpecialFiles.PlaceInTheWay("link loop", path);
                break;
        }
    }

    public static void Remove(string path)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            Directory.Delete(path, recursive: true);
        }
        else if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
        }
    }
}
