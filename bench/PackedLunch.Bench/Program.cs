/*
 * Reads the options, then runs each wanted benchmark in a fixed order and prints its figure as
 * soon as it is done. The headless figures come first because they need no display; the windowed
 * ones share one XDisplay, opened only when one of them is wanted. Programs.Game is shared state
 * that has to be settled before anything launches the game. The exit code is 0 after a completed
 * run, 1 when the display is unavailable and 2 for an unknown option.
 */
using System.Globalization;
using PackedLunch.Bench;
using PackedLunch.Desktop.Tests.Smoke;

// What a player feels, each against a bare raylib window of the same size measured in the same run,
// game and bare window one after the other, round after round; then the engine's own frame step.
//   dotnet run -c Release --project bench/PackedLunch.Bench [-- --rounds N] [--only menu,map,level,startup,memory,autoplay,step,sound] [--game published|built]
// The game measured is the published one, as players get it, unless --game built asks for the build `dotnet run` runs.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var rounds = 3;
var published = true;
var only = new HashSet<string>(["menu", "map", "level", "startup", "memory", "autoplay", "step", "sound"]);
// Options come in pairs of name and value, hence the step of two and the bound that keeps args[i +
// 1] in range.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--rounds":
            // At least one round, since a median of none would throw: --rounds 0 measures once.
            rounds = Math.Max(1, int.Parse(args[i + 1], CultureInfo.InvariantCulture));
            break;
        // The guard sends any other value to the default case, which reports the option as
        // unknown.
        case "--game" when args[i + 1] is "published" or "built":
            published = args[i + 1] == "published";
            break;
        case "--only":
            // Replaces the full default set, so only the names listed here run.
            only = [.. args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries)];
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

bool Wanted(string name) => only.Contains(name);

// Step and sound run inside the benchmark itself, so asking for just those skips the publish. It
// must happen before the first launch, which reads Programs.Game.
if (published && new[] { "autoplay", "menu", "map", "level", "startup", "memory" }.Any(Wanted))
{
    Console.WriteLine($"Publishing the game with its {PublishedGame.Profile} profile...");
    Programs.Game = PublishedGame.Publish();
}

Console.WriteLine(published
    ? $"The game measured: published with its {PublishedGame.Profile} profile (self-contained, compiled ahead of time), as players get it."
    : "The game measured: the Release build beside the benchmark, run by the dotnet host as `dotnet run` does.");

if (Wanted("autoplay"))
{
    // Three runs or more, even when fewer rounds are asked for; a higher --rounds still raises the
    // count.
    var runs = Enumerable.Range(0, Math.Max(3, rounds)).Select(_ => AutoplayBench.Run()).ToArray();
    Figures.Speed("headless autoplay, 16 levels", runs, goal: 300);
}

if (Wanted("step"))
{
    var (median, mean, p95) = FrameStepBench.Run();
    Console.WriteLine($"{"headless frame step, 1,000 sprites",-34} median {median:0.0} us, mean {mean:0.0} us, 95th percentile {p95:0.0} us per frame ({FrameStepBench.MeasuredFrames:N0} frames after {FrameStepBench.WarmUpFrames} warm-up)");
}

if (Wanted("sound"))
{
    var (synthMs, soundSeconds) = SoundBench.Run();
    Console.WriteLine($"{"sound synthesis, every clip",-34} {soundSeconds:0.0} s of sound in {synthMs:0} ms, median of {SoundBench.Runs}, on one core");
}

string[] windowed = ["menu", "map", "level", "startup", "memory"];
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

Console.WriteLine($"Window figures on display {display.Name}, {rounds} rounds, the game and the bare window one after the other; {Renderer.Describe(display.Name!)}.");
var pointer = new PointerScript(display.Name!);
var cpu = new CpuBench(display.Name!, pointer);
if (Wanted("menu"))
{
    Figures.Ratio("CPU per frame, menu idle", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.MenuIdle)), goal: 1.5);
}

if (Wanted("map"))
{
    // Only panning needs xdotool. In the level the game's own autoplay does the dragging, so that
    // figure is still measured without it.
    if (PointerScript.Missing is { } why)
    {
        Console.WriteLine($"CPU per frame, level map panning: not measured. {why}");
    }
    else
    {
        Figures.Ratio("CPU per frame, level map panning", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.MapPanning)));
    }
}

if (Wanted("level"))
{
    Figures.Ratio("CPU per frame, level 1 dragging", "ms", Repeat(rounds, () => cpu.Round(CpuBench.Screen.LevelDragging)));
}

if (Wanted("startup"))
{
    var startup = new StartupBench(display.Name!);
    // One profile serves every startup round. Repeat finishes all rounds before it returns, so the
    // folder is removed only after the last of them.
    var profile = Programs.ReturningPlayerProfile();
    try
    {
        Figures.Ratio("process start to first frame", "ms", Repeat(Math.Max(5, rounds), () => startup.Round(profile)), goal: 1.5);
    }
    finally
    {
        Programs.Remove(profile);
    }
}

if (Wanted("memory"))
{
    var memory = new MemoryBench(display.Name!);
    Figures.Ratio($"peak resident memory, {MemoryBench.Frames} frames", "MiB", Repeat(rounds, memory.Round), goal: 1.5);
}

return 0;

// The spread into a list runs the rounds at once and in order, so measuring is over before Figures
// prints or a caller cleans up.
static List<(double, double)> Repeat(int count, Func<(double, double)> round) => [.. Enumerable.Range(0, count).Select(_ => round())];
