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

    private (int ExitCode, string Output) Run(string[] args, string? display) =>
        ProcessTools.Run(game.Wine!, [game.Executable!, .. args], game.Environment(display), Published.RunLimit);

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
        private readonly string _prefixFolder = Directory.CreateTempSubdirectory("packedlunch-wineprefix-").FullName;

        public Published()
        {
            Wine = ProcessTools.FindOnPath("wine64") ?? (File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : null);
            if (!OperatingSystem.IsLinux() || Wine is null)
            {
                SkipReason = "Wine is not installed (apt-get install wine64), so the Windows build cannot be run here.";
                return;
            }

            PublishedGames.Publish("win-x64", _folder);

            Executable = Path.Combine(_folder, "PackedLunch.exe");

            // Wine's prefix is this run's own, made without a display and without the .NET Framework
            // and browser add-ons it would offer to fetch (the game needs neither). A prefix shared
            // between test runs shares one Wine server too: two runs at once then hung each other.
            var boot = Environment(display: null);
            boot["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
            var (booted, said) = ProcessTools.Run(Wine, ["wineboot", "--init"], boot, RunLimit);
            if (booted != 0)
            {
                throw new InvalidOperationException($"Wine could not make its prefix:\n{said}");
            }
        }

        /// <summary>The longest any one Wine run may take; the headless run through every level takes well under it.</summary>
        public static TimeSpan RunLimit { get; } = TimeSpan.FromMinutes(4);

        private string Prefix => Path.Combine(_prefixFolder, "wine");

        public string? Wine { get; }

        public string? Executable { get; }

        public string? SkipReason { get; }

        /// <summary>
        /// Wine's settings for a run: this test run's own prefix; no debug chatter; the runtime's W^X
        /// off, which it needs under Wine; the display, for a window.
        /// </summary>
        public Dictionary<string, string> Environment(string? display)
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

        public void Dispose()
        {
            // The prefix's Wine server and its services end with it, before its folder goes.
            if (Wine is not null && Directory.Exists(Prefix))
            {
                var server = Path.Combine(Path.GetDirectoryName(Wine)!, "wineserver");
                if (File.Exists(server))
                {
                    ProcessTools.Run(server, ["-k"], new Dictionary<string, string> { ["WINEPREFIX"] = Prefix }, TimeSpan.FromSeconds(30));
                }
            }

            Directory.Delete(_folder, recursive: true);
            Directory.Delete(_prefixFolder, recursive: true);
        }
    }
}
