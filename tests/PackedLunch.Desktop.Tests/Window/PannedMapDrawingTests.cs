using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;
using PackedLunch.Desktop.Window;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Tests.Window;

/// <summary>
/// While the level map pans, its world is moved from a picture kept off screen and only the strip
/// the view moves onto is drawn. A strip missed, a picture kept past a change of the window's
/// size, or a piece moved to the wrong place shows as stale art. The game checks every such frame
/// against the same frame drawn whole (its drawing check) while the map is dragged back and forth,
/// before and after the window is resized, and must find no frame that differs.
/// </summary>
public sealed partial class PannedMapDrawingTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-panned-").FullName;
    private readonly XDisplay _display = new();

    [Fact]
    public async Task The_map_dragged_back_and_forth_and_resized_between_drags_shows_every_frame_as_drawn_whole()
    {
        if (_display.SkipReason is not null)
        {
            Assert.Skip(_display.SkipReason);
        }

        var hand = WindowHand.On(_display.Name);
        Assert.SkipWhen(hand is null, "xdotool is not installed (apt-get install xdotool), so the map cannot be dragged.");

        GameProcess.WriteReturningPlayer(_scratch);
        new WindowPlacement(0, 0, 540, 960, Fullscreen: false).Save(_scratch, new RecordingLog());
        var environment = new Dictionary<string, string?> { [DrawingCheck.Variable] = "1" };
        using var game = GameProcess.Start(["--verbose", "--offline", "--frames", "1500", "--profile", _scratch], _display.Name, environment);
        var lines = new BlockingCollection<string>();
        var output = Task.Run(() => Collect(game.StandardOutput, lines), TestContext.Current.CancellationToken);
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var said = new List<string>();
        try
        {
            var window = hand!.WaitForWindow(game);
            WaitFor(lines, said, "Start Function   02MainMenu");
            Thread.Sleep(2000);
            hand.Click(window, 270, 508);
            WaitFor(lines, said, "Start Function   03LevelMap");
            Thread.Sleep(1500);
            Sweep(hand, window, 470, 70, 600);
            hand.Resize(window, 480, 853);
            Thread.Sleep(1000);

            // On a busy machine the game draws fewer frames a second: the hand sweeps on until the game has drawn all of its own.
            while (!game.HasExited)
            {
                try
                {
                    Sweep(hand, window, 420, 60, 530);
                }
                catch (InvalidOperationException) when (game.WaitForExit(TimeSpan.FromSeconds(5)))
                {
                }
            }
        }
        finally
        {
            if (!game.WaitForExit(GameProcess.Limit))
            {
                game.Kill(entireProcessTree: true);
            }
        }

        await output;
        var all = string.Join('\n', said.Concat(lines)) + "\n" + await errors;
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{all}");
        var report = Report().Match(all);
        Assert.True(report.Success, $"the game did not report its drawing check\n{all}");
        Assert.True(int.Parse(report.Groups["panned"].Value, CultureInfo.InvariantCulture) > 10, $"too few frames were drawn panned to tell: {report.Value}");
        Assert.True(report.Groups["differed"].Value == "0", $"{report.Value}\n{all}");
    }

    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    // Left and right across the map's middle, quickly and slowly, so the view moves by many and by few pixels a frame.
    private static void Sweep(WindowHand hand, string window, int from, int to, int y)
    {
        hand.Drag(window, (from, y), (to, y), 30);
        hand.Drag(window, (to, y), (from, y), 8);
        hand.Drag(window, (from, y), (to, y), 4);
        hand.Drag(window, (to, y), (from, y), 60);
    }

    private static void Collect(StreamReader from, BlockingCollection<string> into)
    {
        while (from.ReadLine() is { } line)
        {
            into.Add(line);
        }

        into.CompleteAdding();
    }

    private static void WaitFor(BlockingCollection<string> lines, List<string> said, string wanted)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60) && !lines.IsCompleted)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromSeconds(1)))
            {
                continue;
            }

            said.Add(line);
            if (line.Contains(wanted, StringComparison.Ordinal))
            {
                return;
            }
        }

        throw new TimeoutException($"The game never said \"{wanted}\":\n{string.Join('\n', said)}");
    }

    [GeneratedRegex(@"Drawing check: \d+ frames drawn in part, (?<panned>\d+) of them panned, (?<differed>\d+) differed")]
    private static partial Regex Report();
}
