using System.Numerics;
using PackedLunch.Game.Art;
using PackedLunch.Game.Autoplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;

namespace PackedLunch.Game;

/// <summary>The game's entry point for a host: sizes the sprites, sets up the scenes and starts play.</summary>
public static class GameApp
{
    /// <summary>
    /// Installs the game into <paramref name="engine"/> and loads the level to play (level 1
    /// unless the options name one). False when the options ask for a level that does not ship.
    /// </summary>
    public static bool Install(Engine engine, GameOptions options)
    {
        engine.MakeCurrent();
        var number = options.Level ?? 1;
        if (LevelCatalog.PathOf(number) is null)
        {
            engine.Services.Log.Write($"There is no level {number}; the game ships levels 1 to {LevelCatalog.Count}.");
            return false;
        }

        RegisterSprites(engine.Sprites);
        engine.Scenes.Add(PackingPlayScene.Definition);
        PackingPlayShell.CurrentLevel = number;
        engine.Scenes.Load(PackingPlayScene.Name);
        if (options.Autoplay)
        {
            // Asked for one level, the bot plays that one; otherwise it plays on to the last.
            AutoplayBot.Start(engine, lastLevel: options.Level ?? LevelCatalog.Count, () => PackingPlayShell.CurrentLevel);
        }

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
