/*
 * Builds an engine over a simulated network and drives it through key, initialisation, load and
 * show, so that a caller starts with the advert already covering the game and can go on stepping
 * the same engine.
 */
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Ads;

/// <summary>An engine over a quick simulated network whose interstitial has just come up and covers the game.</summary>
internal static class CoveringInterstitial
{
    public static (Engine Engine, SimulatedAdNetwork Network) Show(float closeSeconds = 0.5f)
    {
        var network = new SimulatedAdNetwork(
            new SimulatedNetworkOptions { InitializeSeconds = 0f, LoadSecondsMin = 0f, LoadSecondsMax = 0f, FillRate = 1, InterstitialCloseSeconds = closeSeconds, InterstitialMinLevels = 0 },
            new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            new RecordingLog());
        var engine = new Engine(new PlatformServices { Ads = network }).MakeCurrent();
        engine.Screen.Size = Canvas.ReferenceSize;
        network.SetSdkKey("key");
        network.InitializeSdk();
        // Initialisation and loading finish inside engine frames even with no delay, so frames
        // must pass before the next call can count on them.
        engine.StepFrames(2);
        network.LoadInterstitial("unit");
        engine.StepFrames(2);
        network.ShowInterstitial("unit");
        return (engine, network);
    }
}
