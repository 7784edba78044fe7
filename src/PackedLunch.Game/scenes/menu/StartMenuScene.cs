using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// The scene the gameplay's menu exit leads to: the logo, a play control that carries on
/// with the stored level, and a quit control. The full main menu replaces it.
/// </summary>
public static class StartMenuScene
{
    public static SceneDefinition Definition() => new(gameManager.MainMenuScene, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent<Camera>().OrthographicSize = 10f;
        var table = new SceneObject("TableTop").AddComponent<SpriteRenderer>();
        table.SpriteId = "scene/TableTop";
        table.SortingLayerName = SortingLayers.Background;

        var canvas = UiFactory.Canvas("MenuCanvas", 10);
        canvas.AddComponent<StartMenu>();
        UiFactory.Picture("Logo", canvas, "ui/Logo", new Vector2(0, 420), new Vector2(900, 520));
        UiFactory.Button("Play", canvas, "ui/ButtonGreen", "Play", new Vector2(0, -220), new Vector2(520, 180), PlayStoredLevel);
        UiFactory.Button("Quit", canvas, "ui/ButtonRed", "Quit", new Vector2(0, -460), new Vector2(400, 140), () => Engine.Current.Services.Quit());
    }

    /// <summary>Like the main menu, it switches the three settings on the first time the game runs.</summary>
    private sealed class StartMenu : Behaviour
    {
        public override void OnStart()
        {
            Engine.Clock.TimeScale = 1f;
            FirstRunDefaults.Apply();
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
