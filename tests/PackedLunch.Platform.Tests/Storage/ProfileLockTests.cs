/*
 * Checks that a profile folder can be held once at a time and that holding it does not disturb the
 * preferences inside. TryTake returns the lock, or null with a flag saying whether another holder
 * is the cause. Disposing the lock lets the profile go, which is why the tests hold it with using.
 */
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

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
        // The folder does not exist yet, so taking the lock has to create it.
        var profile = Path.Combine(_folder.Path, "new profile");
        using (var first = ProfileLock.TryTake(profile, _log, out var firstInUse))
        {
            Assert.NotNull(first);
            Assert.False(firstInUse);

            Assert.Null(ProfileLock.TryTake(profile, _log, out var secondInUse));
            Assert.True(secondInUse);
        }

        // The block above has ended and disposed the first lock, so the same profile is free
        // again.
        using var again = ProfileLock.TryTake(profile, _log, out var againInUse);
        Assert.NotNull(again);
        Assert.False(againInUse);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_lock_leaves_the_preferences_alone_and_other_profiles_free()
    {
        var store = new JsonFilePreferenceStore(_folder.Path, _log);
        store.SetInt("level", 3);
        using var held = ProfileLock.TryTake(_folder.Path, _log, out _);

        store.SetInt("level", 4);
        // This profile lies inside the held one, so a lock must cover its own folder and not those
        // below.
        using var other = ProfileLock.TryTake(Path.Combine(_folder.Path, "other"), _log, out var otherInUse);

        Assert.Equal(4, new JsonFilePreferenceStore(_folder.Path, _log).GetInt("level"));
        Assert.NotNull(other);
        Assert.False(otherInUse);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_profile_that_cannot_hold_a_lock_is_logged_and_not_taken_for_one_in_use()
    {
        var notAFolder = _folder.File("a file");
        // A plain file sits where the profile folder should be, so no lock can be made there.
        File.WriteAllText(notAFolder, "x");

        var taken = ProfileLock.TryTake(notAFolder, _log, out var inUse);

        Assert.Null(taken);
        // The flag stays false so that a caller does not mistake this failure for a second running
        // game.
        Assert.False(inUse);
        Assert.Contains("Could not lock the profile", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }
}
