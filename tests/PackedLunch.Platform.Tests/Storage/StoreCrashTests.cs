using System.Diagnostics;
using System.Globalization;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>
/// Kills a process that is busy saving preferences, hundreds of times at random moments, and checks
/// that every value it had acknowledged is read back from an intact store.
/// </summary>
[Trait("Category", "FaultSuite")]
public sealed class StoreCrashTests(ITestOutputHelper output)
{
    private const int Lanes = 4;

    // PACKEDLUNCH_KILLS_PER_LANE runs longer; PACKEDLUNCH_KILL_SEED repeats the schedule of kills of the seed a run printed.
    private static readonly int KillsPerLane = FromEnvironment("PACKEDLUNCH_KILLS_PER_LANE") ?? 75;
    private const int MostAcksPerRun = 30;
    private const string UnicodeKey = "größe-ключ";

    [Fact]
    public async Task KilledWriterNeverLosesAnAcknowledgedValue()
    {
        var seed = FromEnvironment("PACKEDLUNCH_KILL_SEED") ?? Random.Shared.Next();
        output.WriteLine($"seed {seed} (PACKEDLUNCH_KILL_SEED={seed} repeats the same schedule of kills)");
        var clock = Stopwatch.StartNew();

        await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(seed + lane))));

        output.WriteLine($"{Lanes * KillsPerLane} kills in {clock.Elapsed.TotalSeconds:F1} s");
    }

    private static int? FromEnvironment(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static async Task RunLane(int seed)
    {
        var random = new Random(seed);
        using var folder = new TempDirectory();
        for (var run = 1; run <= KillsPerLane; run++)
        {
            var context = $"lane seed {seed}, run {run}";
            var acksToWait = random.Next(1, MostAcksPerRun + 1);
            var spinAfterwards = TimeSpan.FromTicks(random.Next(0, (int)TimeSpan.TicksPerMillisecond * 2));
            var lastAck = await RunUntilKilled(folder.Path, acksToWait, spinAfterwards, context);
            CheckStore(folder, run, lastAck, context);
        }
    }

    /// <returns>The last step the writer acknowledged before it died.</returns>
    private static async Task<int> RunUntilKilled(string directory, int acksToWait, TimeSpan spinAfterwards, string context)
    {
        using var process = Process.Start(StoreWriterProgram.StartInfo(directory))
            ?? throw new InvalidOperationException("The store writer did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var lastAck = -1;
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            for (var seen = 0; seen < acksToWait; seen++)
            {
                var line = await process.StandardOutput.ReadLineAsync(timeout.Token);
                if (line is null)
                {
                    await process.WaitForExitAsync();
                    Assert.Fail($"{context}: the writer stopped on its own (exit {process.ExitCode}): {await errors}");
                }

                lastAck = NextAck(line, lastAck, context);
            }

            // Lands the kill at a different point of the save cycle each time.
            var spin = Stopwatch.StartNew();
            while (spin.Elapsed < spinAfterwards)
            {
                Thread.SpinWait(20);
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }

        // Acknowledgements still in the pipe were written before the kill, so they count too. Only
        // lines ended by a newline are complete.
        var rest = (await process.StandardOutput.ReadToEndAsync()).Split('\n');
        foreach (var line in rest[..^1])
        {
            lastAck = NextAck(line, lastAck, context);
        }

        var stderr = await errors;
        Assert.True(stderr.Length == 0, $"{context}: the writer reported: {stderr}");
        return lastAck;
    }

    private static int NextAck(string line, int previous, string context)
    {
        if (!line.StartsWith("ack ", StringComparison.Ordinal)
            || !int.TryParse(line.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var step))
        {
            Assert.Fail($"{context}: unexpected writer output '{line}'");
            return previous;
        }

        Assert.True(previous < 0 || step == previous + 1, $"{context}: ack {step} followed ack {previous}");
        return step;
    }

    private static void CheckStore(TempDirectory folder, int run, int lastAck, string context)
    {
        var log = new RecordingLog();
        var store = new JsonFilePreferenceStore(folder.Path, log);
        var counter = store.GetInt("counter");
        var mirror = store.GetInt("mirror");
        var detail = $"{context}: last ack {lastAck}, read counter {counter}, mirror {mirror}, runs {store.GetInt("runs")}, "
            + $"files [{string.Join(", ", folder.FileNames())}], log [{string.Join(" | ", log.Lines)}]";

        // Each step sets counter, then mirror, then acknowledges; a kill can land between any two.
        var consistent = (counter == lastAck && mirror == -lastAck)
            || (counter == lastAck + 1 && (mirror == -lastAck || mirror == -counter));
        Assert.True(consistent, detail);
        Assert.True(log.Lines.Count == 0, detail);
        Assert.True(store.GetInt("runs") == run, detail);
        Assert.True(store.GetInt(UnicodeKey) == 7, detail);
        Assert.True(store.Snapshot().Count == 4, detail);
    }
}
