using PackedLunch.Desktop.CommandLine;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Hosting;

/// <summary>Which profile folder a run keeps its progress, window and log in, and whether it may start on it.</summary>
internal static class ProfileChoice
{
    /// <summary>The folder named by --profile; else the designer's own for a designer's run (a level named on the command line); else the player's.</summary>
    public static string Folder(HostOptions options) =>
        options.ProfileDirectory
        ?? (options.Designer ? ProfileLocation.DesignerDirectory() : ProfileLocation.DefaultDirectory());

    /// <summary>
    /// Why the run must not start on this profile, with its exit code; null when it may. Another copy
    /// holding it, or a lock that failed for any other reason, stops the run (two copies would write
    /// over each other's progress). A folder that cannot be written stops it only when the command
    /// line named it; the player's own folder plays on, saying that progress is not being saved.
    /// </summary>
    public static (string Line, int ExitCode)? Refusal(HostOptions options, string profile, ProfileLockResult taken)
    {
        if (taken.InUse)
        {
            return ($"the profile {profile} is in use by another copy of the game; close it first or start this one with --profile DIR.", 1);
        }

        if (taken.Failure is { } failure)
        {
            return ($"could not lock the profile's lock file {taken.Path} ({failure}); not starting, as another copy could then play the same profile.", 1);
        }

        if (taken.Unwritable is { } unwritable && options.ProfileDirectory is not null)
        {
            return ($"--profile {profile}: the folder cannot be written ({unwritable}); give a folder the game can write.", 2);
        }

        return null;
    }
}

/// <summary>What a run learnt about its profile before the game was made: the folder, and why it cannot be written (null while it can).</summary>
internal sealed record StartFacts(string Profile, string? Unwritable);
