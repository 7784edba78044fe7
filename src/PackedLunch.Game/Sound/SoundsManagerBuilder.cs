using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Sound;

/// <summary>
/// The sound manager's scene object: the manager, one child per audio source with its clip, and
/// the settings panel on a canvas of its own, so that all of it survives scene changes together.
/// Every scene that can be the first of a run places one.
/// </summary>
public static class SoundsManagerBuilder
{
    public const string ObjectName = "SoundsManager";

    public static SoundsManager Build()
    {
        var root = new SceneObject(ObjectName);
        var manager = root.AddComponent<SoundsManager>();
        manager.MainMenuMusic = Source(root, "MainMenuMusic", SoundIds.MusicMenu, loop: true);
        manager.GamePlayMusic = Source(root, "GamePlayMusic", SoundIds.MusicGameplay, loop: true);

        // Until a named scene picks its track, the menu's is the music.
        manager.MusicSource = manager.MainMenuMusic;
        manager.ButtonSound = Source(root, "ButtonSound", SoundIds.Click);
        manager.PlayButtonSound = Source(root, "PlayButtonSound", SoundIds.Play);
        manager.LevelComplete_DS = Source(root, "LevelComplete_DS", SoundIds.LevelComplete);
        manager.LevelFail_DS = Source(root, "LevelFail_DS", SoundIds.LevelFail);
        SettingsPanelBuilder.Build(root, manager);
        return manager;
    }

    private static AudioSource Source(SceneObject root, string name, string clip, bool loop = false)
    {
        var source = new SceneObject(name, root).AddComponent<AudioSource>();
        source.ClipId = clip;
        source.Loop = loop;
        return source;
    }
}
