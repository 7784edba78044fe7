/*
 * Turns the state of a running game into screen names and counts them on two levels. See adds one
 * frame per visible screen to a session's own dictionary, and Add later folds that dictionary into
 * the shared totals as one session plus its frames. Only the totals are concurrent, so a session's
 * dictionary must stay with one thread, and adding it twice would count the session twice. The
 * monkey suite looks the totals up by these literal names, so a name changed here must change
 * there too.
 */
using System.Collections.Concurrent;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Core;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>Which screens the monkey reached over all its sessions, in sessions and in frames: so a run says what it tested.</summary>
internal sealed class Screens
{
    private readonly ConcurrentDictionary<string, (long Sessions, long Frames)> _seen = new(StringComparer.Ordinal);

    /// <summary>Notes the screens of this frame in the session's own set.</summary>
    public static void See(Engine engine, Dictionary<string, long> session)
    {
        foreach (var screen in Of(engine))
        {
            // A name not yet in the session counts from 0, so a screen up for 3 frames ends at 3.
            session[screen] = session.GetValueOrDefault(screen) + 1;
        }
    }

    public void Add(Dictionary<string, long> session)
    {
        foreach (var (screen, frames) in session)
        {
            // The update function may run again when threads collide on a key, so it only computes
            // a new pair from the old one. For example (1, 40) and a session of 25 frames give (2,
            // 65).
            _seen.AddOrUpdate(screen, (1, frames), (_, was) => (was.Sessions + 1, was.Frames + frames));
        }
    }

    /// <summary>
    /// A screen that was never added yields the default pair, so the answer is 0 and not an
    /// exception.
    /// </summary>
    public long SessionsOn(string screen) => _seen.GetValueOrDefault(screen).Sessions;

    /// <summary>
    /// Sorted by ordinal name, because the dictionary's own order is not defined; an entry such as
    /// "splash 2/65" reads as sessions, then frames.
    /// </summary>
    public override string ToString() =>
        string.Join(", ", _seen.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value.Sessions}/{p.Value.Frames}"));

    private static IEnumerable<string> Of(Engine engine)
    {
        // A full overlay ends the list, so its frames count for the advert alone and not for the
        // scene beneath it.
        if (engine.Services.Ads.Overlay is { } overlay)
        {
            yield return $"advert: {overlay.Kind}";
            yield break;
        }

        // A banner leaves the scene in view, so the names below are still added to the same frame.
        if (engine.Services.Ads is SimulatedAdNetwork { VisibleBanner: not null })
        {
            yield return "advert: banner";
        }

        if (SoundsManager.instance?.Settings is { ActiveInHierarchy: true })
        {
            yield return "settings panel";
        }

        // Another scene, or a menu or gameplay scene whose controller instance is null, adds no
        // name here.
        switch (engine.Scenes.ActiveSceneName)
        {
            case SceneNames.Splash:
                yield return "splash";
                break;
            case SceneNames.MainMenu when MainMenuController.instance is { } menu:
                yield return "menu";
                foreach (var (panel, name) in new[] { (menu.PrivacyPanel, "privacy"), (menu.RateUsPanel, "rate us"), (menu.ExitPanel, "exit prompt"), (menu.Loading, "loading") })
                {
                    if (panel is { ActiveInHierarchy: true })
                    {
                        yield return $"menu: {name}";
                    }
                }

                break;
            case SceneNames.LevelMap:
                yield return "level map";
                break;
            case SceneNames.GamePlay when gameManager.instance is { } controller:
                foreach (var screen in Gameplay(controller))
                {
                    yield return screen;
                }

                break;
        }
    }

    private static IEnumerable<string> Gameplay(gameManager controller)
    {
        // A level number at or past the end of the array is reported as untimed instead of being
        // used as an index.
        var timed = controller.LevelNumber < controller.AllLevelsData.Length && controller.AllLevelsData[controller.LevelNumber].IfLevelConsistTime;
        yield return timed ? "gameplay: timed level" : "gameplay: untimed level";
        var dialogs = new Dictionary<DialogSlot, string>
        {
            [DialogSlot.Pause] = "paused",
            [DialogSlot.LevelComplete] = "level complete",
            [DialogSlot.GameComplete] = "game complete",
            [DialogSlot.LevelFail] = "level failed",
            [DialogSlot.TimeOver] = "time over",
        };
        foreach (var (slot, name) in dialogs)
        {
            if (controller.Dialog(slot) is { ActiveSelf: true })
            {
                yield return $"gameplay: {name}";
            }
        }

        if (LevelHandler.instance is { PlacingStickers: true })
        {
            yield return "gameplay: stickers";
        }

        if (controller.PermissionForAd is { ActiveInHierarchy: true })
        {
            yield return "gameplay: revive offer";
        }

        if (controller.youAreRewarded is { ActiveInHierarchy: true })
        {
            yield return "gameplay: rewarded";
        }

        if (controller.WatchToTheEnd is { ActiveInHierarchy: true })
        {
            yield return "gameplay: video closed early";
        }

        // The flag alone is not enough: the status must also be GamePlaying for the frame to count
        // as revived play.
        if (controller.Revived && controller.gameStatus == GameStatus.GamePlaying)
        {
            yield return "gameplay: revived";
        }

        if (controller.Loading is { ActiveSelf: true })
        {
            yield return "gameplay: loading";
        }
    }
}
