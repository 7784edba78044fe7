using System.Diagnostics;
using System.Runtime.InteropServices;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server with one null sink, and a recorder on that sink's monitor: what
/// the game plays lands in memory as 16-bit mono samples instead of on a loudspeaker. The server's
/// socket lives in a temporary folder, and everything stops with this object.
/// </summary>
internal sealed class NullSinkServer : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-pulse-").FullName;
    private Process? _server;
    private Process? _recorder;
    private readonly MemoryStream _samples = new();
    private Task? _recording;

    public NullSinkServer()
    {
        var pulseaudio = ProcessTools.FindOnPath("pulseaudio");
        var parec = ProcessTools.FindOnPath("parec");
        if (pulseaudio is null || parec is null)
        {
            SkipReason = "PulseAudio is not installed (apt-get install pulseaudio pulseaudio-utils), so no real playback can be recorded here.";
            return;
        }

        Socket = Path.Combine(_folder, "native");
        _server = Start(pulseaudio, "--daemonize=no", "--exit-idle-time=-1", "--system=false", "-n", "--disallow-exit", "--use-pid-file=no",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1", "--load=module-null-sink sink_name=recorded");
        if (!WaitFor(() => File.Exists(Socket), TimeSpan.FromSeconds(10)))
        {
            SkipReason = "PulseAudio is installed but its server did not start.";
            return;
        }

        _recorder = Start(parec, $"--server=unix:{Socket}", "-d", "recorded.monitor", "--raw", "--format=s16le", "--rate=44100", "--channels=1", "--latency-msec=20");
        _recording = _recorder.StandardOutput.BaseStream.CopyToAsync(_samples);
        Thread.Sleep(300);
    }

    public string? SkipReason { get; }

    public string? Socket { get; }

    public int RecordedBytes { get; private set; }

    /// <summary>Stops the recorder and returns the loudest sample it heard, 0 to 32767.</summary>
    public int StopRecordingAndMeasurePeak() => (int)Math.Round(StopRecording().Select(Math.Abs).DefaultIfEmpty(0).Max() * 32768);

    /// <summary>Stops the recorder and returns what it heard, as samples in [-1, 1] at 44100 Hz.</summary>
    public float[] StopRecording()
    {
        ProcessTools.Stop(_recorder);
        _recorder = null;
        _recording?.Wait(TimeSpan.FromSeconds(5));
        var bytes = _samples.ToArray();
        RecordedBytes = bytes.Length;
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        }

        return samples;
    }

    /// <summary>Stops the sound server while the recorder and any player are still connected, as a device that goes away.</summary>
    public void StopServer()
    {
        ProcessTools.Stop(_server);
        _server = null;
    }

    public void Dispose()
    {
        ProcessTools.Stop(_recorder);
        ProcessTools.Stop(_server);
        _samples.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Points this process's native sound library at the private server.</summary>
    public void UseFromThisProcess() => Assert.Equal(0, setenv("PULSE_SERVER", $"unix:{Socket}", 1));

    /// <summary>Starts a helper; its errors are drained, its output is left for the caller to read.</summary>
    private static Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit)
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }

    // The managed environment is a copy; the sound library reads the process's own.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
