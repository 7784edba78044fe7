using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Services;

namespace PackedLunch.Platform.Core;

/// <summary>
/// The services of the platform the game runs on. The defaults record what the game asked
/// for and touch nothing outside the process, so tests and headless runs are safe.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>The platform code of the designer's authoring mode, which plays the level it is given.</summary>
    public const int DesignerPlatform = 0;

    /// <summary>The platform code the shipped desktop game reports.</summary>
    public const int DesktopPlayerPlatform = 2;

    public ILog Log { get; init; } = new RecordingLog();

    public IUrlOpener Urls { get; init; } = new RecordingUrlOpener();

    public IReachability Reachability { get; init; } = new FixedReachability();

    public IVibration Vibration { get; init; } = new RecordingVibration();

    /// <summary>How much the game may move on screen; shared with the host, whose view shake reads it.</summary>
    public MotionPreference Motion { get; init; } = new();

    /// <summary>The ad-mediation service; the default records the calls and shows nothing.</summary>
    public IAdMediation Ads { get; init; } = new RecordingAdMediation();

    /// <summary>The game's key and ad units with the ad service.</summary>
    public AdAccount AdAccount { get; init; } = AdAccount.Unconfigured;

    public string ApplicationId { get; init; } = "com.packedlunch.game";

    public int PlatformCode { get; init; } = DesktopPlayerPlatform;

    /// <summary>The folder of the language files, one per language ("en.json", "de.json", ...): beside the program.</summary>
    public string LanguagesFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "languages");

    /// <summary>
    /// The language the player's system speaks ("de-AT"), which the game starts in the first time
    /// it runs; null when it names none. The default is English, so tests speak English on every machine.
    /// </summary>
    public string? SystemLanguage { get; init; } = "en";

    public bool QuitRequested { get; private set; }

    /// <summary>What the process should exit with once the game has quit: 0 unless a quit said it failed.</summary>
    public int ExitCode { get; private set; }

    public event Action? QuitAsked;

    /// <param name="exitCode">Not 0 when the run failed at what it was asked to do (a bot that could not finish, say).</param>
    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        if (exitCode != 0)
        {
            ExitCode = exitCode;
        }

        QuitAsked?.Invoke();
    }
}
