using System.Globalization;
using PackedLunch.Bench;
using PackedLunch.Desktop.Tests.Smoke;

// Three figures: the engine's frame step for a busy scene, headless; the making of every sound clip;
// and the game's start-up to its first frame.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

Console.WriteLine($"Frame step, headless: {FrameStepBench.Objects:N0} sprite objects, each with a behaviour that moves it every frame");
var (median, mean, p95) = FrameStepBench.Run();
Console.WriteLine($"  {FrameStepBench.MeasuredFrames:N0} frames after {FrameStepBench.WarmUpFrames} warm-up: median {median:0.0} us, mean {mean:0.0} us, 95th percentile {p95:0.0} us per frame");

var (synthMs, soundSeconds) = SoundBench.Run();
Console.WriteLine($"Sound synthesis: every clip ({soundSeconds:0.0} s of sound) in {synthMs:0} ms, median of {SoundBench.Runs}, on one core");

using var display = new XDisplay();
if (display.SkipReason is not null)
{
    Console.WriteLine($"Start-up to the first frame: not measured. {display.SkipReason}");
    return 1;
}

Console.WriteLine($"Start-up to the first frame drawn in the window ({StartupBench.Launches} launches with --frames 1, display {display.Name})");
var launches = StartupBench.Run(display.Name!);
var fromStart = launches.Select(l => l.FromProcessStart).Order().ToArray();
var seen = launches.Select(l => l.SeenByLauncher).Order().ToArray();
Console.WriteLine($"  process start -> first frame: median {fromStart[fromStart.Length / 2]:0} ms (each: {string.Join(", ", launches.Select(l => $"{l.FromProcessStart:0}"))})");
Console.WriteLine($"  launch -> first-frame line seen by this benchmark: median {seen[seen.Length / 2]:0} ms");
return 0;
