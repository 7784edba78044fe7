using System.Diagnostics;
using System.Globalization;
using PackedLunch.Desktop.Window;
using Raylib_cs;

// The yardstick the benchmark holds the game against: a plain raylib window of the game's size that
// clears and writes one line of text at 60 frames a second, and nothing else. It opens the window
// with the game's flags and the game's process settings, says which settings those are, and reports
// its first frame the way the game does, so both are timed alike.
//   PackedLunch.BareWindow [--frames N] [--report-renderer]
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var frames = long.MaxValue;
var reportRenderer = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length:
            frames = long.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--report-renderer":
            reportRenderer = true;
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

ProcessTuning.Apply();
Console.WriteLine(ProcessTuning.Describe());

// raylib names the OpenGL renderer among its start-up lines; otherwise it stays as quiet as the game.
Raylib.SetTraceLogLevel(reportRenderer ? TraceLogLevel.Info : TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened.");
    return 1;
}

Raylib.SetTargetFPS(60);
for (long frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(12, 11, 14, 255));
    Raylib.DrawText("A bare window", 20, 20, 30, Color.RayWhite);
    Raylib.EndDrawing();
    if (frame == 1)
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"First frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after process start.");
    }
}

Raylib.CloseWindow();
return 0;
