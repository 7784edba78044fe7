using System.Buffers.Binary;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;
using SkiaSharp;

namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>
/// The Windows build, published here as a player gets it and run under Wine: a windowed program
/// whose commands still print, a headless run through every level, and a window whose picture
/// matches the Linux build's. The runtime under Wine needs DOTNET_EnableWriteXorExecute=0 (with
/// the runtime's default it stops with an internal error after a few levels); the test sets it for
/// the Windows build alone.
/// </summary>
[Collection(PublishedGames.Collection)]
public sealed class WindowsBuildTests(WindowsBuildTests.Published game, XDisplay display)
    : IClassFixture<WindowsBuildTests.Published>, IClassFixture<XDisplay>, IDisposable
{
    private const int WindowsGui = 2;

    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-wine-run-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void The_exe_is_a_windowed_program_whose_help_still_prints_and_it_plays_every_level_headless()
    {
        SkipUnlessReady();

        Assert.Equal(WindowsGui, Subsystem(File.ReadAllBytes(game.Executable!)));
        var (helpCode, help) = Run(["--help"], display: null);
        Assert.True(helpCode == 0, help);
        Assert.Contains("Usage: PackedLunch [options]", help);

        var (code, output) = Run(["--headless", "--autoplay", "--offline", "--profile", Windows(Profile("autoplay"))], display: null);

        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.Contains("level 16 completed", output);
    }

    [Fact]
    public void A_window_run_shows_the_linux_build_s_picture()
    {
        SkipUnlessReady();
        if (display.SkipReason is not null)
        {
            Assert.Skip(display.SkipReason);
        }

        string[] Args(string profile, string shot) => ["--fixed-step", "--frames", "300", "--offline", "--screenshot", shot, "--profile", profile];
        var (linuxShot, windowsShot) = (Path.Combine(_scratch, "linux.png"), Path.Combine(_scratch, "windows.png"));

        var (code, output) = Run(Args(Windows(Profile("windows")), Windows(windowsShot)), display.Name);
        var linux = GameProcess.Run(Args(Profile("linux"), linuxShot), display.Name);

        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.True(linux.ExitCode == 0, linux.Output + linux.Errors);
        using var onLinux = SKBitmap.Decode(linuxShot);
        using var onWindows = SKBitmap.Decode(windowsShot);
        Assert.Equal((onLinux.Width, onLinux.Height), (onWindows.Width, onWindows.Height));
        var differing = Pictures.DifferingShare(onLinux, onWindows);
        Assert.True(differing < 0.01, $"{differing:P2} of the Windows build's pixels differ from the Linux build's");
    }

    private void SkipUnlessReady()
    {
        if (game.SkipReason is not null)
        {
            Assert.Skip(game.SkipReason);
        }
    }

    private string Profile(string name) => Directory.CreateDirectory(Path.Combine(_scratch, name)).FullName;

    /// <summary>A path as the Windows program sees it: Wine shows the whole Unix tree as drive Z.</summary>
    private static string Windows(string path) => "Z:" + path.Replace('/', '\\');

    private (int ExitCode, string Output) Run(string[] args, string? display)
    {
        var (exitCode, output) = ProcessTools.Run(game.Wine!, [game.Executable!, .. args], Published.Environment(display));
        return (exitCode, output);
    }

    /// <summary>The subsystem field of a PE file's optional header (2: windowed, 3: console).</summary>
    private static int Subsystem(byte[] exe)
    {
        var header = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        return BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(header + 0x5C));
    }

    /// <summary>The game published once with its Windows profile into a folder of its own, and Wine to run it.</summary>
    public sealed class Published : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-windows-").FullName;

        public Published()
        {
            Wine = ProcessTools.FindOnPath("wine64") ?? (File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : null);
            if (!OperatingSystem.IsLinux() || Wine is null)
            {
                SkipReason = "Wine is not installed (apt-get install wine64), so the Windows build cannot be run here.";
                return;
            }

            var (exitCode, output) = ProcessTools.Run(
                ProcessTools.DotnetHost(),
                ["publish", Checkout.DesktopProject, "-p:PublishProfile=win-x64", "-p:PublishReadyToRun=false", "-p:PublishDesktopFiles=false", $"-p:PublishDir={_folder}/", "-nologo"]);
            if (exitCode != 0)
            {
                throw new InvalidOperationException($"dotnet publish failed:\n{output}");
            }

            Executable = Path.Combine(_folder, "PackedLunch.exe");

            // Wine's prefix is made once, without a display and without the .NET Framework and
            // browser add-ons it would offer to fetch (the game needs neither); later runs find it ready.
            Directory.CreateDirectory(Path.GetDirectoryName(Prefix)!);
            var boot = Environment(display: null);
            boot["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
            var (booted, said) = ProcessTools.Run(Wine, ["wineboot", "--init"], boot);
            if (booted != 0)
            {
                throw new InvalidOperationException($"Wine could not make its prefix:\n{said}");
            }
        }

        private static string Prefix => Path.Combine(CacheHome(), "packedlunch-tests", "wine");

        public string? Wine { get; }

        public string? Executable { get; }

        public string? SkipReason { get; }

        /// <summary>
        /// Wine's settings for a run: its own prefix, kept between runs in the user's cache; no debug
        /// chatter; the runtime's W^X off, which it needs under Wine; the display, for a window.
        /// </summary>
        public static Dictionary<string, string> Environment(string? display)
        {
            var environment = new Dictionary<string, string>
            {
                ["WINEPREFIX"] = Prefix,
                ["WINEDEBUG"] = "-all",
                ["DOTNET_EnableWriteXorExecute"] = "0",
            };
            if (display is not null)
            {
                environment["DISPLAY"] = display;
            }

            return environment;
        }

        public void Dispose() => Directory.Delete(_folder, recursive: true);

        private static string CacheHome() =>
            System.Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathFullyQualified(cache)
                ? cache
                : Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile), ".cache");
    }
}
