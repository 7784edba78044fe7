using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes.Editor;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Map;
using PackedLunch.Game.Scenes.Menu;
using PackedLunch.Game.Scenes.Splash;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game;

/// <summary>The game's entry point for a host: sizes the sprites, sets up the scenes and starts play.</summary>
public static class GameApp
{
    /// <summary>
    /// Installs the game into <paramref name="engine"/>: the scenes in build order, then the first
    /// scene, the splash. A level number or a level file in the options plays that level at once in
    /// the designer's mode (the host reports platform code 0 for it); a file to edit opens the level
    /// editor on it instead. Autoplay without a level goes through the splash, the menu and the level
    /// map like a player (tapping level 1) and plays every level in a row. False when the options ask
    /// for a level that does not ship, a level file that is not there, or a file to edit that cannot
    /// be read as a level.
    /// </summary>
    public static bool Install(Engine engine, GameOptions options)
    {
        if (options.Level is { } number && (number > LevelCatalog.Count || LevelCatalog.PathOf(number) is null))
        {
            engine.Services.Log.Warn($"There is no level {number}; the game ships levels 1 to {LevelCatalog.Count}.");
            return false;
        }

        if (options.EditFile is { } edited)
        {
            return InstallEditor(engine, edited);
        }

        if (options.LevelFile is { } wanted && !File.Exists(wanted))
        {
            engine.Services.Log.Warn($"There is no level file {wanted}.");
            return false;
        }

        LanguageChoice.Apply(engine, options.Language);
        RegisterSprites(engine.Sprites);
        engine.Scenes.Add(SplashScene.Definition());
        engine.Scenes.Add(MainMenuScene.Definition(new MenuLinks(options.PrivacyPolicyUrl, options.StoreWebPrefix)));
        engine.Scenes.Add(LevelMapScene.Definition());
        var file = options.LevelFile is { } path ? SingleLevel.FromFile(path) : null;
        engine.Scenes.Add(file?.Scene() ?? GameplayScene.Definition(new ShippedLevels(), options.Level));
        engine.Scenes.Load(options.Level is null && file is null ? SceneNames.Splash : SceneNames.GamePlay);

        if (options.Autoplay)
        {
            // Asked for one level, the bot plays that one; otherwise it plays on until the game is complete.
            var lastLevel = file is not null ? file.Refresh() : options.Level ?? int.MaxValue;
            var bot = AutoplayBot.Start(engine, lastLevel, () => (gameManager.instance?.LevelNumber ?? -1) + 1);
            bot.AddPlanner(new MenuPlanner());
            bot.AddPlanner(new MapPlanner());
            bot.AddPlanner(new PopupPlanner());
        }

        return true;
    }

    /// <summary>The level editor on <paramref name="path"/>; false when the file cannot be read as a level (each problem is logged).</summary>
    private static bool InstallEditor(Engine engine, string path)
    {
        var (session, problems) = EditorSession.Open(path);
        if (session is null)
        {
            engine.Services.Log.Error($"{path} cannot be opened in the editor until it reads as a level file:");
            foreach (var problem in problems)
            {
                engine.Services.Log.Error(problem.ToString());
            }

            return false;
        }

        EditorApp.Install(engine, session);
        return true;
    }

    /// <summary>Tells the engine every sprite's size: world units for bounds, pixels as canvas units for UI.</summary>
    public static void RegisterSprites(SpriteCatalog catalog)
    {
        foreach (var sprite in SpriteLibrary.All)
        {
            catalog.Register(sprite.Id, new Vector2(sprite.WidthUnits, sprite.HeightUnits), new Vector2(sprite.Width, sprite.Height));
        }
    }
}
