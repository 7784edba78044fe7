using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using PackedLunch.Platform.Files;
using Raylib_cs;

namespace PackedLunch.Desktop.Window.Native;

/// <summary>
/// The windowing library that raylib carries inside its own native library, reached directly for
/// what raylib does not offer: every mouse and key event in order (raylib keeps only the state at
/// each poll, so a press and release between two frames vanish) and cursor images. Its functions
/// are not exported, so they are found by name in the library's symbol table, at the same distance
/// from an exported raylib function as in the file. Where that cannot be done (a Windows build, a
/// stripped library) <see cref="TryOpen"/> returns null and the window falls back to raylib's own
/// state and key queue.
/// </summary>
internal sealed unsafe class RaylibGlfw
{
    public const int Press = 1;
    public const int Release = 0;
    public const int Repeat = 2;
    public const int ModShift = 0x1;
    public const int ModControl = 0x2;
    public const int ModAlt = 0x4;
    public const int PointingHandCursor = 0x00036004;

    private const string Anchor = "InitWindow";

    // raylib's library is about 2 MB, and a process's list of mappings a few hundred KB at most.
    private const int MaxLibraryBytes = 64 * 1024 * 1024;
    private const int MaxMapsBytes = 16 * 1024 * 1024;

    private static Task<(nint Anchor, IReadOnlyDictionary<string, ulong>? Symbols, string? Failure)>? _lookup;

    private static readonly HashSet<string> Needed =
    [
        Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback",
        "glfwCreateStandardCursor", "glfwCreateCursor", "glfwSetCursor",
    ];

    // Used where found: the window's notice that it must be drawn again (uncovered, say).
    private const string RefreshCallback = "glfwSetWindowRefreshCallback";

    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setMouseButtonCallback;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setKeyCallback;
    private readonly delegate* unmanaged[Cdecl]<int, nint> _createStandardCursor;
    private readonly delegate* unmanaged[Cdecl]<GlfwImage*, int, int, nint> _createCursor;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, void> _setCursor;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> _setRefreshCallback;

    private RaylibGlfw(nint window, Func<string, nint> address, nint setRefreshCallback)
    {
        _setRefreshCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setRefreshCallback;
        Window = window;
        _setMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)address("glfwSetMouseButtonCallback");
        _setKeyCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)address("glfwSetKeyCallback");
        _createStandardCursor = (delegate* unmanaged[Cdecl]<int, nint>)address("glfwCreateStandardCursor");
        _createCursor = (delegate* unmanaged[Cdecl]<GlfwImage*, int, int, nint>)address("glfwCreateCursor");
        _setCursor = (delegate* unmanaged[Cdecl]<nint, nint, void>)address("glfwSetCursor");
    }

    /// <summary>The window raylib opened, as the windowing library knows it.</summary>
    public nint Window { get; }

    /// <summary>Starts finding the functions in the library's file on another thread, to be ready when the window is.</summary>
    public static void LookUpEarly()
    {
        if (OperatingSystem.IsLinux())
        {
            _lookup ??= Task.Run(LookUp);
        }
    }

    /// <summary>Reaches the windowing library of the open window; null where it cannot be found.</summary>
    public static RaylibGlfw? TryOpen(Action<string> log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var (anchor, symbols, failure) = (_lookup ?? Task.Run(LookUp)).GetAwaiter().GetResult();
        if (failure is not null)
        {
            log($"The window's event callbacks are out of reach ({failure}); very quick clicks may be missed.");
            return null;
        }

        if (symbols is null || !Needed.All(symbols.ContainsKey))
        {
            log("The window's event callbacks are out of reach; very quick clicks may be missed.");
            return null;
        }

        var start = anchor - (nint)symbols[Anchor];
        nint Address(string name) => start + (nint)symbols[name];
        var getCurrentContext = (delegate* unmanaged[Cdecl]<nint>)Address("glfwGetCurrentContext");
        var window = getCurrentContext();

        // On this desktop raylib's window handle is the windowing library's own: if the two
        // differ, the functions found are not the ones the window runs on.
        if (window == 0 || window != (nint)Raylib.GetWindowHandle())
        {
            log("The window's event callbacks could not be confirmed; very quick clicks may be missed.");
            return null;
        }

        return new RaylibGlfw(window, Address, symbols.ContainsKey(RefreshCallback) ? Address(RefreshCallback) : 0);
    }

    /// <summary>Installs a mouse-button handler; returns the one it replaced, to be called on.</summary>
    public nint SetMouseButtonCallback(delegate* unmanaged[Cdecl]<nint, int, int, int, void> handler) =>
        _setMouseButtonCallback(Window, (nint)handler);

    /// <summary>Installs a key handler; returns the one it replaced, to be called on.</summary>
    public nint SetKeyCallback(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> handler) =>
        _setKeyCallback(Window, (nint)handler);

    /// <summary>Installs the handler told when the window must be drawn again; false where the library does not offer it.</summary>
    public bool TrySetRefreshCallback(delegate* unmanaged[Cdecl]<nint, void> handler)
    {
        if (_setRefreshCallback == null)
        {
            return false;
        }

        _ = _setRefreshCallback(Window, (nint)handler);
        return true;
    }

    public nint CreateStandardCursor(int shape) => _createStandardCursor(shape);

    /// <summary>A cursor from straight-alpha RGBA pixels, with its hot spot; 0 when refused.</summary>
    public nint CreateCursor(int width, int height, byte[] rgba, Vector2 hotSpot)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new GlfwImage { Width = width, Height = height, Pixels = pixels };
            return _createCursor(&image, (int)hotSpot.X, (int)hotSpot.Y);
        }
    }

    public void SetCursor(nint cursor) => _setCursor(Window, cursor);

    // The library's exported anchor and the functions found by name in its file, or why they could not be.
    private static (nint Anchor, IReadOnlyDictionary<string, ulong>? Symbols, string? Failure) LookUp()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                || MappedFileOf(anchor) is not { } path)
            {
                return (0, null, null);
            }

            var file = SmallFile.Read(path, MaxLibraryBytes);
            return file.Outcome == SmallFileOutcome.Read
                ? (anchor, ElfSymbols.Functions(file.Content, new HashSet<string>(Needed) { RefreshCallback }), null)
                : (0, null, $"{path} {file.Problem}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentOutOfRangeException)
        {
            return (0, null, ex.Message);
        }
    }

    // The file that holds an address of this process, from the kernel's list of mappings.
    private static string? MappedFileOf(nint address)
    {
        var target = (ulong)address;
        var maps = SmallFile.Read("/proc/self/maps", MaxMapsBytes);
        if (maps.Outcome != SmallFileOutcome.Read)
        {
            return null;
        }

        foreach (var line in Encoding.UTF8.GetString(maps.Content).Split('\n'))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash <= 0 || space <= dash || slash < 0
                || !ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to))
            {
                continue;
            }

            if (target >= from && target < to)
            {
                return line[slash..];
            }
        }

        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct GlfwImage
    {
        public int Width;
        public int Height;
        public byte* Pixels;
    }
}
