using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Files;

/// <summary>
/// The one way the game writes a file: the new content goes to a temporary file beside it that is
/// forced to disk, then renamed over the old file in one atomic step, so at every moment the file
/// is either the old one or the new one, whole. A folder, a named pipe, a device, a socket or a
/// link standing where the file or its temporary file (or its backup) goes is moved aside to a
/// name of its own, said in one line, and the file is written anyway. A write that fails leaves
/// the old file as it was; nothing here throws for a fault of the disk.
/// </summary>
public static class CarefulFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes one of the game's own files (in the profile folder), moving aside whatever special file stands in its way.</summary>
    public static FileWriteResult Write(string path, byte[] content, ILog log) =>
        Write(path, content, log, backup: null, DiskSaveSteps.Instance, TimeProvider.System);

    /// <summary>
    /// Writes a file that a player or a designer named (a screenshot, an art sheet, a sound, a
    /// desktop file, a level): the same careful steps, but anything other than a regular file at
    /// that path (a device such as /dev/null, a pipe, a folder, a link) is refused and left where it
    /// is. Only the game's own folders are tidied; a path from outside never renames what it names.
    /// </summary>
    public static FileWriteResult WriteRequested(string path, byte[] content, ILog log) =>
        Write(path, content, log, backup: null, DiskSaveSteps.Instance, TimeProvider.System, refuseSpecial: true);

    /// <param name="backup">Where the file's previous version is kept, if anywhere.</param>
    /// <param name="refuseSpecial">Refuse, rather than move aside, what is not a regular file where the file or its temporary file goes.</param>
    internal static FileWriteResult Write(string path, byte[] content, ILog log, string? backup, ISaveSteps steps, TimeProvider time, bool refuseSpecial = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(content);
        var step = "creating the folder";
        string? temporary = null;
        try
        {
            var full = Path.GetFullPath(path);
            temporary = full + TemporarySuffix;
            if (refuseSpecial)
            {
                step = "checking what stands there";
                RefuseSpecial(full, steps);
                RefuseSpecial(temporary, steps);
                step = "creating the folder";
            }

            steps.CreateFolder(Path.GetDirectoryName(full)!);

            step = "writing the temporary file";
            ClearTemporary(temporary, steps, log, time);
            steps.WriteNew(temporary, content);

            step = "replacing the file";
            var kind = steps.KindAt(full);
            if (kind is { } standing && standing != FileKind.Regular)
            {
                MoveAside(full, standing, "the file", log, time);
                kind = steps.KindAt(full);
            }

            if (backup is not null && kind == FileKind.Regular)
            {
                if (steps.KindAt(backup) is { } atBackup && atBackup != FileKind.Regular)
                {
                    MoveAside(backup, atBackup, "its backup", log, time);
                }

                steps.Replace(temporary, full, backup);
            }
            else
            {
                steps.Move(temporary, full);
            }

            steps.FlushFolder(Path.GetDirectoryName(full)!);
            return new FileWriteResult(full, true, "", null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // A partial temporary file is worthless and may be what filled the disk.
            if (temporary is not null && steps.KindAt(temporary) == FileKind.Regular)
            {
                TryDelete(temporary);
            }

            return new FileWriteResult(temporary is null ? path : temporary[..^TemporarySuffix.Length], false, step, ex);
        }
    }

    /// <summary>Removes a file of the game's own (a temporary file left behind); a failure leaves it.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
    }

    private static void RefuseSpecial(string path, ISaveSteps steps)
    {
        if (steps.KindAt(path) is { } kind && kind != FileKind.Regular)
        {
            throw new IOException($"{(path.EndsWith(TemporarySuffix, StringComparison.Ordinal) ? "its temporary file" : "it")} is {FileKinds.Describe(kind)}, not a regular file, and was left as it is");
        }
    }

    // A regular file there is left from a write that was cut off: it is ours and goes. Anything else is set aside.
    private static void ClearTemporary(string temporary, ISaveSteps steps, ILog log, TimeProvider time)
    {
        switch (steps.KindAt(temporary))
        {
            case null:
                return;
            case FileKind.Regular:
                File.Delete(temporary);
                return;
            case { } other:
                MoveAside(temporary, other, "its temporary file", log, time);
                return;
        }
    }

    private static void MoveAside(string path, FileKind kind, string what, ILog log, TimeProvider time)
    {
        var (moved, said) = FileAside.Move(path, "moved", time);
        log.Warn($"{path} ({what}) was {FileKinds.Describe(kind)}, not a regular file; {said}.");
        if (!moved)
        {
            throw new IOException($"{FileKinds.Describe(kind)} stands in the way and {said}");
        }
    }
}

/// <summary>Whether a careful write of the file at <paramref name="Path"/> went through; when not, the step it failed at and why.</summary>
public sealed record FileWriteResult(string Path, bool Written, string Step, Exception? Error)
{
    /// <summary>Why the write failed, in a few words ("the disk is full"); empty when it went through.</summary>
    public string Reason => Error is null ? "" : FileProblems.Reason(Error);

    /// <summary>The failure in one line that starts with the file's path; null when the write went through.</summary>
    public string? Problem => Written ? null : $"{Path}: could not be saved while {Step}: {Reason}";

    /// <summary>For a file asked for on the command line, where a failure ends the run: throws it as one line.</summary>
    public void ThrowIfFailed()
    {
        if (!Written)
        {
            throw new IOException(Problem, Error);
        }
    }
}
