/*
 * Sets up the complete game for tests that need menus, adverts and stored progress together.
 * OpenLevels fills a preference store with a returning player's values, and Start installs the
 * game over a store, so a test that wants that player passes the same store to both. The caller
 * keeps hold of the store and can inspect it afterwards.
 */
using System.Numerics;
using PackedLunch.Game.Ads;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;

namespace PackedLunch.Game.Tests;

/// <summary>The whole game as the desktop installs it, headless at 540 x 960, over a quick simulated ad network that always fills.</summary>
internal static class InstalledGame
{
    public static Engine Start(MemoryPreferenceStore store, FixedReachability reachability, MotionPreference? motion = null)
    {
        // The same reachability object goes to the ad network and to the platform services, so
        // both see one connection state. Loads take 0.2 to 0.4 s, which keeps simulated waits
        // short.
        var network = new SimulatedAdNetwork(HouseAdverts.ServedBy(new SimulatedNetworkOptions
        {
            InitializeSeconds = 0.2f,
            LoadSecondsMin = 0.2f,
            LoadSecondsMax = 0.4f,
            FillRate = 1f,
            InterstitialCloseSeconds = 1f,
            RewardedSeconds = 2f,
            RewardedCloseSeconds = 1f,
        }), reachability, new RecordingLog());
        var engine = new Engine(
            new PlatformServices { Reachability = reachability, Ads = network, AdAccount = new AdAccount { SdkKey = "test-sdk-key" }, Motion = motion ?? new MotionPreference() },
            store).MakeCurrent();
        engine.Screen.Size = new Vector2(540, 960);
        // Asserted here so that a failed installation stops the calling test at once.
        Assert.True(GameApp.Install(engine, new GameOptions { Headless = true, PrivacyPolicyUrl = "https://example.org/privacy", StoreWebPrefix = "https://store.example.org" }));
        return engine;
    }

    /// <summary>Stores a player who has accepted the policy and opened the first levels.</summary>
    public static void OpenLevels(MemoryPreferenceStore store, int count)
    {
        store.SetInt(Progress.PrefKeys.FirstTime, 1);
        store.SetInt(Progress.PrefKeys.Music, 1);
        store.SetInt(Progress.PrefKeys.Sound, 1);
        store.SetInt(Progress.PrefKeys.Vibration, 1);
        store.SetInt(Progress.PrefKeys.Privacy, 1);
        // Levels count from zero: a count of 3 unlocks 0, 1 and 2, and a count of 0 unlocks none.
        for (var level = 0; level < count; level++)
        {
            store.SetInt(Progress.PrefKeys.LevelUnlock(0, level), 1);
        }
    }
}
