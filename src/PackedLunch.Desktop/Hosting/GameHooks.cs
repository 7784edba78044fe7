using System.Numerics;
using PackedLunch.Desktop.CommandLine;
using PackedLunch.Game;
using PackedLunch.Game.Ads;
using PackedLunch.Game.Art;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Ads.Simulated;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Languages;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Services;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// The host's only way into the game. Everything else the host touches is the engine's: it gets
/// the game's sprites and sounds here as the engine's plain data (<see cref="SpriteArt"/>,
/// <see cref="RasterizedSprite"/>, <see cref="SoundClip"/>), and never a game type.
/// </summary>
internal static class GameHooks
{
    /// <summary>The game's name and version ("Packed Lunch 1.0.0"), as --version and the log's first line say it.</summary>
    public static string NamedVersion => GameVersion.Named;

    /// <summary>Registers the game's scenes and loads the first; false when the game cannot start (it says why in the log).</summary>
    public static bool Install(Engine engine, HostOptions options) => GameApp.Install(engine, GameOptionsOf(options));

    public static void RegisterSprites(SpriteCatalog catalog) => GameApp.RegisterSprites(catalog);

    /// <summary>
    /// Plays the first scene's opening frames on a throwaway engine of its own (in memory: no
    /// profile, no sound, no network), so the code and types those frames use are loaded before
    /// the real game needs them; returns that engine, to look at what the first frames show. Safe
    /// beside the real engine: each engine's game state is its own.
    /// </summary>
    public static Engine WarmUp(HostOptions options, Vector2 screen)
    {
        var engine = new Engine();
        if (GameApp.Install(engine, GameOptionsOf(options with { Autoplay = false })))
        {
            engine.Screen.Size = screen;
            engine.StepFrames(2);
        }

        return engine;
    }

    /// <summary>The simulated network's options with the game's house adverts as its pictures.</summary>
    public static SimulatedNetworkOptions WithHouseAdverts(SimulatedNetworkOptions options) => HouseAdverts.ServedBy(options);

    /// <summary>The words a house advert shows over its picture and where, or null for a picture with none.</summary>
    public static (Phrase Headline, CanvasBox HeadlineBox, Phrase Action, CanvasBox ActionBox)? AdvertWords(string creativeId, CanvasBox shownIn, bool banner)
    {
        if (HouseAdverts.Find(creativeId) is not { } advert)
        {
            return null;
        }

        var (headline, action) = HouseAdverts.TextBoxes(shownIn, banner);
        return (advert.Headline, headline, advert.Action, action);
    }

    /// <summary>The words of the full-window advert's own marks: the "Ad" chip and a rewarded video's caption.</summary>
    public static Phrase AdMark => Phrases.AdMark;

    public static Phrase RewardCaption(bool earned, int secondsLeft) => earned ? Phrases.AdRewardEarned : Phrases.AdRewardIn(secondsLeft);

    /// <summary>The notice while progress cannot be saved, or null while saving works.</summary>
    public static Phrase? SaveNotice(string? problem) => problem is null ? null : Phrases.SaveNotice(problem);

    public static int CheckLevels(IReadOnlyList<string> files, TextWriter output) => LevelCheck.Run(files, output);

    /// <summary>Every sprite of the game, ready to be painted at any scale.</summary>
    public static IReadOnlyList<SpriteArt> Sprites() =>
        SpriteLibrary.All.Select(p => new SpriteArt(p.Id, p.Width, p.Height, scale => SpriteRasterizer.Rasterize(p, scale), p.PixelsPerUnit)).ToArray();

    /// <summary>
    /// What to paint ahead while a scene shows, in order: the sprites the scene itself shows, then
    /// those of the one after it in build order.
    /// </summary>
    public static IReadOnlyList<Func<string, bool>> PaintingOrder(string scene) =>
        [Listing(ScenePaintings.ShownIn(scene)), Listing(ScenePaintings.ShownInAndAfter(scene))];

    /// <summary>Which painted sprites may stay while a scene shows (see <see cref="ScenePaintings.KeptIn"/>).</summary>
    public static Func<string, bool> KeptIn(string scene) => Listing(ScenePaintings.KeptIn(scene));

    /// <summary>The scene the game opens on with these options.</summary>
    public static string FirstScene(HostOptions options) =>
        options.EditFile is not null ? SceneNames.LevelEditor : options.Designer ? SceneNames.InBuildOrder[^1] : SceneNames.InBuildOrder[0];

    /// <summary>Writes the contact sheet of every sprite; returns how many it shows.</summary>
    public static int WriteArtSheet(string pngPath, ILog log)
    {
        ArtSheet.Write(pngPath, log);
        return SpriteLibrary.All.Count;
    }

    public static RasterizedSprite AppIcon(int size) => DesktopPictures.AppIcon(size);

    public static byte[] AppIconPng(int size) => DesktopPictures.AppIconPng(size);

    public static RasterizedSprite ClosedHandCursor(int size) => DesktopPictures.ClosedHandCursor(size);

    /// <summary>Where the closed hand's cursor points, as a share of its size.</summary>
    public const float CursorHotSpot = DesktopPictures.CursorHotSpot;

    /// <summary>Every sound clip of the game, synthesised on first use (slow: call it off the main thread).</summary>
    public static IReadOnlyList<SoundClip> Sounds() => SoundLibrary.All;

    /// <summary>Writes every clip as a WAV file into <paramref name="folder"/> and reports each; 1 when one clips.</summary>
    public static int WriteSounds(string folder, TextWriter output, ILog log) => SoundReport.Write(folder, output, log);

    /// <summary>The part of the options that the game itself reads, with the game's fixed links.</summary>
    private static GameOptions GameOptionsOf(HostOptions options) => new()
    {
        Level = options.Level,
        LevelFile = options.LevelFile,
        EditFile = options.EditFile,
        Autoplay = options.Autoplay,
        Language = options.Language,
        Headless = options.Headless,
        PrivacyPolicyUrl = GameSettings.PrivacyPolicyUrl,
        StoreWebPrefix = GameSettings.StoreWebPrefix,
    };

    private static Func<string, bool> Listing(IReadOnlyList<string> listed) => id => ScenePaintings.Lists(listed, id);
}
