/*
 * Registers a demonstration scene and loads it. Install hands the engine a builder, and Build then
 * makes the camera, the world sprites and, through BuildUi, a canvas with a panel, a button and
 * two cycling fills. Small helpers create the objects and return them, so that callers can attach
 * behaviours such as DragFollower, Spinner and FillCycler, which supply most of the movement. The
 * click count and the button's reaction live in a closure made while the UI is built.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Showcase;

/// <summary>
/// What the window shows while the game has no scenes of its own: sprites on both layers, a donut
/// to drag, a panel that bounces in, a button that counts its clicks, texts at three sizes and the
/// image fill modes. It exercises every path of the renderer and the input adapter.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// The scene is loaded by name, so its definition has to be added first.
    /// </summary>
    public static void Install(Engine engine)
    {
        engine.Scenes.Add(new SceneDefinition(Name, () => Build(engine)));
        engine.Scenes.Load(Name);
    }

    private static void Build(Engine engine)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent(new Camera { OrthographicSize = 10f, BackgroundColor = new Vector4(0.95f, 0.86f, 0.72f, 1f) });

        var table = Sprite("Table", "scene/TableTop", Vector2.Zero, SortingLayers.Background);
        // Sprite has just added the renderer, so the lookup cannot be null. The explicit size
        // gives the table a 9:16 shape, whatever the size of its picture.
        table.GetComponent<SpriteRenderer>()!.Size = new Vector2(11.25f, 20f);
        Sprite("Lunch Box", "scene/LunchBox", new Vector2(0f, 0.5f), SortingLayers.Default);
        // The tray shares a layer and a position with the donut, so order alone separates them: -1
        // puts it beneath the food at 0 and the donut at 5.
        Sprite("Tray", "scene/Tray", new Vector2(0f, -6f), SortingLayers.Default, order: -1);
        Sprite("Taco", "food/Taco", new Vector2(2.4f, -6f), SortingLayers.Default);
        Sprite("Cupcake", "food/CupCake", new Vector2(-2.4f, -6f), SortingLayers.Default);
        Sprite("Star", "fx/Star", new Vector2(4.3f, -3.1f), SortingLayers.DragLayer).AddComponent(new Spinner());

        // DragFollower sets the layer back to Default on release, which matches the layer given
        // here; a donut started on another layer would not return to it. The order of 5 is
        // untouched by dragging.
        var donut = Sprite("Donut", "food/Donut", new Vector2(0f, -6f), SortingLayers.Default, order: 5);
        // Taken from the sprite's own world size, so the collider follows the picture if that is
        // replaced.
        donut.AddComponent(new BoxCollider { Size = engine.Sprites.WorldSize("food/Donut") });
        donut.AddComponent(new DragFollower());

        BuildUi();
    }

    /// <summary>
    /// Makes a root object at depth 0 with one renderer; order only matters among sprites on the
    /// same layer.
    /// </summary>
    private static SceneObject Sprite(string name, string spriteId, Vector2 at, string layer, int order = 0)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        obj.AddComponent(new SpriteRenderer { SpriteId = spriteId, SortingLayerName = layer, SortingOrder = order });
        return obj;
    }

    private static void BuildUi()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent(new Canvas());
        root.AddComponent(new RectTransform());

        // Anchored to the top centre and started 2400 units above it, out of sight, until the
        // tween at the end of the panel's setup brings it down.
        var panel = Ui("Panel", root, new Vector2(0.5f, 1f), new Vector2(960, 560), new Vector2(0, 2400));
        panel.AddComponent(new Image { SpriteId = "ui/Panel" });
        Label(panel, "Title", "Packed Lunch", 104f, bold: true, new Vector2(0, 150), outline: 6f);
        Label(panel, "Subtitle", "Engine showcase", 56f, bold: false, new Vector2(0, 40));
        Label(panel, "Hint", "Drag the donut into the box. Escape is back, F11 is fullscreen.", 30f, bold: false, new Vector2(0, -50));

        // Captured by the click handler, so the count lasts as long as that handler and starts
        // from zero whenever the UI is built again.
        var clicks = 0;
        var button = Ui("Button", panel, new Vector2(0.5f, 0.5f), new Vector2(440, 150), new Vector2(0, -170));
        button.AddComponent(new Image { SpriteId = "ui/ButtonGreen" });
        var label = Label(button, "Label", "Clicks: 0", 56f, bold: true, Vector2.Zero, outline: 4f);
        // Kept in a local because the click handler replays this same effect. It sits on the
        // button, so its sizes and speeds are in canvas units, far larger numbers than a world
        // effect would need.
        var burst = button.AddComponent(new ParticleEffect
        {
            SpriteId = "fx/Sparkle",
            BurstCount = 18,
            StartSize = 48f,
            StartSpeedMin = 300f,
            StartSpeedMax = 700f,
            Gravity = new Vector2(0, -1400f),
            Lifetime = 0.9f,
        });
        button.AddComponent(new Button()).OnClick(() =>
        {
            clicks++;
            label.Value = $"Clicks: {clicks}";
            burst.Play();
            button.Engine.Services.Vibration.Vibrate();
        });

        var rect = panel.GetComponent<RectTransform>()!;
        // Moves from 2400 above the top edge to 340 below it. With the delay of 0.2 and the
        // duration of 1.1, the panel settles 1.3 seconds after the tween starts.
        rect.TweenAnchoredPosition(new Vector2(0, -340), 1.1f).SetEase(Ease.OutBounce).SetDelay(0.2f);

        var bar = Ui("Bar", root, new Vector2(0.5f, 0f), new Vector2(760, 90), new Vector2(-90, 150));
        bar.AddComponent(new Image { SpriteId = "ui/BarFrame" });
        // At 700 by 50 inside a frame of 760 by 90, the fill leaves 30 units free at each side and
        // 20 above and below.
        var fill = Ui("Fill", bar, new Vector2(0.5f, 0.5f), new Vector2(700, 50), Vector2.Zero);
        fill.AddComponent(new Image { SpriteId = "ui/BarFill", FillMethod = FillMethod.Horizontal });
        // FillCycler changes the Image on its own object, so it belongs on the fill and not on the
        // frame. At its default of 4 seconds a cycle, a clock time of 6 gives a fill of 0.5.
        fill.AddComponent(new FillCycler());

        var dial = Ui("Dial", root, new Vector2(0.5f, 0f), new Vector2(150, 150), new Vector2(400, 150));
        dial.AddComponent(new Image { SpriteId = "ui/Star", FillMethod = FillMethod.Radial360, PreserveAspect = true });
        dial.AddComponent(new FillCycler { SecondsPerCycle = 3f });
    }

    /// <summary>
    /// Both anchors are the same point, so the rectangle does not stretch with its parent: size is
    /// its full size and position is its offset from that point.
    /// </summary>
    private static SceneObject Ui(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = size, AnchoredPosition = position });
        return obj;
    }

    /// <summary>
    /// The box is 900 wide and 1.6 times the font size high, so size 56 gets 89.6 units. Bold also
    /// picks the colour: white when set, dark brown otherwise.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, float size, bool bold, Vector2 position, float outline = 0f)
    {
        var obj = Ui(name, parent, new Vector2(0.5f, 0.5f), new Vector2(900, size * 1.6f), position);
        return obj.AddComponent(new Text
        {
            Value = value,
            FontSize = size,
            Bold = bold,
            Color = bold ? Vector4.One : new Vector4(0.35f, 0.2f, 0.12f, 1f),
            OutlineWidth = outline,
            OutlineColor = new Vector4(0.3f, 0.15f, 0.05f, 0.8f),
        });
    }
}
