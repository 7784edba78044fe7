using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Bench;

/// <summary>
/// The game built the two ways it reaches people, from the sources the benchmark was built from,
/// each into a folder of the benchmark's own: published for this machine with its publish profile
/// (self-contained, compiled ahead of time), as players get it, and the build that a plain
/// `dotnet run` of the game makes (the Debug configuration, compiled as it runs).
/// </summary>
internal static class GameBuilds
{
    public const string Profile = "linux-x64";

    /// <summary>The published game's executable; throws when publishing fails.</summary>
    public static string Published()
    {
        var folder = Path.Combine(Path.GetTempPath(), "packedlunch-bench-published");
        Dotnet("publish", $"-p:PublishProfile={Profile}", $"-p:PublishDir={folder}/", "-p:PublishDesktopFiles=false");
        return Path.Combine(folder, "PackedLunch");
    }

    /// <summary>The executable `dotnet run` would start; throws when building fails.</summary>
    public static string DotnetRun()
    {
        var folder = Path.Combine(Path.GetTempPath(), "packedlunch-bench-dotnet-run");
        Dotnet("build", "-c", "Debug", "-o", folder);
        return Path.Combine(folder, "PackedLunch");
    }

    private static void Dotnet(string verb, params string[] options)
    {
        var (code, said) = ProcessTools.Run("dotnet", [verb, Path.Combine(Repository(), "src", "PackedLunch.Desktop"), .. options, "-v", "quiet", "-nologo"]);
        if (code != 0)
        {
            throw new InvalidOperationException($"dotnet {verb} of the game failed:\n{said}");
        }
    }

    // The checkout the benchmark was built in: the folder above its output that holds the solution.
    private static string Repository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PackedLunch.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The benchmark is not inside the game's checkout, so it cannot build the game.");
    }
}
