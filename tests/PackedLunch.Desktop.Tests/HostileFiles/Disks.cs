using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.HostileFiles;

/// <summary>
/// Small disks of a test's own: a tmpfs mounted on a folder, filled up or made read-only. Only
/// root may mount (as CI runs); elsewhere the cases that need one say so and are skipped, and the
/// store's own fault suite fails its writes as a full disk would.
/// </summary>
internal static class Disks
{
    public const long Bytes = 512 * 1024;

    private static readonly Lazy<string?> Refusal = new(Probe);

    /// <summary>Null when this process may mount a tmpfs; otherwise why not.</summary>
    public static string? CannotMount => Refusal.Value;

    public static void Mount(string folder)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={Bytes}", "tmpfs", folder);
    }

    public static void Fill(string folder)
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.CreateNew);
        var block = new byte[16 * 1024];
        try
        {
            for (var written = 0L; written <= Bytes; written += block.Length)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full: what the test wanted.
        }
    }

    public static void MakeReadOnly(string folder) => Run("mount", "-o", "remount,ro", folder);

    public static void Unmount(string folder) => ProcessTools.Run("umount", ["-l", folder]);

    private static void Run(string program, params string[] args)
    {
        var (code, output) = ProcessTools.Run(program, args);
        if (code != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {output}");
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "mounting a small tmpfs for a full or read-only disk needs root on Linux (CI runs as root)";
        }

        var folder = Directory.CreateTempSubdirectory("packedlunch-mount-probe-").FullName;
        try
        {
            var (code, output) = ProcessTools.Run("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", folder]);
            if (code != 0)
            {
                return $"this machine refuses to mount a tmpfs: {output.Trim()}";
            }

            Unmount(folder);
            return null;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}
