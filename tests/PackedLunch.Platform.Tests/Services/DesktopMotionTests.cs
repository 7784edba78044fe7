/*
 * Runs small shell scripts in place of the desktop's settings program and checks how their output
 * becomes a yes, a no or no answer. FromCommand starts the program, waits up to a limit and hands
 * what it printed to a parser such as GnomeAnimations. Null means the desktop said nothing usable,
 * which covers odd output, failure, a hang and a missing program alike. The Mac parser is tested
 * on strings alone, so it needs no process.
 */
using System.Diagnostics;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Tests.ServicesTests;

/// <summary>Reading the desktop's motion setting through a stand-in of its settings program.</summary>
public sealed class DesktopMotionTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(800);

    private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-motion-").FullName;

    // What the stand-in does, and what the reading makes of it.
    public static TheoryData<string, string, bool?> Answers => new()
    {
        { "animations off", "echo false", true },
        { "animations on", "echo true", false },
        { "quoted or odd output", "echo \"'false'\"", null },
        { "nothing printed", "true", null },
        { "the schema is missing", "echo 'No such schema' >&2; exit 1", null },
        { "a question on its input", "read answer; echo false", true },
        { "printed with spaces round it", "printf '  false  \\n\\n'", true },
    };

    /// <summary>
    /// The answer is turned round: the program says whether animations are on, the result whether
    /// less motion is wanted, so "false" gives true. The script that reads its input must still
    /// answer in time, so it may not be left waiting for someone to type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void The_settings_program_s_answer_is_read_and_anything_else_says_nothing(string behaviour, string script, bool? asks)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "the stand-in settings program is a POSIX shell");
        Assert.True(asks == DesktopMotion.FromCommand("/bin/sh", ["-c", script], DesktopMotion.GnomeAnimations, Limit), behaviour);
    }

    [Fact]
    public void A_settings_program_that_hangs_is_given_up_on_within_its_time_and_ended()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the stand-in's process is looked for in /proc");
        var pidFile = Path.Combine(_folder, "pid");
        var clock = Stopwatch.StartNew();
        // The shell writes its own process id, and exec then puts sleep in its place under the
        // same id, so the file names the process that hangs.
        var asks = DesktopMotion.FromCommand("/bin/sh", ["-c", $"echo $$ > '{pidFile}'; exec sleep 30"], DesktopMotion.GnomeAnimations, Limit);

        Assert.Null(asks);
        // The lower bound proves that the full limit was waited out; the three seconds above it
        // allow for a slow machine.
        Assert.InRange(clock.Elapsed, Limit, Limit + TimeSpan.FromSeconds(3));
        var pid = File.ReadAllText(pidFile).Trim();
        // On Linux an ended process that has not been reaped keeps its /proc entry with an empty
        // cmdline, so an empty file counts as gone too.
        var gone = SpinWait.SpinUntil(() => !File.Exists($"/proc/{pid}/cmdline") || File.ReadAllText($"/proc/{pid}/cmdline").Length == 0, TimeSpan.FromSeconds(3));
        Assert.True(gone, $"the stand-in {pid} still runs");
    }

    [Fact]
    public void A_missing_settings_program_says_nothing()
    {
        Assert.Null(DesktopMotion.FromCommand(Path.Combine(_folder, "no-such-program"), [], DesktopMotion.GnomeAnimations, Limit));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("", null)]
    [InlineData("The domain/default pair of (com.apple.universalaccess, reduceMotion) does not exist", null)]
    public void Mac_s_reduce_motion_is_read_from_what_defaults_prints(string printed, bool? asks) =>
        Assert.Equal(asks, DesktopMotion.MacReduceMotion(printed));

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
