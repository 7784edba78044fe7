using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Storage;

/// <summary>
/// One game per profile: a lock file in the profile folder, held open and locked by the system
/// for the whole run. The system lets go of it when the process ends in any way, a crash or a
/// kill included, so it can never be left standing; a second copy of the game on the same
/// profile finds it taken and says so instead of writing over the first one's progress.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    private readonly LockFile _file;

    private ProfileLock(LockFile file) => _file = file;

    /// <summary>
    /// Takes the profile in <paramref name="directory"/>. <see cref="ProfileLockResult.Lock"/> is
    /// null when it is in use, when the folder cannot be written at all (nothing could be saved
    /// there either), or when the lock failed for another reason; the result says which.
    /// </summary>
    public static ProfileLockResult Take(string directory, ILog log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        var file = LockFile.Take(path, log, out var outcome, out var problem, out var unwritable);
        return outcome switch
        {
            LockOutcome.Held => new ProfileLockResult(new ProfileLock(file!), path, InUse: false, Unwritable: unwritable, Failure: null),
            LockOutcome.InUse => new ProfileLockResult(null, path, InUse: true, Unwritable: null, Failure: null),
            LockOutcome.Unwritable => new ProfileLockResult(null, path, InUse: false, Unwritable: problem, Failure: null),
            _ => new ProfileLockResult(null, path, InUse: false, Unwritable: null, Failure: problem),
        };
    }

    public void Dispose() => _file.Dispose();
}

/// <summary>
/// What taking a profile came to: the lock when held; whether another copy has it; why the folder
/// cannot be written (even with the lock held: a full disk, say); why the lock failed otherwise.
/// </summary>
public sealed record ProfileLockResult(ProfileLock? Lock, string Path, bool InUse, string? Unwritable, string? Failure) : IDisposable
{
    public void Dispose() => Lock?.Dispose();
}
