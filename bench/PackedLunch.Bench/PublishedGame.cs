using System.Diagnostics;

namespace PackedLunch.Bench;

/// <summary>
/// The game as players get it: published for this machine with its publish profile (self-contained,
/// compiled ahead of time) into a folder of the benchmark's own, from the sources the benchmark was
/// built from.
/// </summary>
internal static class PublishedGame
{
    public const string Profile = "linux-x64";

    /// <summary>The published game's executable; throws when publishing fails.</summary>
    public static string Publish()
    {
        var repo = Repository();
        var folder = Path.Combine(Path.GetTempPath(), "packedlunch-bench-published");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
        {
            "publish", Path.Combine(repo, "src", "PackedLunch.Desktop"), $"-p:PublishProfile={Profile}", $"-p:PublishDir={folder}/",
            "-p:PublishDesktopFiles=false", "-v", "quiet", "-nologo",
        })
        {
            start.ArgumentList.Add(arg);
        }

        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet publish did not start.");
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"Publishing the game failed:\n{output.Result}{errors.Result}");
        }

        return Path.Combine(folder, "PackedLunch");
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

        throw new InvalidOperationException("The benchmark is not inside the game's checkout, so it cannot publish the game.");
    }
}
