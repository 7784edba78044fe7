using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Audio;

/// <summary>
/// The Linux sound library (ALSA) prints its complaints straight onto standard error: on a
/// machine without a sound card, some thirty lines while the device is looked for. Its error
/// handler is replaced here so they go to the game's log file instead; while the sound device
/// opens they are dropped, since the audio adapter sums the outcome up in one line of its own.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    private static ILog? _log;
    private static int _hushed;

    /// <summary>Sends ALSA's messages to <paramref name="log"/>; nothing happens where ALSA is not installed.</summary>
    public static void Install(ILog log)
    {
        _log = log;
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(Library, out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)((nint)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&OnMessage);
    }

    /// <summary>ALSA's messages are dropped until the returned scope ends (while the sound device is looked for).</summary>
    public static Scope Hushed()
    {
        Interlocked.Increment(ref _hushed);
        return new Scope();
    }

    /// <summary>Ends a <see cref="Hushed"/> stretch.</summary>
    public readonly struct Scope : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref _hushed);
    }

    // ALSA's handler is variadic (file, line, function, err, fmt, ...); the fixed arguments come in
    // the same places as for a plain function on the platforms ALSA runs on, so the handler reads
    // those and leaves the format's arguments alone: the line shows the format as ALSA wrote it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
        if (Volatile.Read(ref _hushed) > 0 || _log is not { } log)
        {
            return;
        }

        var where = $"{Marshal.PtrToStringUTF8((nint)file)}:{line}:({Marshal.PtrToStringUTF8((nint)function)})";
        var said = Marshal.PtrToStringUTF8((nint)format);
        log.Write($"ALSA lib {where} {said}{(err != 0 ? $" (error {err})" : "")}");
    }
}
