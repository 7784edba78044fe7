using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.FaultSuites.Monkey;

/// <summary>
/// Turns an aim into a point of the game view (pixels, y down) from what the game shows now:
/// the controls that can be pressed, the items that can be dragged, the slots of the box. An aim
/// at something that is not there lands anywhere on the view instead.
/// </summary>
internal static class MonkeySight
{
    private const float FarAway = 1e5f;

    /// <param name="near">Where the pointer is: the item under it is the one a slot is chosen for when nothing is held yet.</param>
    public static Vector2 Resolve(Engine engine, Aim aim, Vector2 near)
    {
        var size = engine.Screen.Size;
        var point = aim.Spot switch
        {
            Spot.Control => Pick(Controls(engine), aim.Pick),
            Spot.Offer => Offer(engine, aim.Pick),
            Spot.Item => Pick(Items().Select(i => OnScreen(engine, i.Owner.Position)), aim.Pick),
            Spot.RightSlot => Pick(Slots(engine, near, right: true), aim.Pick),
            Spot.WrongSlot => Pick(Slots(engine, near, right: false), aim.Pick),
            Spot.Collider => Pick(engine.Physics.LiveColliders().Select(c => OnScreen(engine, c.Owner.Position)), aim.Pick),
            Spot.Edge => Edge(size, aim.Pick),
            Spot.OffScreen => OffScreen(size, aim.Pick),
            Spot.AdvertClose => Canvas.CanvasToScreen(AdLayout.Close.Center, size),
            Spot.Banner => Canvas.CanvasToScreen(AdLayout.Banner.Center, size),
            _ => null,
        };
        return (point ?? Anywhere(size, aim.Pick)) + new Vector2(aim.Dx, aim.Dy);
    }

    // The close control of an advert; an item while the level is being packed (a tap on it does no
    // harm), nothing in particular while a tray is changing; otherwise a control on screen.
    private static Vector2? Offer(Engine engine, int pick)
    {
        if (engine.Services.Ads.CoversGame)
        {
            return Canvas.CanvasToScreen(AdLayout.Close.Center, engine.Screen.Size);
        }

        if (gameManager.instance is { gameStatus: GameStatus.GamePlaying } && LevelHandler.instance is { PlacingStickers: false })
        {
            return Pick(Items().Select(i => OnScreen(engine, i.Owner.Position)), pick) ?? Anywhere(engine.Screen.Size, pick);
        }

        return Pick(Controls(engine), pick);
    }

    /// <summary>The centres of the controls that can be pressed now, in drawing order.</summary>
    public static IEnumerable<Vector2?> Controls(Engine engine) =>
        from canvas in UiTree.Canvases(engine)
        from obj in UiTree.InDrawOrder(canvas)
        where obj.GetComponent<Selectable>() is { CanInteract: true }
        select obj.GetComponent<RectTransform>()?.ScreenCenter;

    /// <summary>Items and the lid whose drag is on: what a press can pick up.</summary>
    public static IEnumerable<DragObjects> Items() =>
        LevelHandler.instance is { IsAlive: true } plan
            ? plan.trays.SelectMany(t => t.Children).Select(i => i.GetComponent<DragObjects>())
                .OfType<DragObjects>()
                .Where(d => d.IsActiveAndEnabled && d.GetComponent<BoxCollider>() is { Enabled: true })
            : [];

    private static IEnumerable<Vector2?> Slots(Engine engine, Vector2 near, bool right)
    {
        if (LevelHandler.instance is not { IsAlive: true } plan)
        {
            return [];
        }

        var held = engine.Pointer.PressedObject ?? ItemUnder(engine, near);
        var slots = plan.Owner.SelfAndDescendants()
            .Select(o => o.GetComponent<CollisionDetection>())
            .OfType<CollisionDetection>()
            .Where(s => s.Owner.ActiveInHierarchy)
            .ToList();
        var open = slots.Where(s => !s.IsPlaced && s.Tag == held?.Tag).ToList();
        var chosen = right ? (open.Count > 0 ? open : slots) : slots.Where(s => s.IsPlaced || s.Tag != held?.Tag).ToList();
        return chosen.Select(s => OnScreen(engine, s.Owner.Position));
    }

    private static SceneObject? ItemUnder(Engine engine, Vector2 screen)
    {
        if (engine.MainCamera is not { } camera)
        {
            return null;
        }

        var world = camera.ScreenToWorld(screen);
        return Items().Select(i => i.Owner).FirstOrDefault(o => o.GetComponent<BoxCollider>()!.Contains(new Vector2(world.X, world.Y)));
    }

    private static Vector2? OnScreen(Engine engine, Vector3 world) => engine.MainCamera?.WorldToScreen(world);

    private static Vector2? Pick(IEnumerable<Vector2?> points, int pick)
    {
        var list = points.OfType<Vector2>().ToList();
        return list.Count == 0 ? null : list[pick % list.Count];
    }

    private static Vector2 Anywhere(Vector2 size, int pick) =>
        new((pick & 0xFFFF) / 65535f * size.X, ((pick >> 16) & 0x7FFF) / 32767f * size.Y);

    // The corners and the middles of the edges, on the last pixel or just past it.
    private static Vector2 Edge(Vector2 size, int pick)
    {
        float[] xs = [0f, size.X / 2f, size.X - 1f, size.X];
        float[] ys = [0f, size.Y / 2f, size.Y - 1f, size.Y];
        var (x, y) = (xs[pick % 4], ys[(pick / 4) % 4]);
        return x == size.X / 2f && y == size.Y / 2f ? new Vector2(0f, y) : new Vector2(x, y);
    }

    // Over the side bars of a landscape window, above or below the view, or very far.
    private static Vector2 OffScreen(Vector2 size, int pick)
    {
        var inside = Anywhere(size, pick / 8);
        var by = 1f + (pick / 8 % 300);
        return (pick % 8) switch
        {
            0 => new Vector2(-by, inside.Y),
            1 => new Vector2(size.X + by, inside.Y),
            2 => new Vector2(inside.X, -by),
            3 => new Vector2(inside.X, size.Y + by),
            4 => new Vector2(-FarAway, -FarAway),
            5 => new Vector2(FarAway, inside.Y),
            6 => new Vector2(-by, -by),
            _ => new Vector2(size.X + by, size.Y + by),
        };
    }
}
