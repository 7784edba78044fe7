using PackedLunch.Game.Editor;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// A run of the level editor: its scene, the game's own gameplay scene playing the level as it
/// stands, and the ways back (F5, or the menu of the game's dialogs, which in an editor's run
/// leads back to the editor). The session lives outside the scenes, so nothing is lost between them.
/// </summary>
public static class EditorApp
{
    /// <summary>The key that plays the level from the editor, and goes back from the game.</summary>
    public static readonly KeyChord PlayKey = new(CommandKey.F5);

    public static void Install(Engine engine, EditorSession session)
    {
        session.Log = engine.Services.Log;
        GameApp.RegisterSprites(engine.Sprites);
        var level = new SingleLevel(() => LevelValidator.Checked(session.Level with { Source = session.FileName }));
        engine.Scenes.Add(EditorScene.Definition(session, () => engine.Scenes.Load(SceneNames.GamePlay)));
        engine.Scenes.Add(level.Scene());
        engine.Scenes.Add(new SceneDefinition(SceneNames.MainMenu, () => new SceneObject("BackToEditor").AddComponent<BackToEditor>()));

        var keys = new SceneObject("PlayTestKeys", engine);
        engine.Scenes.KeepAcrossScenes(keys);
        keys.AddComponent<PlayTestKeys>();
        var canvas = UiFactory.Canvas("PlayTestCanvas", 90, keys);
        // In the top left corner, where the game shows nothing: clear of the banner, the timer and the sticker chooser.
        UiFactory.Button("BackToEditor", canvas, "ui/IconBack", null, new System.Numerics.Vector2(30, -20), new System.Numerics.Vector2(96, 96), () => BackFromPlay(engine), UiFactory.TopLeft);
        UiFactory.Label("BackLabel", canvas, "editor (F5)", 24f, new System.Numerics.Vector2(0, -118), new System.Numerics.Vector2(156, 32), Palette.White, UiFactory.TopLeft).OutlineWidth = 3f;
        canvas.SetActive(false);
        engine.Scenes.Load(SceneNames.LevelEditor);
    }

    /// <summary>Leaves a play-test for the editor as every exit from the gameplay scene leaves it: unpaused, at full speed.</summary>
    internal static void BackFromPlay(Engine engine)
    {
        if (engine.Scenes.ActiveSceneName != SceneNames.GamePlay && engine.Scenes.ActiveSceneName != SceneNames.MainMenu)
        {
            return;
        }

        gameManager.gamePaused = false;
        engine.Clock.TimeScale = 1f;
        engine.Scenes.Load(SceneNames.LevelEditor);
    }
}

/// <summary>Kept across scenes in an editor's run: F5 in the game, or the button it shows, goes back to the editor.</summary>
internal sealed class PlayTestKeys : Behaviour
{
    public override void OnSceneLoaded(string sceneName) => Owner.Find("PlayTestCanvas")?.SetActive(sceneName == SceneNames.GamePlay);

    public override void OnUpdate()
    {
        if (Engine.Scenes.ActiveSceneName == SceneNames.GamePlay && Engine.Input.CommandsThisFrame.Contains(EditorApp.PlayKey))
        {
            EditorApp.BackFromPlay(Engine);
        }
    }
}

/// <summary>Where the game's menu exit leads in an editor's run: straight back to the editor.</summary>
internal sealed class BackToEditor : Behaviour
{
    public override void OnStart() => EditorApp.BackFromPlay(Engine);
}
