using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Sound;
using PackedLunch.Game.Tests.Gameplay;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Services;

namespace PackedLunch.Game.Tests.Sound;

/// <summary>
/// A run through the game's screens with the real sound manager: a menu that holds the manager
/// and asks for its track as the main menu does, a level map that asks for nothing, and the real
/// gameplay scene over stand-in levels. Tests read what the audio sources and the listener say.
/// </summary>
internal sealed class SoundRun
{
    public const string MapScene = "03LevelMap";

    public SoundRun(int? designerLevel = null)
    {
        Engine = new Engine(new PlatformServices
        {
            Log = Log,
            Vibration = Vibration,
            PlatformCode = designerLevel is null ? PlatformServices.DesktopPlayerPlatform : PlatformServices.DesignerPlatform,
        }).MakeCurrent();
        Engine.Screen.Size = new Vector2(1080, 1920);
        Engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, BuildMenu));
        Engine.Scenes.Add(new SceneDefinition(MapScene, () => _ = new SceneObject("MapStandIn")));
        Engine.Scenes.Add(GameplayScene.Definition(new GameplayHarness.StandInLevels(16, _ => (false, 0f)), designerLevel));
    }

    public Engine Engine { get; }

    public RecordingLog Log { get; } = new();

    public RecordingVibration Vibration { get; } = new();

    public SoundsManager Manager => SoundsManager.instance ?? throw new InvalidOperationException("No sound manager.");

    public AudioSource MenuTrack => Manager.MainMenuMusic!;

    public AudioSource GameplayTrack => Manager.GamePlayMusic!;

    public gameManager Controller => gameManager.instance ?? throw new InvalidOperationException("No gameplay controller.");

    /// <summary>Stores the three settings as a player who has run the game before left them.</summary>
    public SoundRun WithSettings(int music, int sound, int vibration)
    {
        Prefs.Set(PrefKeys.FirstTime, 1);
        Prefs.Set(PrefKeys.Music, music);
        Prefs.Set(PrefKeys.Sound, sound);
        Prefs.Set(PrefKeys.Vibration, vibration);
        return this;
    }

    public SoundRun Open(string scene)
    {
        if (scene == SceneNames.GamePlay)
        {
            LevelProgress.Unlock(0);
            Prefs.Set(PrefKeys.Level_Number, Math.Max(1, Prefs.Get(PrefKeys.Level_Number)));
        }

        Engine.Scenes.Load(scene);
        Frames(2);
        return this;
    }

    public void Frames(int count) => Engine.StepFrames(count);

    /// <summary>What was asked of the source from now on, as the device would receive it.</summary>
    public Func<AudioCommand[]> Watch(AudioSource source)
    {
        var from = Engine.Audio.History.Count;
        return () => Engine.Audio.History.Skip(from).Where(r => r.Source == source).Select(r => r.Command).ToArray();
    }

    /// <summary>Everything the sources asked for from now on.</summary>
    public Func<AudioRequest[]> WatchAll()
    {
        var from = Engine.Audio.History.Count;
        return () => Engine.Audio.History.Skip(from).ToArray();
    }

    public float HeardVolume(AudioSource source) => AudioListener.EffectiveVolume(source, Engine.Audio);

    /// <summary>Taps a UI control through the pointer: down on it for a frame, then up.</summary>
    public void Tap(SceneObject control) => PointerTaps.Tap(Engine, control);

    public SceneObject Find(string path) =>
        Manager.Owner.Find(path) ?? Engine.Scenes.Find(path) ?? throw new InvalidOperationException($"No object {path}.");

    public SceneObject Control(string name) => Manager.Settings!.FindInDescendants(name) ?? throw new InvalidOperationException($"No control {name}.");

    public int ManagersAlive() => Engine.Scenes.Survivors.Roots.Count(r => r.Name == SoundsManagerBuilder.ObjectName && !r.IsDestroyed)
        + Engine.Scenes.Active.Roots.Count(r => r.Name == SoundsManagerBuilder.ObjectName && !r.IsDestroyed);

    // The menu's part in the sound: the manager first, then a controller that asks for the menu track.
    private static void BuildMenu()
    {
        SoundsManagerBuilder.Build();
        new SceneObject("MenuController").AddComponent<MenuCue>();
    }

    private sealed class MenuCue : Behaviour
    {
        public override void OnStart()
        {
            FirstRunDefaults.Apply();
            GameControllers.Sound?.Play_Sound(SoundsLocation.MainMenu);
        }
    }
}
