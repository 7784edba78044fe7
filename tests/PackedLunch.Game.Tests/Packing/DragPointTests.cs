using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Tests.Packing;

/// <summary>
/// The drag behaviours follow the world point the engine works out for the pointer, the same point
/// that found the item under the press, with a camera or without one (where the world point is the
/// view's pixel point, and an item used to be pressed but never moved).
/// </summary>
public class DragPointTests
{
    private static readonly Vector2 PressedAt = new(200, 300);
    private static readonly Vector2 DraggedTo = new(260, 420);

    [Theory]
    [InlineData("DragObjects", true)]
    [InlineData("DragObjects", false)]
    [InlineData("DragHandling", true)]
    [InlineData("DragHandling", false)]
    public void A_dragged_item_stays_under_the_engines_world_point_of_the_pointer(string behaviour, bool withCamera)
    {
        var engine = new Engine().MakeCurrent();
        engine.Screen.Size = new Vector2(512, 1024);
        if (withCamera)
        {
            new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().OrthographicSize = 8f;
        }

        var item = new SceneObject("Item") { Tag = "Donut" };
        item.AddComponent<BoxCollider>().Size = new Vector2(withCamera ? 1f : 40f);
        if (behaviour == "DragObjects")
        {
            item.AddComponent<DragObjects>();
        }
        else
        {
            item.AddComponent<DragHandling>();
        }

        engine.Input.Feed(InputFrame.Idle(PressedAt));
        engine.StepFrames(1);
        var pressedWorld = engine.Pointer.Current.World;
        item.Position = pressedWorld;

        engine.Input.Feed(new InputFrame(PressedAt, true));
        engine.StepFrames(1);
        Assert.Same(item, engine.Pointer.PressedObject);
        engine.Input.Feed(new InputFrame(DraggedTo, true));
        engine.StepFrames(1);

        var draggedWorld = engine.Pointer.Current.World;
        Assert.NotEqual(pressedWorld, draggedWorld);
        Assert.Equal(draggedWorld.X, item.Position.X, 3);
        Assert.Equal(draggedWorld.Y, item.Position.Y, 3);
    }
}
