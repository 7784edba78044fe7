using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PackedLunch.Platform.Services;
using Raylib_cs;

namespace PackedLunch.Desktop.Window;

/// <summary>
/// raylib's messages, its start-up chatter included, go to the game's log file: its information
/// as information, its warnings and errors at their level (but for the sound device's, which the
/// audio adapter sums up in its own line). While the window opens they are held back: raylib
/// carries on after the windowing library failed and crashes in its first OpenGL call, so a
/// failure to open is caught here, said in one line, and the process ends with exit code 1
/// before that crash.
/// </summary>
internal static unsafe class RaylibTrace
{
    private const string ErrorPrefix = "GLFW: Error: ";

    private static readonly string[] OpenFailures =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "SYSTEM: Failed to initialize Platform"];

    // The windowing library's errors that leave it with no window or no OpenGL context: no
    // platform, no OpenGL, no OpenGL of the asked version, no pixel format.
    private static readonly string[] FatalErrorCodes = ["65542", "65543", "65545", "65550"];

    // Held back while the window opens; the sound device may be opening on another thread meanwhile.
    private static readonly List<(LogLevel Level, string Line)> HeldBack = [];
    private static readonly Lock Holding = new();
    private static ILog? _log;
    private static bool _opening;
    private static string? _reason;

    /// <summary>Routes raylib's messages to <paramref name="log"/> and holds them back until <see cref="Opened"/>.</summary>
    public static void Install(ILog log)
    {
        _log = log;
        _opening = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>The window is open: what was held back is written now.</summary>
    public static void Opened()
    {
        lock (Holding)
        {
            _opening = false;
            foreach (var (level, line) in HeldBack)
            {
                _log?.Write(level, line);
            }

            HeldBack.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((nint)text, (nint)args);
        lock (Holding)
        {
            if (_opening)
            {
                Hold(level, message);
                return;
            }
        }

        _log?.Write(LevelOf((TraceLogLevel)level, message), $"raylib {(TraceLogLevel)level}: {message}");
    }

    /// <summary>The log's level for a raylib message; the sound device's failures are the audio adapter's to report.</summary>
    internal static LogLevel LevelOf(TraceLogLevel level, string message) => level switch
    {
        TraceLogLevel.Warning when message.StartsWith("AUDIO: ", StringComparison.Ordinal) => LogLevel.Information,
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Information,
    };

    private static void Hold(int level, string message)
    {
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            // "GLFW: Error: 65550 Description: X11: Failed to open display :9" keeps what follows "Description: ".
            var at = message.IndexOf("Description: ", StringComparison.Ordinal);
            _reason ??= at >= 0 ? message[(at + "Description: ".Length)..] : message[ErrorPrefix.Length..];
        }

        var fatalError = message.StartsWith(ErrorPrefix, StringComparison.Ordinal)
            && FatalErrorCodes.Any(code => message.AsSpan(ErrorPrefix.Length).StartsWith(code + " "));
        if (fatalError || OpenFailures.Any(f => message.StartsWith(f, StringComparison.Ordinal)))
        {
            Console.Error.WriteLine(DisplayCheck.NoWindow(_reason));
            Console.Error.Flush();
            Environment.Exit(DisplayCheck.ExitCode);
        }

        HeldBack.Add((LevelOf((TraceLogLevel)level, message), $"raylib {(TraceLogLevel)level}: {message}"));
    }
}
