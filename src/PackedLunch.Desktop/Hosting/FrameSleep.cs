using System.Runtime.InteropServices;
using Raylib_cs;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// Waits out the rest of a frame. raylib's own wait spins on the clock for the last twentieth of
/// it, which at 60 frames a second is most of a millisecond of CPU every frame; the kernel's
/// sleep on Linux wakes within a few tens of microseconds of its time, so the game sleeps the
/// whole wait there. Elsewhere raylib's wait, whose spin makes up for coarser system sleeps, is kept.
/// </summary>
internal static class FrameSleep
{
    private const int MonotonicClock = 1;

    public static void For(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (!OperatingSystem.IsLinux())
        {
            Raylib.WaitTime(seconds);
            return;
        }

        var whole = Math.Floor(seconds);
        var wait = new TimeSpec { Seconds = (long)whole, Nanoseconds = (long)((seconds - whole) * 1e9) };

        // A signal cuts the sleep short; the next frame starts a little early, which does no harm.
        _ = clock_nanosleep(MonotonicClock, 0, in wait, IntPtr.Zero);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_nanosleep(int clock, int flags, in TimeSpec request, IntPtr remaining);
}
