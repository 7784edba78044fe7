using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// The level editor's scene: the table and the level drawn as in the game under a camera that
/// shows the play area with room round it, the marks over it, and the editor's panels, all wired
/// to the one session that outlives the scene.
/// </summary>
public static class EditorScene
{
    public static SceneDefinition Definition(EditorSession session, Action playTest) => new(SceneNames.LevelEditor, () => Build(session, playTest));

    private static void Build(EditorSession session, Action playTest)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(EditorLayout.CameraAt, -10) };
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = EditorLayout.CameraSize;
        lens.BackgroundColor = new Vector4(0.55f, 0.36f, 0.22f, 1);

        var table = new SceneObject("TableTop");
        var tableSprite = table.AddComponent<SpriteRenderer>();
        tableSprite.SpriteId = "scene/TableTop";
        tableSprite.SortingLayerName = SortingLayers.Background;

        var view = new SceneObject("Level").AddComponent<LevelView>();
        view.Session = session;

        var tools = new SceneObject("EditorTools");
        var pointer = tools.AddComponent<PointerTool>();
        pointer.Session = session;
        pointer.View = view;

        var marks = UiFactory.Canvas("MarksCanvas", 30).AddComponent<MarksView>();
        marks.Session = session;
        marks.View = view;
        marks.Pointer = pointer;

        var screen = UiFactory.Canvas("EditorCanvas", 20).AddComponent<EditorScreen>();
        screen.Session = session;
        screen.Pointer = pointer;
        screen.PlayTest = playTest;
        view.Refresh();
    }
}
