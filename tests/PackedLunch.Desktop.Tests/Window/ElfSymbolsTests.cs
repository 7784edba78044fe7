/*
 * Checks ElfSymbols.Functions against the raylib library beside the tests, using the nm tool as an
 * independent witness for the addresses. Other inputs, empty, foreign or cut short, must give null
 * instead of an exception. Tests that need the library or nm are skipped where these are missing.
 */
using System.Diagnostics;
using PackedLunch.Desktop.Tests.Support;
using PackedLunch.Desktop.Window.Native;

namespace PackedLunch.Desktop.Tests.Window;

public class ElfSymbolsTests
{
    private static readonly HashSet<string> Wanted = ["InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwCreateCursor"];

    private static string RaylibLibrary => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_window_librarys_hidden_functions_are_found_where_the_symbol_table_puts_them()
    {
        Assert.SkipUnless(File.Exists(RaylibLibrary), "raylib's Linux library is not beside the tests.");
        var nm = ProcessTools.FindOnPath("nm");
        Assert.SkipWhen(nm is null, "nm (binutils) is not installed to cross-check the symbol table.");

        var found = ElfSymbols.Functions(File.ReadAllBytes(RaylibLibrary), Wanted);

        Assert.NotNull(found);
        // Both sides are sorted because neither collection promises an order; equality then means
        // no name is missing and none is extra.
        Assert.Equal(Wanted.Order(), found.Keys.Order());
        var listed = Listed(nm, RaylibLibrary);
        Assert.All(Wanted, name => Assert.Equal(listed[name], found[name]));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1, 1, 0 })]
    [InlineData(new byte[] { (byte)'M', (byte)'Z', 0x90, 0 })]
    public void A_file_that_is_no_64_bit_elf_library_gives_nothing(byte[] start)
    {
        var image = new byte[128];
        // The given bytes are laid over 128 zero bytes, so the image does not end right after
        // them; the empty case is passed on as an empty array.
        start.CopyTo(image, 0);
        Assert.Null(ElfSymbols.Functions(start.Length == 0 ? [] : image, Wanted));
    }

    [Fact]
    public void A_truncated_library_gives_nothing_rather_than_a_crash()
    {
        Assert.SkipUnless(File.Exists(RaylibLibrary), "raylib's Linux library is not beside the tests.");
        var image = File.ReadAllBytes(RaylibLibrary)[..4096];
        Assert.Null(ElfSymbols.Functions(image, Wanted));
    }

    private static Dictionary<string, ulong> Listed(string nm, string library)
    {
        var start = new ProcessStartInfo(nm) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(library);
        using var process = Process.Start(start)!;
        // Output is drained before waiting, since nm would block on a full pipe and never exit.
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        // A defined symbol has three parts, so "0000000000001a20 t InitWindow" becomes InitWindow
        // with 0x1a20. Undefined symbols have no address, leaving two parts, and are dropped.
        return lines
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(p => p.Length == 3 && Wanted.Contains(p[2]))
            .ToDictionary(p => p[2], p => Convert.ToUInt64(p[0], 16));
    }
}
