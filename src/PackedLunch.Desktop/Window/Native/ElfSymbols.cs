/*
 * Finds the first symbol table among an ELF image's section headers and reads it together with the
 * string table that its header links to. Functions checks the file header and picks the two
 * section headers, Region turns each into a range within the image, and Read collects the wanted
 * names. The values returned are the file's own symbol values, so a caller must add the library's
 * load base before using one as an address.
 */
using System.Buffers.Binary;
using System.Text;

namespace PackedLunch.Desktop.Window.Native;

/// <summary>
/// Reads the function symbols of a 64-bit little-endian ELF shared library from its full symbol
/// table, the one that also lists functions the library does not export. Null when the file is not
/// such a library or carries no symbol table (a stripped build).
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SymbolSize = 24;

    public static IReadOnlyDictionary<string, ulong>? Functions(byte[] image, IReadOnlySet<string> wanted)
    {
        if (image.Length < 64 || image[0] != 0x7F || image[1] != 'E' || image[2] != 'L' || image[3] != 'F' || image[4] != 2 || image[5] != 1)
        {
            return null;
        }

        var span = image.AsSpan();
        var sectionTable = (long)U64(span, 0x28);
        var sectionSize = U16(span, 0x3A);
        var sectionCount = U16(span, 0x3C);
        // Once this holds, each header slice below stays inside the image. The entry size serves
        // as the stride, so headers longer than 64 bytes work too.
        if (sectionSize < 64 || sectionTable <= 0 || sectionTable + ((long)sectionSize * sectionCount) > image.Length)
        {
            return null;
        }

        for (var i = 0; i < sectionCount; i++)
        {
            var header = span.Slice((int)(sectionTable + ((long)i * sectionSize)), sectionSize);
            if (U32(header, 4) != SymbolTableSection)
            {
                continue;
            }

            var link = (int)U32(header, 40);
            if (link >= sectionCount)
            {
                return null;
            }

            var strings = span.Slice((int)(sectionTable + ((long)link * sectionSize)), sectionSize);
            return Read(span, Region(span, header), Region(span, strings), wanted);
        }

        return null;
    }

    private static Dictionary<string, ulong>? Read(ReadOnlySpan<byte> image, (long Offset, long Size)? symbols, (long Offset, long Size)? strings, IReadOnlySet<string> wanted)
    {
        if (symbols is not { } table || strings is not { } names)
        {
            return null;
        }

        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var nameBytes = image.Slice((int)names.Offset, (int)names.Size);
        // A partial entry at the end is ignored: a 50-byte table gives entries at 0 and 24, and
        // the last 2 bytes are skipped.
        for (var at = table.Offset; at + SymbolSize <= table.Offset + table.Size; at += SymbolSize)
        {
            var symbol = image.Slice((int)at, SymbolSize);
            var nameAt = (int)U32(symbol, 0);
            var defined = U16(symbol, 6) != 0;
            // The type is the low four bits and the binding the high ones, so 0x12, a global
            // function, passes as 2. Section index 0 marks a symbol that is only imported and has
            // no address here.
            if ((symbol[4] & 0xF) != FunctionSymbol || !defined || nameAt >= nameBytes.Length)
            {
                continue;
            }

            var rest = nameBytes[nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (wanted.Contains(name))
            {
                // A repeated name keeps its last value; a name not found is simply absent, so
                // callers must check.
                found[name] = U64(symbol, 8);
            }
        }

        return found;
    }

    private static (long Offset, long Size)? Region(ReadOnlySpan<byte> image, ReadOnlySpan<byte> header)
    {
        var offset = (long)U64(header, 24);
        var size = (long)U64(header, 32);
        return offset >= 0 && size >= 0 && offset + size <= image.Length ? (offset, size) : null;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);

    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
