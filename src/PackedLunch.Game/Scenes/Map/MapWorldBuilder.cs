using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Game.Map;
using PackedLunch.Game.Progress;
using PackedLunch.Game.Scenes.Ui;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Map;

/// <summary>
/// The map's world: the painted meadow (whose bounds are the camera's limits), the hedge along
/// its bottom, and a world-space canvas over it holding a building and a level button per stop.
/// </summary>
internal static class MapWorldBuilder
{
    /// <summary>Canvas units per world unit: the same density as the overlay UI on a 20-unit-high view.</summary>
    public const float CanvasUnitsPerWorldUnit = Canvas.ReferenceHeight / 20f;

    private static readonly Vector2 ButtonSize = new(156, 156);
    private static readonly Vector2 BuildingSize = new(300, 330);
    private static readonly Vector2 HaloSize = new(250, 250);

    /// <param name="Surface">Takes the drags that start on a building or a level button, for the camera to pan.</param>
    /// <param name="Halo">Marks the newest open level, where the view opens.</param>
    public sealed record MapWorld(SceneObject Background, IReadOnlyList<BuildingUnlocking> Buildings, DragSurface Surface, NewestLevelHalo Halo);

    public static MapWorld Build(levelManager controller, LockedLevelTap locked)
    {
        var center = MapLayout.Center;
        var background = new SceneObject("Background") { LocalPosition = new Vector3(center, 0f) };
        var meadow = background.AddComponent<SpriteRenderer>();
        meadow.SpriteId = "map/Meadow";
        meadow.SortingLayerName = SortingLayers.Background;

        var hedge = new SceneObject("Hedge", background) { LocalPosition = new Vector3(0f, MapLayout.Bottom + MapLayout.HedgeOverlap - (MapLayout.HedgeHeight / 2f), 0f) };
        var hedgeSprite = hedge.AddComponent<SpriteRenderer>();
        hedgeSprite.SpriteId = "map/Hedge";
        hedgeSprite.SortingLayerName = SortingLayers.Background;
        hedgeSprite.SortingOrder = 1;

        AddClouds();
        var canvasObject = new SceneObject("TownCanvas")
        {
            LocalPosition = new Vector3(center, 0f),
            LocalScale = new Vector3(1f / CanvasUnitsPerWorldUnit),
        };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvasObject.AddComponent<RectTransform>().SizeDelta = new Vector2(MapLayout.Width, MapLayout.Height) * CanvasUnitsPerWorldUnit;
        var surface = canvasObject.AddComponent<DragSurface>();

        var buildingsParent = UiFactory.FullScreen("Buildings", canvasObject);
        var marks = UiFactory.FullScreen("Marks", canvasObject);
        var levels = UiFactory.FullScreen("Levels", canvasObject);
        controller.LevelBtnsContainer = [levels];
        controller.levelButton = new Button?[MapLayout.Stops.Count];

        var buttons = MapLayout.Stops.Select(stop => LevelButton(levels, controller, locked, stop)).ToArray();
        var halo = marks.AddComponent<NewestLevelHalo>();
        halo.Levels = levels;
        halo.Halo = UiFactory.Picture("Halo", marks, MapArtIds.Halo, Vector2.Zero, HaloSize).Rect;

        // Farther buildings (higher up the meadow) are drawn first, so nearer ones stand in front.
        var buildings = MapLayout.Stops
            .OrderByDescending(s => s.BuildingBase.Y)
            .Select(stop => Building(buildingsParent, controller, locked, stop, buttons[stop.Level - 1]))
            .ToArray();
        return new MapWorld(background, buildings, surface, halo);
    }

    /// <summary>Clouds drifting slowly to one side and back in the sky above the meadow.</summary>
    private static void AddClouds()
    {
        for (var i = 0; i < 9; i++)
        {
            var from = new Vector3(MapLayout.Left + 1.8f + (i * 5.1f), MapLayout.Top + 0.85f + (i % 3 * 0.45f), 0f);
            var cloud = new SceneObject($"Cloud {i}") { LocalPosition = from, LocalScale = new Vector3(i % 2 == 0 ? 0.8f : 0.65f) };
            var sprite = cloud.AddComponent<SpriteRenderer>();
            sprite.SpriteId = i % 3 == 0 ? "menu/Cloud" : "menu/CloudSmall";
            sprite.SortingLayerName = SortingLayers.Background;
            sprite.SortingOrder = 2;
            var drift = cloud.AddComponent<TweenPresetController>();
            drift._tweenPresetType = TweenPresetType.MovementTwoWay;
            drift._targetLocation = from + new Vector3(i % 2 == 0 ? 1.6f : -1.3f, 0f, 0f);
            drift._moveDuration = 10f + (i % 4 * 1.5f);
            drift._moveEase = Ease.InOutSine;
        }
    }

    private static Vector2 OnCanvas(Vector2 world) => (world - MapLayout.Center) * CanvasUnitsPerWorldUnit;

    private static Button LevelButton(SceneObject container, levelManager controller, LockedLevelTap locked, MapStop stop)
    {
        var level = stop.Level;
        var button = UiFactory.Button($"Level {level}", container, "ui/LevelButton", null, OnCanvas(stop.Button), ButtonSize, () => controller.levelSetting(level));
        button.OnRefusedTap(() => locked.Tapped(level, button.Owner));
        button.DisabledTint = new Vector4(0.62f, 0.66f, 0.74f, 1f);

        // Tab follows the road, level by level, rather than the rows its bends make.
        button.TabIndex = level;

        // The lock mark comes first: the level selection shows it while the level is locked.
        var lockMark = UiFactory.Picture("Lock", button.Owner, "ui/Lock", new Vector2(46, -44), new Vector2(66, 77));
        lockMark.PreserveAspect = true;
        var number = UiFactory.Label("Number", button.Owner, container.Engine.Words.Current.Numbers.Write(level), 70, new Vector2(0, 6), ButtonSize, Palette.White);
        number.OutlineWidth = 4f;
        number.OutlineColor = Palette.TextShadow;
        return button;
    }

    private static BuildingUnlocking Building(SceneObject parent, levelManager controller, LockedLevelTap locked, MapStop stop, Button levelButton)
    {
        var level = stop.Level;
        var obj = UiFactory.Rect($"Building {level}", parent, OnCanvas(stop.BuildingBase), BuildingSize, pivot: new Vector2(0.5f, 0f));
        obj.AddComponent<Image>().SpriteId = MapArtIds.Building(stop.Building);
        var button = obj.AddComponent<Button>().OnClick(() => controller.levelSetting(level)).OnRefusedTap(() => locked.Tapped(level, obj));
        button.DisabledTint = new Vector4(0.66f, 0.7f, 0.8f, 1f);

        // The building opens the same level as its button; the keyboard goes by the buttons alone.
        button.KeyboardSkips = true;
        button.PressedTint = new Vector4(0.9f, 0.9f, 0.9f, 1f);
        var jelly = obj.AddComponent<JellyEffect>();
        jelly.TimeOffset = stop.Level * 0.61f;
        var unlocking = obj.AddComponent<BuildingUnlocking>();
        unlocking.ScaleMultiplier = 1f;
        unlocking.LevelToCheckForUnlocking = levelButton.Owner;
        unlocking.Building = obj;
        return unlocking;
    }
}
