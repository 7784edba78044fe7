using System.Reflection;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Tests.Support;
using PackedLunch.Platform.Files;

namespace PackedLunch.Desktop.Tests.Hosting;

/// <summary>
/// Every file the game reads or writes goes through one of its doors in the engine's Files
/// folder: the safe reader (no blocking open, the kind asked of the open file, a size cap) and
/// the careful writer (temporary file, flush, rename, what is in the way moved aside). Checked on
/// the compiled program, all three assemblies: no other code opens, reads, writes, moves or
/// deletes a file, whether through the runtime, raylib, SkiaSharp or the log library. Asking
/// whether a file exists, its size or time, and listing a folder are not reading a file.
/// </summary>
public sealed class FileDoorTests
{
    private static readonly Assembly[] Program =
        [typeof(CarefulFile).Assembly, typeof(Game.GameApp).Assembly, typeof(GameHooks).Assembly];

    // Members of these types that only ask about a file without opening it.
    private static readonly HashSet<string> Questions =
        ["Exists", "GetAttributes", "get_Exists", "get_Length", "get_Attributes", "get_LastWriteTimeUtc", "get_LinkTarget", "get_FullName", "get_Name",
         "EnumerateFiles", "EnumerateDirectories", "EnumerateFileSystemEntries", "GetFiles", "GetDirectories", ".ctor"];

    [Fact]
    public void Only_the_doors_open_read_write_or_move_a_file()
    {
        var around = Program
            .SelectMany(a => a.GetTypes())
            .Where(t => !IsDoor(t))
            .SelectMany(t => CompiledCode.MethodsOf(t).SelectMany(m => CompiledCode.MembersNamedBy(m).Where(TouchesAFile).Select(used => $"{t.FullName}.{m.Name} uses {Describe(used)}")))
            .Distinct()
            .Where(use => !IsTheLogsSink(use))
            .ToList();

        Assert.True(around.Count == 0, "File access around the doors:\n" + string.Join('\n', around));
    }

    [Fact]
    public void The_check_sees_the_doors_own_file_access()
    {
        // The doors do touch files; a scan that missed what they do would pass anything.
        var inDoors = typeof(CarefulFile).Assembly.GetTypes().Where(IsDoor)
            .SelectMany(t => CompiledCode.MethodsOf(t).SelectMany(CompiledCode.MembersNamedBy).Where(TouchesAFile))
            .Select(Describe)
            .ToHashSet();

        Assert.Contains("System.IO.File.Delete", inDoors);
        Assert.Contains("System.IO.FileStream..ctor", inDoors);
        Assert.Contains("System.IO.File.Replace", inDoors);
        Assert.Contains("System.IO.RandomAccess.Read", inDoors);
    }

    [Fact]
    public void The_log_library_writes_only_a_file_the_append_door_readied()
    {
        var opened = CompiledCode.MethodsOf(typeof(FileLog))
            .Concat(typeof(FileLog).GetNestedTypes(CompiledCode.Declared).SelectMany(CompiledCode.MethodsOf))
            .SelectMany(CompiledCode.MembersNamedBy)
            .Select(Describe)
            .ToHashSet();

        Assert.Contains("PackedLunch.Platform.Files.AppendFile.Prepare", opened);
        Assert.Contains(opened, use => use.StartsWith("Serilog.FileLoggerConfigurationExtensions.File", StringComparison.Ordinal));
    }

    private static bool IsDoor(Type type) =>
        type.Namespace == typeof(CarefulFile).Namespace || (type.DeclaringType is { } outer && IsDoor(outer));

    // The log library's file sink appends to the log file, which the append door has readied and whose writes the guard watches.
    private static bool IsTheLogsSink(string use) =>
        (use.StartsWith(typeof(FileLog).FullName + ".", StringComparison.Ordinal) || use.StartsWith(typeof(FileLog).FullName + "+", StringComparison.Ordinal))
        && use.Contains("Serilog.FileLoggerConfigurationExtensions.File", StringComparison.Ordinal);

    private static bool TouchesAFile(MemberInfo member)
    {
        var type = member.DeclaringType;
        var name = member.Name;
        switch (type?.FullName)
        {
            case "System.IO.File":
            case "System.IO.Directory":
                return !Questions.Contains(name);
            case "System.IO.FileInfo":
            case "System.IO.DirectoryInfo":
            case "System.IO.FileSystemInfo":
                return !Questions.Contains(name);
            case "System.IO.FileStream":
            case "System.IO.RandomAccess":
            case "Microsoft.Win32.SafeHandles.SafeFileHandle":
            case "SkiaSharp.SKFileWStream":
            case "SkiaSharp.SKFileStream":
            case "Serilog.FileLoggerConfigurationExtensions":
                return true;
            case "System.IO.StreamReader":
            case "System.IO.StreamWriter":
                // Made over a path, they open the file themselves; over a stream they do not.
                return member is ConstructorInfo constructor && constructor.GetParameters().FirstOrDefault()?.ParameterType == typeof(string);
            case "Raylib_cs.Raylib":
                return member is MethodBase method && method.GetParameters().Any(p => p.Name is { } n && (n.Contains("fileName", StringComparison.OrdinalIgnoreCase) || n.Contains("filePath", StringComparison.OrdinalIgnoreCase)));
            case "SkiaSharp.SKData":
            case "SkiaSharp.SKBitmap":
            case "SkiaSharp.SKImage":
            case "SkiaSharp.SKTypeface":
            case "SkiaSharp.SKCodec":
                return member is MethodBase fromPath && (name is "FromFile" || (name is "Create" or "Decode" && fromPath.GetParameters().FirstOrDefault()?.ParameterType == typeof(string)));
            default:
                return false;
        }
    }

    private static string Describe(MemberInfo member) => $"{member.DeclaringType?.FullName}.{member.Name}";
}
