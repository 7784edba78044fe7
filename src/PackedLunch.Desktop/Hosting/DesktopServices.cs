using PackedLunch.Desktop.CommandLine;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Desktop.Hosting;

/// <summary>Builds the engine root with the desktop's real services for a run with these options.</summary>
internal static class DesktopServices
{
    /// <param name="motion">How much the game may move, shared with the host's view shake; a new one when null.</param>
    public static Engine CreateEngine(HostOptions options, StartFacts start, ILog log, IVibration vibration, MotionPreference? motion = null)
    {
        var profile = start.Profile;
        var reachability = Reachability(options.Online);
        var ads = AdSettings.Read(AppContext.BaseDirectory, profile, log);
        var services = new PlatformServices
        {
            Log = log,
            Urls = new SystemUrlOpener(log, GameSettings.StoreWebPrefix),
            Reachability = reachability,
            Vibration = vibration,
            Motion = motion ?? new MotionPreference(),
            ApplicationId = GameSettings.ApplicationId,
            PlatformCode = options.Designer ? PlatformServices.DesignerPlatform : PlatformServices.DesktopPlayerPlatform,
            // A designer play-testing in the editor has no use for adverts between tries.
            Ads = options.EditFile is null ? new SimulatedAdNetwork(GameHooks.WithHouseAdverts(ads.Network), reachability, log) : new RecordingAdMediation(),
            AdAccount = ads.Account,
            SystemLanguage = SystemLanguage.Read(),
        };
        var store = new JsonFilePreferenceStore(profile, log);
        if (start.Unwritable is { } unwritable)
        {
            store.ReportUnwritable(unwritable);
        }

        var engine = new Engine(services, store);

        // The desktop drains the requests every frame; a history would only grow.
        engine.Audio.KeepHistory = false;
        return engine;
    }

    /// <summary>
    /// The parser yields false for --offline, true for --online and null for neither, which leaves
    /// the answer to InterfaceReachability.
    /// </summary>
    private static IReachability Reachability(bool? online) => online switch
    {
        true => new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
        false => new FixedReachability(NetworkReachability.NotReachable),
        null => new InterfaceReachability(),
    };
}
