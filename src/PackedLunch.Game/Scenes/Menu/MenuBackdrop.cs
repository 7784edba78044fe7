using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Scenes.Menu;

/// <summary>
/// The world behind the main menu: the meadow, the sun (its rays pop in and turn, its face
/// breathes) and clouds drifting to one side and back. Each decoration is a root object, so
/// its preset's moves are in world units.
/// </summary>
internal static class MenuBackdrop
{
    private static readonly Vector3 SunAt = new(3.9f, 8.3f, 0f);

    private static readonly CloudDrift[] Clouds =
    [
        new("menu/Cloud", new Vector3(-3.2f, 6.1f, 0), new Vector3(-1.2f, 6.1f, 0), 9f, TweenPresetType.MovementTwoWay),
        new("menu/CloudSmall", new Vector3(3.4f, 4.4f, 0), new Vector3(1.6f, 4.6f, 0), 11f, TweenPresetType.MovementTwoWayWithSequence),
        new("menu/CloudSmall", new Vector3(-4.6f, 9.0f, 0), new Vector3(-3.0f, 9.0f, 0), 13f, TweenPresetType.MovementTwoWay),
    ];

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        var lens = camera.AddComponent<Camera>();
        lens.OrthographicSize = 10f;
        lens.BackgroundColor = new Vector4(0.36f, 0.71f, 0.94f, 1);
        lens.BarsSpriteId = Art.BarBackdrops.Menu;

        Sprite("Meadow", "menu/Meadow", Vector3.Zero, SortingLayers.Background, 0);

        var rays = Sprite("SunRays", "menu/SunRays", SunAt, SortingLayers.Default, 1);
        rays.AddComponent<TweenPresetController>().isRotatewithoutDelay = true;

        var sun = Sprite("Sun", "menu/Sun", SunAt, SortingLayers.Default, 2).AddComponent<TweenPresetController>();
        sun.isScale = true;
        sun.scalemultiplier = 1.08f;

        for (var i = 0; i < Clouds.Length; i++)
        {
            var cloud = Clouds[i];
            var drift = Sprite($"Cloud{i}", cloud.Sprite, cloud.From, SortingLayers.Default, 3 + i).AddComponent<TweenPresetController>();
            drift._tweenPresetType = cloud.Mode;
            drift._targetLocation = cloud.To;
            drift._moveDuration = cloud.Seconds;
            drift._moveEase = Ease.InOutSine;
        }
    }

    private static SceneObject Sprite(string name, string sprite, Vector3 at, string layer, int order)
    {
        var obj = new SceneObject(name) { LocalPosition = at };
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SpriteId = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return obj;
    }

    /// <summary>A cloud drifting from where it starts to a point and back, over the seconds of each way.</summary>
    private sealed record CloudDrift(string Sprite, Vector3 From, Vector3 To, float Seconds, TweenPresetType Mode);
}
