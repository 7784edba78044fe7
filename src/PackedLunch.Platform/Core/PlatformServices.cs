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

    public string ApplicationId { get; init; } = "com.packedlunch.game";

    public int PlatformCode { get; init; } = DesktopPlayerPlatform;

    public bool QuitRequested { get; private set; }

    public event Action? QuitAsked;

    public void Quit()
    {
        QuitRequested = true;
        QuitAsked?.Invoke();
    }
}
