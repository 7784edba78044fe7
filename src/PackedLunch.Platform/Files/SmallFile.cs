using Microsoft.Win32.SafeHandles;

namespace PackedLunch.Platform.Files;

/// <summary>
/// Reads a small file whole, and only a regular file: a named pipe, a device, a socket or a
/// folder (or a link to one) is refused at once, without blocking on it or reading it without
/// end. The file is opened first and its kind asked of the open file, so nothing can be swapped
/// in between the two; a file larger than the cap, or one that grows past it while being read,
/// is refused before it fills memory.
/// </summary>
public static class SmallFile
{
    public static SmallFileRead Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            using var handle = FileKinds.Open(path, out var kind);
            if (handle is null || kind is not (FileKind.Regular or FileKind.Unknown))
            {
                return new SmallFileRead(SmallFileOutcome.NotRegular, [], $"is {FileKinds.Describe(kind)}, not a regular file");
            }

            var length = RandomAccess.GetLength(handle);
            if (length > maxBytes)
            {
                return TooLarge(length, maxBytes);
            }

            return ReadAll(handle, (int)length, maxBytes);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SmallFileRead(SmallFileOutcome.Missing, [], "no such file");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new SmallFileRead(SmallFileOutcome.Unreadable, [], $"cannot be read: {ex.Message}");
        }
    }

    private static SmallFileRead ReadAll(SafeFileHandle handle, int length, int maxBytes)
    {
        // Room for one byte past the expected end tells a file that grew while it was read.
        var buffer = new byte[length + 1];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                {
                    return TooLarge(filled, maxBytes);
                }

                Array.Resize(ref buffer, (int)Math.Min(2L * buffer.Length, maxBytes + 1L));
            }

            var read = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (read == 0)
            {
                return new SmallFileRead(SmallFileOutcome.Read, buffer[..filled], "");
            }

            filled += read;
        }
    }

    private static SmallFileRead TooLarge(long length, int maxBytes) =>
        new(SmallFileOutcome.TooLarge, [], $"is {length} bytes or more; at most {maxBytes} are read");
}

/// <summary>What reading a small file came to.</summary>
public enum SmallFileOutcome
{
    /// <summary>The whole file is in <see cref="SmallFileRead.Content"/>.</summary>
    Read,

    /// <summary>Nothing stands at the path.</summary>
    Missing,

    /// <summary>A folder, named pipe, device or socket stands at the path.</summary>
    NotRegular,

    /// <summary>The file is larger than the cap.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (permissions, an I/O error).</summary>
    Unreadable,
}

/// <summary>The outcome, the bytes when the file was read, and otherwise what kept it from being read.</summary>
public sealed record SmallFileRead(SmallFileOutcome Outcome, byte[] Content, string Problem);
