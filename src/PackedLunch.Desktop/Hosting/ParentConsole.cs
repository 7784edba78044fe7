using System.Runtime.InteropServices;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed program, so starting it from Explorer opens no console window;
/// started from a console (cmd, PowerShell, a terminal), it takes that console for its output
/// here, before anything is printed, so --help, --version, --check-levels and the rest print where
/// they were asked. Output already redirected to a file or a pipe is left as it is.
/// </summary>
internal static partial class ParentConsole
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadWrite = 0x3;
    private const uint OpenExisting = 3;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || (Has(StandardOutput) && Has(StandardError)) || !AttachConsole(AttachParentProcess))
        {
            return;
        }

        foreach (var stream in new[] { StandardOutput, StandardError })
        {
            if (!Has(stream))
            {
                var console = CreateFileW("CONOUT$", GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
                if (console != -1)
                {
                    SetStdHandle(stream, console);
                }
            }
        }
    }

    private static bool Has(int stream) => GetStdHandle(stream) is not 0 and not -1;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
