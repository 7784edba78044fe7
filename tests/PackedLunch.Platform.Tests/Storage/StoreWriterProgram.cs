/*
 * Supplies the start information for a separate writer process, which the caller starts, reads and
 * kills. StartInfo combines a dotnet host with the staged program; staging copies an existing
 * build output or, failing that, runs a build into a temporary folder. Both routes depend on
 * finding the repository root above the test binaries. Staging happens once per test process, and
 * the temporary folders are removed when that process exits.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace PackedLunch.Platform.Tests.StorageTests;

/// <summary>
/// Finds the PackedLunch.StoreWriter program (building it if no build is found) and stages a private
/// copy that runs against the very PackedLunch.Platform.dll these tests were built with, so the crash
/// test always exercises the store code under test.
/// </summary>
internal static class StoreWriterProgram
{
    private const string ProjectName = "PackedLunch.StoreWriter";

    /// <summary>
    /// Parallel lanes can ask for this at the same moment: one thread stages while the others wait
    /// for its result. An exception is cached as well, so after a failed build later callers get
    /// the same error without building again.
    /// </summary>
    private static readonly Lazy<string> Staged = new(Stage, LazyThreadSafetyMode.ExecutionAndPublication);

    private static string Configuration =>
        typeof(StoreWriterProgram).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";

    /// <summary>
    /// Taken from the runtime that is running the tests, so major 8 and minor 0 give "net8.0".
    /// </summary>
    private static string TargetFramework => $"net{Environment.Version.Major}.{Environment.Version.Minor}";

    public static ProcessStartInfo StartInfo(string storeDirectory)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        // Order matters: the host runs the first argument as the program and hands the second to
        // it as its own argument.
        start.ArgumentList.Add(Staged.Value);
        start.ArgumentList.Add(storeDirectory);
        return start;
    }

    private static string Stage()
    {
        var built = FindBuiltOutput();
        if (built is null)
        {
            built = Build();
            var ownBuild = built;
            // Only a folder built here is deleted on exit; an output that was found belongs to the
            // repository and stays.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDeleteFolder(ownBuild);
        }

        var stage = Path.Combine(Path.GetTempPath(), "packedlunch-tests", "storewriter-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(stage);
        // Copies top-level files only; subfolders of the build output are not staged.
        foreach (var file in Directory.EnumerateFiles(built))
        {
            File.Copy(file, Path.Combine(stage, Path.GetFileName(file)));
        }

        // Has to follow the loop, whose copies do not overwrite and would throw if this file were
        // already there. Here overwriting is needed because the build output may hold its own copy
        // of the library.
        File.Copy(
            Path.Combine(AppContext.BaseDirectory, "PackedLunch.Platform.dll"),
            Path.Combine(stage, "PackedLunch.Platform.dll"),
            overwrite: true);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDeleteFolder(stage);
        return Path.Combine(stage, ProjectName + ".dll");
    }

    private static string? FindBuiltOutput()
    {
        var root = FindRepositoryRoot();
        if (root is null)
        {
            return null;
        }

        string[] candidates =
        [
            Path.Combine(root, "tests", ProjectName, "bin", Configuration, TargetFramework),
            Path.Combine(root, "artifacts", "bin", ProjectName, Configuration.ToLowerInvariant()),
        ];
        // The first folder that really contains the program wins; null sends Stage on to Build.
        return candidates.FirstOrDefault(folder => File.Exists(Path.Combine(folder, ProjectName + ".dll")));
    }

    private static string Build()
    {
        var root = FindRepositoryRoot()
            ?? throw new InvalidOperationException($"Cannot find the {ProjectName} project above {AppContext.BaseDirectory}.");
        var output = Path.Combine(Path.GetTempPath(), "packedlunch-tests", "storewriter-build-" + Guid.NewGuid().ToString("N"));
        var report = string.Empty;

        // Other builds in the same tree can hold files for a moment, so a failed build is retried.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            var start = new ProcessStartInfo(DotnetHost())
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var argument in new[] { "build", ProjectFile(root), "-c", Configuration, "-o", output, "--nologo", "-v", "q" })
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            // Both pipes are drained while the build runs. If one filled up unread, the build
            // would block on writing and never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(4)))
            {
                process.Kill(entireProcessTree: true);
            }

            // Kill only requests the end, so this waits until the process is gone and ExitCode can
            // be read.
            process.WaitForExit();
            if (process.ExitCode == 0 && File.Exists(Path.Combine(output, ProjectName + ".dll")))
            {
                return output;
            }

            // Replaced on each attempt, so the final exception shows the output of the last one
            // only.
            report = stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult();
            // The pause grows with the attempt: 5 seconds after the first failure, 10 after the
            // second.
            Thread.Sleep(TimeSpan.FromSeconds(attempt * 5));
        }

        throw new InvalidOperationException($"Building {ProjectName} failed:\n{report}");
    }

    private static string? FindRepositoryRoot()
    {
        // Climbs one parent at a time; Parent is null at the drive root, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(ProjectFile(folder.FullName)))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    private static string ProjectFile(string root) => Path.Combine(root, "tests", ProjectName, ProjectName + ".csproj");

    private static string DotnetHost()
    {
        // Candidates go from most to least specific: the host named by the SDK, the current
        // process if it is dotnet itself, the host belonging to the loaded runtime, and last the
        // bare name, which is left to the system's search path.
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        // The runtime lives in <dotnet root>/shared/Microsoft.NETCore.App/<version>/.
        var runtime = new DirectoryInfo(RuntimeEnvironment.GetRuntimeDirectory());
        // Three steps up from the version folder: Microsoft.NETCore.App, then shared, then the
        // dotnet root.
        var root = runtime.Parent?.Parent?.Parent?.FullName;
        var host = root is null ? null : Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return host is not null && File.Exists(host) ? host : "dotnet";
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            // Runs during process exit, where a folder that is still locked or already gone must
            // not turn into an unhandled exception.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
