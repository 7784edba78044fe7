using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Languages;
using PackedLunch.Game.Map;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Game.Sound;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Map;

/// <summary>
/// The level map "03LevelMap": a painted town that the camera pans over by dragging, with a
/// level button and a building at each stop of its road, a back button and the loading screen
/// into the gameplay scene. The level selection is created before the buildings, so it sets the
/// buttons before the buildings read them.
/// </summary>
public static class LevelMapScene
{
    /// <summary>The camera's clear colour: the sky at the top of the meadow, so the view above it runs on.</summary>
    public static readonly Vector4 Sky = new(0.56f, 0.82f, 0.97f, 1f);

    public static SceneDefinition Definition() => new(SceneNames.LevelMap, () => Build());

    public static levelManager Build()
    {
        var controller = new SceneObject("LevelManager").AddComponent<levelManager>();
        controller.gamePlayScenes = GamePlayScenes.Single;

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 10f;
        lens.BackgroundColor = Sky;
        lens.BarsSpriteId = Art.BarBackdrops.Map;

        var locked = LockedTap(controller);
        var world = MapWorldBuilder.Build(controller, locked);
        var pan = camera.AddComponent<CameraControllerIndependentScript>();
        pan.myCamera = lens;
        pan.bgTransform = world.Background;
        pan.Surface = world.Surface;
        world.Halo.View = pan;

        locked.Line = BuildOverlay(controller);
        var loadingCanvas = UiFactory.Canvas("LoadingCanvas", 30);
        var (loading, _, title) = LoadingPanelBuilder.Build(loadingCanvas, Vector2.Zero, 2f + levelManager.GameplayLoadingTime);
        controller.Loading = loading;
        controller.LoadingTitile = title;
        controller.LoadingAd = LoadingPanelBuilder.AdvertTitleSprite;
        ButtonHintsBuilder.Build(() => controller.BackKeyDoes);
        return controller;
    }

    private static LockedLevelTap LockedTap(levelManager controller)
    {
        var obj = new SceneObject("LockedLevelTap");
        var locked = obj.AddComponent<LockedLevelTap>();
        locked.Levels = controller;
        locked.RefusedSound = obj.AddComponent<AudioSource>();
        locked.RefusedSound.ClipId = SoundIds.Nudge;
        return locked;
    }

    /// <summary>The back button and the town's name; returns the line that says why a locked level does not open.</summary>
    private static NoticeLine BuildOverlay(levelManager controller)
    {
        var canvas = UiFactory.Canvas("MapCanvas", 10);
        var back = UiFactory.Button("BackButton", canvas, "ui/IconBack", null, new Vector2(110, -110), new Vector2(150, 150), controller.BackSceneBtn, UiFactory.TopLeft);
        back.GetComponent<Image>()!.PreserveAspect = true;

        var ribbon = UiFactory.Picture("Title", canvas, "ui/TitleRibbon", new Vector2(40, -110), new Vector2(640, 130), UiFactory.Top);
        var label = UiFactory.Label("TitleText", ribbon.Owner, Phrases.MapTitle, 58, new Vector2(0, 14), new Vector2(520, 100), Palette.White);
        label.OutlineWidth = 3f;
        label.OutlineColor = Palette.TextShadow;
        return NoticeLineBuilder.Build(canvas);
    }
}
