using System.Diagnostics;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>
/// The game in its window loses its sound server while the music plays, and must play on and quit as
/// asked. It is asked to end only after the loss, so a slow start (sounds made late on a busy machine)
/// cannot end the run before the server has gone.
/// </summary>
public sealed class SoundServerLossTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-soundloss-").FullName;

    [Fact]
    public async Task A_sound_server_that_goes_away_mid_game_neither_crashes_nor_hangs_the_game()
    {
        if (display.SkipReason is not null)
        {
            Assert.Skip(display.SkipReason);
        }
        using var server = new NullSinkServer();
        if (server.SkipReason is not null)
        {
            Assert.Skip(server.SkipReason);
        }
        var start = new ProcessStartInfo(ProcessTools.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { GameProcess.GameDll, "--verbose", "--frames", "6000", "--profile", Path.Combine(_scratch, "profile") })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Name;
        start.Environment["PULSE_SERVER"] = $"unix:{server.Socket}";
        using var game = Process.Start(start)!;
        var output = new List<string>();
        var soundsReady = new ManualResetEventSlim(false);
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (output)
                {
                    output.Add(line);
                }

                if (line.Contains("sounds ready", StringComparison.Ordinal))
                {
                    soundsReady.Set();
                }
            }
        };
        game.BeginOutputReadLine();
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);

        var heardSounds = soundsReady.Wait(TimeSpan.FromSeconds(90), TestContext.Current.CancellationToken);
        Thread.Sleep(500);
        server.StopServer();

        // Two seconds of play with no server: the game must still be running, then end when asked.
        var endedOnItsOwn = game.WaitForExit(2000);
        var asked = !endedOnItsOwn && ProcessTools.AskToEnd(game);
        var exited = game.WaitForExit(GameProcess.Limit);
        if (!exited)
        {
            game.Kill(entireProcessTree: true);
        }

        game.WaitForExit();
        var said = string.Join("\n", output) + "\n" + await errors;
        Assert.True(heardSounds, said);
        Assert.False(endedOnItsOwn, "the game ended as its sound server went away\n" + said);
        Assert.True(asked, "the game could not be asked to end\n" + said);
        Assert.True(exited, "the game did not quit after its sound server went away\n" + said);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{said}");
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);
}
