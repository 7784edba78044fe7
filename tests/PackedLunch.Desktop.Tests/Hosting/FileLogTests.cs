/*
 * Checks the log file kept in a player's profile: its line format, the folding of repeats, rolling
 * over by size, and what happens when it is closed or cannot be made. Most tests open a FileLog on
 * a temporary profile, write to it, dispose it and only then read the file back. The RecordingLog
 * passed to Open takes the place of the console and receives the warning when no file can be
 * opened. The last test runs the whole game as a separate process and compares its output with its
 * log.
 */
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Tests.Hosting;

public sealed class FileLogTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("packedlunch-log-").FullName;

    private string Folder => Path.Combine(_profile, FileLog.FolderName);

    [Fact]
    public void Each_run_appends_its_lines_after_a_start_line_with_repeats_folded()
    {
        for (var run = 1; run <= 2; run++)
        {
            // Disposed at the end of each pass, so the second run opens a file the first has
            // closed. Open returns null when it cannot make the log, hence the exclamation mark.
            using var log = FileLog.Open(_profile, new RecordingLog())!;
            log.Write($"run {run}");
            for (var frame = 0; frame < 100; frame++)
            {
                log.Write("Error Occured");
            }

            // A different line ends the run of repeats, which lets the fold count be written. Its
            // line break must come out escaped, or one message would look like two entries.
            log.Write("line\nwith a break");
        }

        var lines = File.ReadAllLines(Path.Combine(Folder, FileLog.FileName));
        Assert.Equal(2, lines.Count(l => l.Contains($"---- {GameHooks.NamedVersion} started")));
        Assert.Equal(2, lines.Count(l => l.EndsWith(" Error Occured", StringComparison.Ordinal)));
        // Of 100 equal writes the first is kept as it is and the other 99 are counted, once for
        // each of the two runs.
        Assert.Equal(2, lines.Count(l => l.EndsWith(" (the line above 99 more times)", StringComparison.Ordinal)));
        Assert.Contains(lines, l => l.EndsWith(" line\\u000Awith a break", StringComparison.Ordinal));
        // Run 2 has to stand below run 1, which shows that opening appends and does not start the
        // file afresh.
        Assert.True(lines.ToList().FindIndex(l => l.EndsWith(" run 2", StringComparison.Ordinal)) > lines.ToList().FindIndex(l => l.EndsWith(" run 1", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_line_carries_its_level_and_a_command_s_output_is_information()
    {
        using (var log = FileLog.Open(_profile, new RecordingLog())!)
        {
            log.Write("Start Function   01Splash");
            log.Output("level 1 completed");
            log.Warn("Preferences backup is unusable");
            log.Error("Could not save the screenshot");
        }

        // Each line: "2027-01-01 03:47:52.472 [INF] ...", the time of day left out here.
        var lines = File.ReadAllLines(Path.Combine(Folder, FileLog.FileName)).Select(l => l["yyyy-MM-dd HH:mm:ss.fff ".Length..]).ToArray();
        Assert.StartsWith($"[INF] ---- {GameHooks.NamedVersion} started", lines[0]);
        Assert.Equal(
            ["[INF] Start Function   01Splash", "[INF] level 1 completed", "[WRN] Preferences backup is unusable", "[ERR] Could not save the screenshot"],
            lines[1..]);
    }

    [Fact]
    public void Lines_written_after_the_log_closed_are_dropped_without_an_error()
    {
        var log = FileLog.Open(_profile, new RecordingLog())!;
        log.Write("before");
        log.Dispose();

        // Neither a late write nor a second Dispose may throw, since code that is still shutting
        // down can reach a closed log.
        log.Write("after");
        log.Dispose();

        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(Folder, FileLog.FileName)), l => l.EndsWith(" after", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_that_outgrows_its_files_rolls_over_and_keeps_only_the_newest_few()
    {
        var filler = new string('x', 1000);
        using (var log = FileLog.Open(_profile, new RecordingLog())!)
        {
            // Each line is a little over 1000 characters, so this writes about two files' worth
            // more than may be kept and forces the oldest out. The leading number makes the lines
            // differ; equal ones would be folded and the file would hardly grow.
            for (var i = 0; i < (FileLog.FileSizeLimit / 1000) * (FileLog.FilesKept + 2); i++)
            {
                log.Write($"{i} {filler}");
            }

            log.Write("the last line");
        }

        var files = Directory.GetFiles(Folder);
        Assert.Equal(FileLog.FilesKept, files.Length);
        // The extra 2048 bytes leave room for a line that runs past the limit, as a filler line
        // takes just over 1000.
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= FileLog.FileSizeLimit + 2048));
        // Files rolled in quick succession can share a write time, so the name breaks the tie.
        var newest = files.OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f, StringComparer.Ordinal).Last();
        Assert.EndsWith(" the last line", File.ReadAllLines(newest)[^1]);
    }

    [Fact]
    public void A_profile_where_no_log_folder_can_be_made_plays_on_without_a_file_and_says_so_once()
    {
        // A folder cannot be created beneath a plain file, so opening fails here whatever rights
        // the user running the test has.
        var blocked = Path.Combine(_profile, "blocked");
        File.WriteAllText(blocked, "a file where the profile folder should be");
        var console = new RecordingLog();

        Assert.Null(FileLog.Open(blocked, console));
        Assert.Equal(LogLevel.Warning, Assert.Single(console.Entries).Level);
    }

    [Fact]
    public void The_game_writes_the_bot_s_results_to_the_profile_s_log_and_to_the_console_alike()
    {
        var (exitCode, output, errors) = GameProcess.Run(["--headless", "--level", "1", "--autoplay", "--profile", _profile], display: "");

        Assert.True(exitCode == 0, output + errors);
        var file = File.ReadAllText(Path.Combine(Folder, FileLog.FileName));
        // Single requires exactly one such line in the output, and Trim removes a carriage return
        // left by the split. The leading space in the next check is the one between the log's
        // level and the message.
        var completed = output.Split('\n').Single(l => l.StartsWith("level 1 completed", StringComparison.Ordinal)).Trim();
        Assert.Contains(" " + completed, file);
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);
}
