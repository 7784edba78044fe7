/*
 * Builds a fresh headless engine for a named stop, drives it to that screen and returns it for a
 * test to inspect. Visit sets up services and preferences, installs the game and passes the stop
 * to Menu, Map or Level, which load a scene, press buttons or call controllers, and step frames in
 * between. Preferences, reachability and screen size are set before the install, and progress is
 * unlocked before a scene loads. Controllers are taken from static instances, so they are read
 * only after their scene has run some frames.
 */
using System.Numerics;
using PackedLunch.Game;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Map;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Progress;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Tests.Languages;

/// <summary>
/// Every screen and panel of the game, reached through the game's own controls and controllers on
/// a headless engine, speaking a given language: each stop leaves the engine showing it, its
/// animations finished.
/// </summary>
internal static class ScreenTour
{
    /// <summary>
    /// The names are matched as plain strings below. A name that no case mentions falls through to
    /// Level and shows level 2 without an error, so a new stop needs its case as well as its entry
    /// here.
    /// </summary>
    public static readonly string[] Stops =
    [
        "splash", "privacy at start", "menu", "rate us", "settings from the menu", "exit prompt", "link failed",
        "map", "locked level", "map loading",
        "level", "first level hint", "pause", "settings from the pause", "sticker chooser", "level complete", "game complete",
        "level fail", "time over", "watch a video?", "no internet", "watch to the end", "rewarded", "gameplay loading",
        "level that cannot be built",
    ];

    public static Engine Visit(string stop, string language)
    {
        // "no internet" and "watch a video?" make the same calls in Revive; this flag alone sends
        // them to different panels.
        var online = stop is "watch a video?" or "watch to the end" or "rewarded";
        var store = new MemoryPreferenceStore();
        // Menu has no case for "privacy at start" or "menu": this value, 0 against 1, is all that
        // tells the two apart.
        store.SetInt(PrefKeys.Privacy, stop == "privacy at start" ? 0 : 1);
        var engine = new Engine(new PlatformServices
        {
            Reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable),
        }, store).MakeCurrent();
        // Set before the install so that the game is laid out from its first frame in the view the
        // fit is later measured in.
        engine.Screen.Size = TextFit.PhoneView;
        var broken = stop == "level that cannot be built" ? BrokenLevel() : null;
        if (!GameApp.Install(engine, new GameOptions { Language = language, LevelFile = broken }))
        {
            throw new InvalidOperationException($"The game does not install for {stop}.");
        }

        // This stop loads no scene itself: the level file given to the install leads the game
        // there. The file is deleted only after 120 frames, so that it still exists while the game
        // tries to read it.
        if (broken is not null)
        {
            Seconds(engine, 2f);
            Directory.Delete(Path.GetDirectoryName(broken)!, recursive: true);
            return engine;
        }

        switch (stop)
        {
            case "splash":
                Seconds(engine, 1f);
                break;
            case "privacy at start" or "menu" or "rate us" or "settings from the menu" or "exit prompt" or "link failed":
                Menu(engine, stop);
                break;
            case "map" or "locked level" or "map loading":
                Map(engine, stop);
                break;
            default:
                Level(engine, stop);
                break;
        }

        return engine;
    }

    private static void Menu(Engine engine, string stop)
    {
        engine.Scenes.Load(SceneNames.MainMenu);
        Seconds(engine, 3f);
        switch (stop)
        {
            case "rate us":
                Click(engine, "RateUs");
                break;
            case "settings from the menu":
                Click(engine, "Settings");
                break;
            case "exit prompt":
                Click(engine, "Exit");
                break;
            case "link failed":
                // Shows the failure line directly, so no link has to be opened and no browser is
                // involved.
                MainMenuController.instance!.Links!.Line!.Show(LinkOpening.FailedLine);
                break;
        }

        Seconds(engine, 3f);
    }

    private static void Map(Engine engine, string stop)
    {
        // Unlocks 0 to 3 before the map loads. That leaves level 9 locked for "locked level",
        // while "Level 1" can be clicked for "map loading".
        for (var level = 0; level < 4; level++)
        {
            LevelProgress.Unlock(level);
        }

        engine.Scenes.Load(SceneNames.LevelMap);
        Seconds(engine, 3f);
        if (stop == "locked level")
        {
            // Any LockedLevelTap will do, because the level number and the object tapped are both
            // passed in by hand.
            var tap = engine.Scenes.Active.AllObjects().SelectMany(o => o.GetComponents<LockedLevelTap>()).First();
            tap.Tapped(9, engine.Scenes.Find("Level 9")!);
            Seconds(engine, 0.5f);
        }
        else if (stop == "map loading")
        {
            Click(engine, "Level 1");
            Seconds(engine, 1f);
        }
    }

    private static void Level(Engine engine, string stop)
    {
        // Level 3 is timed, level 1 shows the hand; the last level ends the game.
        var number = stop switch
        {
            "first level hint" => 1,
            "game complete" => 16,
            "time over" or "watch a video?" or "no internet" or "watch to the end" or "rewarded" => 3,
            _ => 2,
        };
        // Unlocks from 0 up to, but not including, the chosen number: for "time over" the number
        // is 3, so 0, 1 and 2 are unlocked. This and the level number must be stored before the
        // gameplay scene loads.
        for (var level = 0; level < number; level++)
        {
            LevelProgress.Unlock(level);
        }

        Prefs.Set(PrefKeys.Level_Number, number);
        engine.Scenes.Load(SceneNames.GamePlay);
        Seconds(engine, 2f);
        var controller = gameManager.instance!;
        switch (stop)
        {
            case "pause":
                controller.Pause();
                break;
            case "settings from the pause":
                controller.Pause();
                controller.Setting();
                break;
            case "sticker chooser":
                // The chooser is opened by hand instead of through play, so its panel is also put
                // straight at its resting position.
                LevelHandler.instance!.Stickers!.SetActive(true);
                LevelHandler.instance.PlacingStickers = true;
                PopUpsTweening.instance!.StickersPanle!.AnchoredPosition = Vector2.Zero;
                break;
            case "level complete" or "game complete":
                controller.OnLevelComplete();
                break;
            case "level fail":
                controller.OnLevelFail();
                break;
            case "time over" or "watch a video?" or "no internet" or "watch to the end" or "rewarded":
                // Leaves less than one frame of a 60 per second clock (about 0.017 s), so time
                // runs out at once; the four seconds then let the panel arrive before Revive acts
                // on it.
                controller.gameTime = 0.01f;
                Seconds(engine, 4f);
                Revive(controller, stop);
                break;
            case "gameplay loading":
                controller.Pause();
                controller.Menu();
                break;
        }

        Seconds(engine, 5f);
    }

    /// <summary>
    /// Goes on from the time-over panel, each stop one step further: none, the question, then the
    /// answer yes with the advert's outcome reported directly to the controller, so no advert has
    /// to play through.
    /// </summary>
    private static void Revive(gameManager controller, string stop)
    {
        if (stop == "time over")
        {
            return;
        }

        controller.WatchVideo();
        if (stop == "watch to the end")
        {
            controller.WatchVideo_yes();
            controller.RewardClosedEarly();
        }
        else if (stop == "rewarded")
        {
            controller.WatchVideo_yes();
            controller.RewardSuccessfull();
        }
    }

    private static void Click(Engine engine, string name)
    {
        // Searches the active scene first, then the objects that outlive scene loads. Hidden
        // objects and namesakes without a Button are passed over, and First throws when nothing
        // matches, so a renamed button fails the visit loudly.
        var control = engine.Scenes.Active.AllObjects().Concat(engine.Scenes.Survivors.AllObjects())
            .First(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null);
        control.GetComponent<Button>()!.Click();
    }

    /// <summary>
    /// Counts 60 frames to a second, so 0.5 gives 30 frames. No real time passes.
    /// </summary>
    private static void Seconds(Engine engine, float seconds) => engine.StepFrames((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// The JSON breaks off after "counters", so it cannot be parsed. Each call makes its own
    /// temporary folder, which the caller has to delete.
    /// </summary>
    private static string BrokenLevel()
    {
        var folder = Directory.CreateTempSubdirectory("packed-lunch-broken-").FullName;
        var path = Path.Combine(folder, "level05.json");
        File.WriteAllText(path, "{ \"number\": 5, \"counters\": ");
        return path;
    }
}
