using System.Globalization;
using PackedLunch.Bench;
using PackedLunch.Desktop.Tests.Smoke;

// What a player feels, each against a bare raylib window of the same size that runs with the
// game's own process settings, measured in the same run, game and bare window one after the
// other, round after round; then the engine's own frame step.
//   dotnet run -c Release --project bench/PackedLunch.Bench [-- --rounds N] [--only NAME,...] [--game published|built]
// NAME is one of menu, splash, map, level, startup, memory, memory-menu, memory-levels, autoplay, step, sound.
// The game measured is the published one, as players get it, unless --game built asks for the
// Release build beside the benchmark; start-up is measured for the published game and for the
// build `dotnet run` makes either way.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var rounds = 3;
var published = true;
string[] all = ["menu", "splash", "map", "level", "startup", "memory", "memory-menu", "memory-levels", "autoplay", "step", "sound"];
var only = new HashSet<string>(all);
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--rounds":
            rounds = Math.Max(1, int.Parse(args[i + 1], CultureInfo.InvariantCulture));
            break;
        case "--game" when args[i + 1] is "published" or "built":
            published = args[i + 1] == "published";
            break;
        case "--only":
            only = [.. args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries)];
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

if (only.Except(all).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"unknown figure {unknown}; the figures are {string.Join(", ", all)}");
    return 2;
}

bool Wanted(string name) => only.Contains(name);

string[] windowed = ["menu", "splash", "map", "level", "startup", "memory", "memory-menu", "memory-levels"];
string? publishedGame = null;
if ((published && windowed.Append("autoplay").Any(Wanted)) || Wanted("startup"))
{
    Console.WriteLine($"Publishing the game with its {GameBuilds.Profile} profile...");
    publishedGame = GameBuilds.Published();
}

if (published)
{
    Programs.Game = publishedGame ?? Programs.Game;
}

Console.WriteLine(published
    ? $"The game measured: published with its {GameBuilds.Profile} profile (self-contained, compiled ahead of time), as players get it."
    : "The game measured: the Release build beside the benchmark, run by the dotnet host.");

if (Wanted("autoplay"))
{
    var runs = Enumerable.Range(0, Math.Max(3, rounds)).Select(_ => AutoplayBench.Run()).ToArray();
    Figures.Speed("headless autoplay, 16 levels", runs, goal: 700);
}

if (Wanted("step"))
{
    var (median, mean, p95) = FrameStepBench.Run();
    Console.WriteLine($"{"headless frame step, 1,000 sprites",-36} median {median:0.0} us, mean {mean:0.0} us, 95th percentile {p95:0.0} us per frame ({FrameStepBench.MeasuredFrames:N0} frames after {FrameStepBench.WarmUpFrames} warm-up)");
}

if (Wanted("sound"))
{
    var (synthMs, soundSeconds) = SoundBench.Run();
    Console.WriteLine($"{"sound synthesis, every clip",-36} {soundSeconds:0.0} s of sound in {synthMs:0} ms, median of {SoundBench.Runs}, on one core");
}

// Leaves before a display is opened, so headless figures also work on a machine without one.
if (!windowed.Any(Wanted))
{
    return 0;
}

// Disposed when the program returns, after every benchmark below has stopped using it.
using var display = new XDisplay();
if (display.SkipReason is not null)
{
    Console.WriteLine($"The window figures were not measured: {display.SkipReason}");
    return 1;
}

Console.WriteLine($"Window figures on display {display.Name}, {rounds} rounds, the game and the bare window one after the other; {LikeForLike.Describe(display.Name!)}.");
var pointer = new PointerScript(display.Name!);
var cpu = new CpuBench(display.Name!, pointer);
if (Wanted("menu"))
{
    Figures.Ratio("CPU per frame, menu idle", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.MenuIdle)), goal: 1.5);
}

if (Wanted("splash"))
{
    Figures.Ratio("CPU per frame, splash", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.Splash)), goal: 1.5);
}

if (Wanted("map"))
{
    if (PointerScript.Missing is { } why)
    {
        Console.WriteLine($"CPU per frame, level map panning: not measured. {why}");
    }
    else
    {
        Figures.Ratio("CPU per frame, level map panning", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.MapPanning)), goal: 2.0);
    }
}

if (Wanted("level"))
{
    Figures.Ratio("CPU per frame, level 1 dragging", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.LevelDragging)), goal: 1.2);
}

if (Wanted("startup"))
{
    var startup = new StartupBench(display.Name!);
    Console.WriteLine("Building the game as `dotnet run` does...");
    var dotnetRun = GameBuilds.DotnetRun();
    var profile = Programs.ReturningPlayerProfile();
    try
    {
        Figures.Ratio("first frame, published game", "ms", Repeat(Math.Max(5, rounds), () => startup.Round(publishedGame!, profile)), goal: 1.3);
        Figures.Ratio("first frame, `dotnet run` build", "ms", Repeat(Math.Max(5, rounds), () => startup.Round(dotnetRun, profile)), goal: 1.6);
    }
    finally
    {
        Programs.Remove(profile);
    }
}

var memory = new MemoryBench(display.Name!);
if (Wanted("memory"))
{
    Figures.Ratio($"peak resident memory, {MemoryBench.Frames} frames", "MiB", Repeat(rounds, memory.Frames120), goal: 1.3);
}

// The long memory figures take minutes a round and move by a few MiB between rounds: one round each.
if (Wanted("memory-menu"))
{
    Figures.Ratio("peak resident memory, a minute on menu", "MiB", Repeat(1, memory.MinuteOnMenu), goal: 1.4);
}

if (Wanted("memory-levels"))
{
    Figures.Ratio($"peak resident memory, {MemoryBench.LevelsPlayed} levels played", "MiB", Repeat(1, memory.FiveLevels), goal: 1.5);
}

return 0;

// The spread into a list runs the rounds at once and in order, so measuring is over before Figures
// prints or a caller cleans up.
static List<(double, double)> Repeat(int count, Func<(double, double)> round) => [.. Enumerable.Range(0, count).Select(_ => round())];
