using PackedLunch.Platform.Files;

namespace PackedLunch.Platform.Tests.FaultSuites;

/// <summary>How a step of a save fails.</summary>
public enum SaveFault
{
    /// <summary>The disk is full: the step does nothing and fails.</summary>
    NoSpace,

    /// <summary>The system refuses the step.</summary>
    NoPermission,

    /// <summary>The step does half its work, then the disk is full: half the file written, or the backup made but the new file not renamed.</summary>
    HalfWay,
}

/// <summary>The save steps on the real disk, one of which fails when a fault is armed for the next save.</summary>
internal sealed class FaultySaveSteps : ISaveSteps
{
    private readonly DiskSaveSteps _disk = DiskSaveSteps.Instance;
    private (int Step, SaveFault Kind)? _armed;
    private bool _diskFull;

    /// <summary>Steps taken since the last <see cref="Arm"/>; 0 means no save was tried.</summary>
    public int Steps { get; private set; }

    /// <summary>True once the armed fault has struck.</summary>
    public bool Struck { get; private set; }

    /// <summary>Makes step <paramref name="step"/> (0 = the first) of the next saves fail; null lets every step work.</summary>
    public void Arm((int Step, SaveFault Kind)? fault)
    {
        _armed = fault;
        Steps = 0;
        Struck = false;
    }

    /// <summary>While true, every save fails at writing its temporary file, as on a full disk.</summary>
    public void DiskFull(bool full) => _diskFull = full;

    public void CreateFolder(string path)
    {
        Strike(path, () => { });
        _disk.CreateFolder(path);
    }

    public void WriteNew(string path, byte[] content)
    {
        if (_diskFull)
        {
            throw new IOException($"No space left on device : '{path}'", 28);
        }

        Strike(path, () => _disk.WriteNew(path, content[..(content.Length / 2)]));
        _disk.WriteNew(path, content);
    }

    public FileKind? KindAt(string path) => _disk.KindAt(path);

    public void Replace(string source, string destination, string backup)
    {
        Strike(destination, () => File.Copy(destination, backup, overwrite: true));
        _disk.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        Strike(destination, () => { });
        _disk.Move(source, destination);
    }

    public void FlushFolder(string path)
    {
        Strike(path, () => { });
        _disk.FlushFolder(path);
    }

    private void Strike(string path, Action halfOfIt)
    {
        var step = Steps++;
        if (_armed is not { } fault || fault.Step != step)
        {
            return;
        }

        Struck = true;
        switch (fault.Kind)
        {
            case SaveFault.NoPermission:
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            case SaveFault.HalfWay:
                halfOfIt();
                throw new IOException($"No space left on device : '{path}'", 28);
            default:
                throw new IOException($"No space left on device : '{path}'", 28);
        }
    }
}
