using PackedLunch.Desktop.Hosting;
using PackedLunch.Desktop.Tests.Smoke;
using PackedLunch.Desktop.Tests.Support;

namespace PackedLunch.Desktop.Tests.Publishing;

/// <summary>
/// The game as published for Linux has the runtime's assemblies trimmed to what it uses. Whatever
/// the game reaches only by reflection (its settings, its saved window place) could be lost there
/// and still pass every test of the build, so the trimmed game itself is published once (without
/// the slow ahead-of-time step, which changes nothing of what is kept) and played.
/// </summary>
[Collection(PublishedGames.Collection)]
public sealed class TrimmedGameTests(TrimmedGameTests.Published game, XDisplay display)
    : IClassFixture<TrimmedGameTests.Published>, IClassFixture<XDisplay>, IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("packedlunch-trimmed-run-").FullName;

    [Fact]
    public void The_trimmed_game_plays_every_level_headless()
    {
        if (game.SkipReason is not null)
        {
            Assert.Skip(game.SkipReason);
        }

        Assert.Equal((0, GameHooks.NamedVersion + "\n"), Run(["--version"], display: null));

        var (exitCode, output) = Run(["--headless", "--autoplay", "--offline", "--profile", Profile("autoplay")], display: null);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        Assert.Contains("Headless run:", output);
        Assert.Contains("level 16 completed", output);
    }

    [Fact]
    public void The_trimmed_game_reads_its_ad_settings_and_keeps_its_window_place()
    {
        if (game.SkipReason is not null)
        {
            Assert.Skip(game.SkipReason);
        }
        if (display.SkipReason is not null)
        {
            Assert.Skip(display.SkipReason);
        }
        var profile = Profile("window");

        // Long enough for the menu to start the ad network, which needs the shipped key.
        var (exitCode, output) = Run(["--online", "--fixed-step", "--frames", "480", "--profile", profile], display.Name);
        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        Assert.DoesNotContain("without an SDK key", output);
        Assert.Contains("\"Width\"", File.ReadAllText(Path.Combine(profile, "window.json")));

        File.WriteAllText(Path.Combine(profile, "adsettings.json"), """{ "Account": { "TestMode": "maybe" } }""");
        (exitCode, output) = Run(["--online", "--frames", "30", "--profile", profile], display.Name);
        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        Assert.DoesNotContain("could not be read", output);
        Assert.Contains("Account:TestMode its value is not shown, not true or false", output);
    }

    [Fact]
    public void The_trimmed_game_reads_every_language_file_with_its_plural_rule()
    {
        if (game.SkipReason is not null)
        {
            Assert.Skip(game.SkipReason);
        }

        var shipped = Directory.GetFiles(Path.Combine(Path.GetDirectoryName(game.Executable)!, "languages"), "*.json").Select(Path.GetFileName);

        // Every file is read at start, its plural rule parsed by ICU4N, whose parts trimming could lose.
        var (exitCode, output) = Run(["--headless", "--frames", "30", "--offline", "--language", "fr", "--profile", Profile("languages")], display: null);

        Assert.Equal(["de.json", "en.json", "es.json", "fr.json", "pt-BR.json"], shipped.Order());
        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        Assert.DoesNotContain("language file", output);
        Assert.DoesNotContain("English texts", output);
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void The_published_folder_holds_the_licence_and_every_notice()
    {
        if (game.SkipReason is not null)
        {
            Assert.Skip(game.SkipReason);
        }

        var folder = Path.GetDirectoryName(game.Executable)!;
        Assert.Equal(File.ReadAllText(Path.Combine(Checkout.Root, "LICENSE")), File.ReadAllText(Path.Combine(folder, "LICENSE")));
        var notices = File.ReadAllText(Path.Combine(folder, "THIRD-PARTY-NOTICES.txt"));
        Assert.StartsWith(File.ReadAllText(Path.Combine(Checkout.Root, "THIRD-PARTY-NOTICES.txt")), notices);
        Assert.Contains("SkiaSharp and HarfBuzzSharp incorporate third party material", notices);
        Assert.Contains(".NET Runtime uses third-party libraries", notices);
    }

    private string Profile(string name) => Directory.CreateDirectory(Path.Combine(_scratch, name)).FullName;

    private (int ExitCode, string Output) Run(string[] args, string? display)
    {
        // No display given: none at all, as for a headless run on a machine without one.
        var environment = display is null ? new Dictionary<string, string?> { ["DISPLAY"] = null } : null;
        var (exitCode, output, errors) = GameProcess.Run(args, display, environment, game.Executable);
        return (exitCode, output + errors);
    }

    /// <summary>The game published once for this class, with its Linux profile, into a folder of its own.</summary>
    public sealed class Published : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("packedlunch-trimmed-").FullName;

        public Published()
        {
            if (!OperatingSystem.IsLinux() || !RuntimeInformationIsX64())
            {
                SkipReason = "The trimmed game is published with the linux-x64 profile, for a Linux x64 machine.";
                return;
            }

            PublishedGames.Publish("linux-x64", _folder);

            Executable = Path.Combine(_folder, "PackedLunch");
        }

        public string? Executable { get; }

        public string? SkipReason { get; }

        public void Dispose() => Directory.Delete(_folder, recursive: true);

        private static bool RuntimeInformationIsX64() =>
            System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.X64;
    }
}
