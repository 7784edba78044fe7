/*
 * Checks that a profile folder has one holder at a time, and that a refusal says whether the
 * profile is in use, cannot be written or could not be locked. ProfileLock.Take returns a result
 * in each of these cases, and the lock is held until that result is disposed, so the using scopes
 * decide when it is free again. One test calls LockFile directly to inject a refusal from the
 * system.
 */
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Tests.Shared;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>One game per profile, within one process; the lock's release on a kill is shown with the real game in the desktop tests.</summary>
public sealed class ProfileLockTests : IDisposable
{
    private readonly TempDirectory _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_profile_cannot_be_taken_again_until_it_is_let_go()
    {
        // This folder does not exist yet, so Take has to create it before it can lock anything.
        var profile = Path.Combine(_folder.Path, "new profile");
        // The block form ends the hold before the last Take; a using declaration would keep it
        // until the method returns.
        using (var first = ProfileLock.Take(profile, _log))
        {
            Assert.NotNull(first.Lock);
            Assert.Equal((false, null, null), (first.InUse, first.Unwritable, first.Failure));

            using var second = ProfileLock.Take(profile, _log);
            Assert.Null(second.Lock);
            Assert.True(second.InUse);
        }

        using var again = ProfileLock.Take(profile, _log);
        Assert.NotNull(again.Lock);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_lock_leaves_the_preferences_alone_and_other_profiles_free()
    {
        var store = new JsonFilePreferenceStore(_folder.Path, _log);
        store.SetInt("level", 3);
        using var held = ProfileLock.Take(_folder.Path, _log);

        store.SetInt("level", 4);
        // This profile lies inside the locked folder, so the test also shows that a lock does not
        // cover subfolders.
        using var other = ProfileLock.Take(Path.Combine(_folder.Path, "other"), _log);

        Assert.Equal(4, new JsonFilePreferenceStore(_folder.Path, _log).GetInt("level"));
        Assert.NotNull(other.Lock);
        Assert.False(other.InUse);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_profile_that_is_a_file_cannot_be_written_and_is_not_taken_for_one_in_use()
    {
        var notAFolder = _folder.File("a file");
        File.WriteAllText(notAFolder, "x");

        using var taken = ProfileLock.Take(notAFolder, _log);

        Assert.Null(taken.Lock);
        Assert.False(taken.InUse);
        // A caller can tell this case from a running game by Unwritable, since Lock is null in
        // both.
        Assert.NotNull(taken.Unwritable);
        Assert.Null(taken.Failure);
    }

    public static TheoryData<string> InTheWay => ["folder", "named pipe", "socket", "link loop", "link to a device", "link to nowhere"];

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void Anything_but_a_file_where_the_lock_goes_is_moved_aside_in_one_line_and_the_lock_held(string what)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "pipes, sockets and devices are made here on Linux");
        var lockPath = _folder.File(ProfileLock.FileName);
        // PlaceInTheWay returns false for the kind it does not make, "link to nowhere", which is
        // then created here with a target that does not exist.
        if (!SpecialFiles.PlaceInTheWay(what, lockPath))
        {
            File.CreateSymbolicLink(lockPath, _folder.File("nowhere"));
        }

        // Opening a named pipe can block, so the time limit makes a hang fail the test.
        using var taken = SpecialFiles.WithinSeconds(() => ProfileLock.Take(_folder.Path, _log), what);

        Assert.NotNull(taken.Lock);
        Assert.Equal((null, null), (taken.Unwritable, taken.Failure));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(lockPath, line, StringComparison.Ordinal);
        Assert.Contains("kept it as profile.lock.moved-", line, StringComparison.Ordinal);
        Assert.Equal(FileKind.Regular, FileKinds.At(lockPath));
        // Creating a file through a dangling link would create its target, so "nowhere" must still
        // be missing.
        Assert.False(File.Exists(_folder.File("nowhere")), "the lock followed a link");
        // A second attempt must be refused, which proves that the new file is really locked and
        // not merely present.
        using var second = ProfileLock.Take(_folder.Path, _log);
        Assert.True(second.InUse);
    }

    [Fact]
    public void A_lock_the_system_refuses_is_a_failure_not_a_profile_in_use()
    {
        var path = _folder.File(ProfileLock.FileName);

        // The injected function returns 37, which LockFile must report as Failed with a message
        // and not as a profile in use.
        using var file = LockFile.Take(path, _log, TimeProvider.System, _ => 37, out var outcome, out var problem, out _);

        Assert.Null(file);
        Assert.Equal(LockOutcome.Failed, outcome);
        Assert.Contains("the system refused the lock", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void The_lock_file_names_the_process_that_holds_it()
    {
        using var held = ProfileLock.Take(_folder.Path, _log);

        // The game's own reader takes no lock, where the runtime's would ask for a shared one and be refused.
        var read = SmallFile.Read(_folder.File(ProfileLock.FileName), 64);

        // The content is the decimal process id and a newline. An int has at most ten digits, so
        // 11 bytes are enough and the limit of 64 cuts nothing off.
        Assert.Equal($"{Environment.ProcessId}\n", System.Text.Encoding.ASCII.GetString(read.Content));
    }
}
