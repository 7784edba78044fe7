using System.Numerics;
using PackedLunch.Game.Audio;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Sound;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// The scene the gameplay's menu exit leads to: the logo, a play control that carries on
/// with the stored level, a settings control and a quit control, and the sound manager. The full
/// main menu replaces it.
/// </summary>
public static class StartMenuScene
{
    public static SceneDefinition Definition() => new(gameManager.MainMenuScene, Build);

    private static void Build()
    {
        // First, so the manager has picked this scene's track before the menu asks for it.
        SoundsManagerBuilder.Build();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent<Camera>().OrthographicSize = 10f;
        var table = new SceneObject("TableTop").AddComponent<SpriteRenderer>();
        table.SpriteId = "scene/TableTop";
        table.SortingLayerName = SortingLayers.Background;

        var canvas = UiFactory.Canvas("MenuCanvas", 10);
        canvas.AddComponent<StartMenu>();
        UiFactory.Picture("Logo", canvas, "ui/Logo", new Vector2(0, 420), new Vector2(900, 520));
        UiFactory.Button("Play", canvas, "ui/ButtonGreen", "Play", new Vector2(0, -220), new Vector2(520, 180), PlayBtn);
        UiFactory.Button("Quit", canvas, "ui/ButtonRed", "Quit", new Vector2(0, -460), new Vector2(400, 140), Quit);
        UiFactory.Button("Settings", canvas, "ui/IconSettings", null, new Vector2(-110, -110), new Vector2(150, 150), OpenSettings, UiFactory.TopRight)
            .Owner.GetComponent<RectTransform>()!.Pivot = UiFactory.Center;
    }

    private static void PlayBtn()
    {
        GameControllers.Sound?.Play_Sound(SoundsLocation.PlayBtnSoun);
        PlayStoredLevel();
    }

    private static void OpenSettings() => GameControllers.Sound?.SettingsPanel();

    private static void Quit()
    {
        GameControllers.Sound?.Play_Sound(SoundsLocation.ButtonSound);
        Engine.Current.Services.Quit();
    }

    /// <summary>Like the main menu, it switches the three settings on the first time the game runs and starts the menu track.</summary>
    private sealed class StartMenu : Behaviour
    {
        public override void OnStart()
        {
            Engine.Clock.TimeScale = 1f;
            FirstRunDefaults.Apply();
            GameControllers.Sound?.Play_Sound(SoundsLocation.MainMenu);
        }
    }

    /// <summary>Opens the gameplay scene on the stored level, as a tap on the map would.</summary>
    public static void PlayStoredLevel()
    {
        LevelProgress.Unlock(0);
        if (Prefs.Get(PrefKeys.Level_Number) < 1)
        {
            Prefs.Set(PrefKeys.Level_Number, 1);
        }

        Engine.Current.Scenes.Load(GameplayScene.Name);
    }
}
