using System.Numerics;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Ads;

/// <summary>A test's hand on a full-window advert: waits for what it wants to see, then taps the close control.</summary>
internal static class AdvertHand
{
    /// <summary>A simulated network of short delays whose loads always fill, for tests that play through adverts.</summary>
    public static readonly SimulatedNetworkOptions QuickNetwork = new()
    {
        InitializeSeconds = 0.5f,
        LoadSecondsMin = 0.5f,
        LoadSecondsMax = 0.5f,
        FillRate = 1,
        InterstitialCloseSeconds = 1f,
        RewardedSeconds = 2f,
        RewardedCloseSeconds = 1f,
        InterstitialCapSeconds = 60f,
        InterstitialMinLevels = 0,
        RewardedCreatives = ["ads/RewardedTreats"],
    };

    /// <summary>Steps until the close control shows (and, when asked, the reward is earned), then taps it. False when nothing covered the game.</summary>
    public static bool Close(Engine engine, bool waitForReward = false, int maxFrames = 60 * 30)
    {
        if (!engine.Services.Ads.CoversGame)
        {
            return false;
        }

        for (var i = 0; i < maxFrames && engine.Services.Ads.Overlay is { } overlay && !(overlay.CloseShown && (!waitForReward || overlay.RewardEarned)); i++)
        {
            engine.Step(1f / 60f);
        }

        Tap(engine, AdLayout.Close.Center);
        return true;
    }

    /// <summary>Steps until something covers the game; false when nothing did within the frames given.</summary>
    public static bool WaitForCover(Engine engine, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !engine.Services.Ads.CoversGame; i++)
        {
            engine.Step(1f / 60f);
        }

        return engine.Services.Ads.CoversGame;
    }

    public static void Tap(Engine engine, Vector2 canvasPoint)
    {
        var screen = Canvas.CanvasToScreen(canvasPoint, engine.Screen.Size);
        foreach (var down in new[] { false, true, false })
        {
            engine.Input.Feed(new InputFrame(screen, down));
            engine.Step(1f / 60f);
        }
    }
}
