/*
 * Drives the sticker chooser through the pointer and checks paging, choosing and layout. Load
 * writes a level file with the wanted number of stickers, builds it under a bare canvas panel and
 * shows the chooser; the tests then feed pointer frames with Frame or Swipe and read the scroll
 * bar, the page scales and the stickers on the lid. Positions are measured afresh after the pages
 * move, since a button's place on screen changes with them. A second class loads the real gameplay
 * scene to check that the raised panel covers the last tray's top edge.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Game.Scenes.Gameplay;
using PackedLunch.Game.Tests.Levels;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Packing;

/// <summary>The sticker chooser as a carousel: six stickers on two pages, driven by swipes and its scroll bar.</summary>
public sealed class StickerCarouselTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this engine is already current when
    /// the canvas and panel are created.
    /// </summary>
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly TempFolder _folder = new();
    private readonly SceneObject _panel;

    public StickerCarouselTests()
    {
        _engine.Screen.Size = new Vector2(540, 960);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        _panel = new SceneObject("Panel", canvas);
        var rect = _panel.AddComponent<RectTransform>();
        // Both anchors and the pivot share the bottom middle point, so the panel does not stretch
        // with its parent and SizeDelta gives its size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(1080, 600);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a level with the given number of stickers and returns it with the chooser already
    /// showing. Any problem the loader reports fails the test here, before a later assertion can
    /// mislead.
    /// </summary>
    private BuiltLevel Load(int stickers)
    {
        var json = LevelFixture.With(level =>
        {
            var list = new JsonArray();
            for (var i = 0; i < stickers; i++)
            {
                // Six sprite names are used in turn, so a seventh sticker would repeat the first
                // picture.
                list.Add(new JsonObject { ["sprite"] = $"sticker/{i % 6}", ["x"] = 0, ["y"] = 0, ["TargetScale"] = 1, ["ZoomedScale"] = 1.4 });
            }

            level["stickers"] = list;
        });
        var result = LevelLoader.Load(_folder.Write(LevelFixture.FileName, json), new LevelBuild(null, _panel, () => { }, true), LevelFixture.FileName);
        Assert.Empty(result.Problems);
        var built = result.Level!;
        built.Handler.Stickers!.SetActive(true);
        // The chooser needs frames after it is switched on before the callers measure its
        // controls.
        _engine.StepFrames(2);
        return built;
    }

    /// <summary>
    /// The centre is in screen pixels, ready to feed as a pointer position. It throws when the
    /// object has no RectTransform or no screen centre.
    /// </summary>
    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenCenter!.Value;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: for a page that does not exist this
    /// returns null, which the one-page test relies on.
    /// </summary>
    private static SceneObject Page(BuiltLevel level, int page) => level.Handler.Stickers!.FindInDescendants($"Page {page}")!;

    private static Scrollbar Bar(BuiltLevel level) => level.Handler.Stickers!.FindInDescendants("Scrollbar")!.GetComponent<Scrollbar>()!;

    private void Frame(Vector2 at, bool down)
    {
        _engine.Input.Feed(new InputFrame(at, down));
        _engine.StepFrames(1);
    }

    /// <summary>
    /// Presses at the start, moves in ten equal steps and releases at the end. A 300 pixel swipe
    /// thus moves 30 pixels a frame, so the chooser sees a drag and not a jump. The 120 frames
    /// after the release let the bar settle on a stop.
    /// </summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        Frame(from, true);
        for (var i = 1; i <= 10; i++)
        {
            Frame(Vector2.Lerp(from, to, i / 10f), true);
        }

        Frame(to, false);
        _engine.StepFrames(120);
    }

    /// <summary>
    /// Only the sticker's centre is tested, so one that is partly cut off by the window's edge
    /// still counts as inside.
    /// </summary>
    private static bool InWindow(BuiltLevel level, Button sticker) =>
        level.Handler.Stickers!.FindInDescendants("Pages")!.GetComponent<RectTransform>()!.ContainsCanvasPoint(sticker.Owner.GetComponent<RectTransform>()!.CanvasCenter);

    [Fact]
    public void Six_stickers_make_two_pages_the_first_in_focus_and_tappable()
    {
        var level = Load(6);

        Assert.Equal(3, Page(level, 0).ChildCount);
        Assert.Equal(3, Page(level, 1).ChildCount);
        Assert.Equal([true, true, true, false, false, false], level.StickerButtons.Select(b => InWindow(level, b)));
        Assert.True(Page(level, 0).LocalScale.X > Page(level, 1).LocalScale.X);
        // The handle's length is the share of pages in view: one of two gives 0.5.
        Assert.Equal(0.5f, Bar(level).HandleSize);

        var at = Centre(level.StickerButtons[1].Owner);
        Frame(at, true);
        Frame(at, false);
        // Buttons and lid stickers share one order, so tapping button 1 shows lid sticker 1 and no
        // other.
        Assert.Equal([false, true, false, false, false, false], level.Handler.StickersOnLid.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void A_swipe_past_halfway_settles_on_the_next_page_without_choosing_the_sticker_it_started_on()
    {
        var level = Load(6);
        var from = Centre(level.StickerButtons[2].Owner);

        // The swipe begins on a sticker's button, so a release that still counted as a tap would
        // put sticker 2 on the lid.
        Swipe(from, from - new Vector2(300, 0));

        Assert.All(level.Handler.StickersOnLid, s => Assert.False(s.ActiveSelf));
        // Two pages have their stops at 0 and 1, so 1 is the second page.
        Assert.Equal(1f, Bar(level).Value, 2);
        Assert.Equal([false, false, false, true, true, true], level.StickerButtons.Select(b => InWindow(level, b)));
        Assert.Equal(TraySwipe.FocusScale(2), Page(level, 1).LocalScale.X, 2);

        var at = Centre(level.StickerButtons[4].Owner);
        Frame(at, true);
        Frame(at, false);
        Assert.True(level.Handler.StickersOnLid[4].ActiveSelf);
    }

    [Fact]
    public void A_short_swipe_springs_back_to_the_page_it_left()
    {
        var level = Load(6);
        var from = Centre(level.Handler.Stickers!.FindInDescendants("Pages")!);

        // 80 pixels leave the bar nearer to stop 0 than to stop 1, so it returns to 0.
        Swipe(from, from - new Vector2(80, 0));

        Assert.Equal(0f, Bar(level).Value, 2);
        Assert.True(InWindow(level, level.StickerButtons[0]));
    }

    [Fact]
    public void Dragging_the_scroll_bar_to_its_end_shows_the_last_page()
    {
        var level = Load(6);
        var bar = Centre(Bar(level).Owner);

        // With value 0 the half-length handle rests at the left, so the press is made left of the
        // bar's centre and pulled to the right.
        Swipe(bar - new Vector2(60, 0), bar + new Vector2(200, 0));

        Assert.Equal(1f, Bar(level).Value, 2);
        Assert.True(InWindow(level, level.StickerButtons[5]));
    }

    [Fact]
    public void The_chooser_asks_for_a_sticker_and_marks_the_chosen_one_until_the_tick_is_pressed()
    {
        var level = Load(6);
        var chooser = level.Handler.Stickers!;
        var prompt = chooser.FindInDescendants("PromptText")!.GetComponent<Text>()!;
        Assert.Equal("Pick a sticker!", prompt.Value);
        Assert.True(prompt.Owner.ActiveInHierarchy);

        // The ribbon sits clear of the stickers' window and of the tick.
        var box = (SceneObject o) => ScreenBox(o);
        Assert.False(box(prompt.Owner.Parent!).Overlaps(box(chooser.FindInDescendants("Pages")!)));
        level.Handler.TickButton!.SetActive(true);
        Assert.False(box(prompt.Owner.Parent!).Overlaps(box(level.Handler.TickButton)));
        // Hidden again after measuring, so the press at the end depends on the choice of a sticker
        // having shown the tick.
        level.Handler.TickButton.SetActive(false);

        // Reads the marks anew at each call. The lookup must find inactive objects too, as an
        // unchosen sticker's mark is switched off.
        bool[] Marked() => [.. level.StickerButtons.Select(b => b.Owner.FindInDescendants("Chosen")!.ActiveSelf)];
        Assert.All(Marked(), Assert.False);

        var at = Centre(level.StickerButtons[2].Owner);
        Frame(at, true);
        Frame(at, false);
        Assert.Equal([false, false, true, false, false, false], Marked());

        at = Centre(level.StickerButtons[0].Owner);
        Frame(at, true);
        Frame(at, false);
        Assert.Equal([true, false, false, false, false, false], Marked());
        Assert.True(level.Handler.StickersOnLid[0].ActiveSelf);

        at = Centre(level.Handler.TickButton);
        Frame(at, true);
        Frame(at, false);
        Assert.All(Marked(), Assert.False);
    }

    /// <summary>
    /// The corners pass through CanvasMatrix only, so despite the name the box is in canvas units
    /// and may be compared only with boxes made the same way. Min and Max put the corners in order
    /// again if the matrix flips an axis.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!;
        var (min, max) = rect.LocalRect;
        var a = Vector2.Transform(min, rect.CanvasMatrix);
        var b = Vector2.Transform(max, rect.CanvasMatrix);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void Three_stickers_or_fewer_make_one_still_page_with_no_scroll_bar()
    {
        var level = Load(3);
        // A second's wait gives any wrong snapping or shrinking time to show.
        _engine.StepFrames(60);

        Assert.Null(level.Handler.Stickers!.FindInDescendants("Scrollbar"));
        Assert.Null(Page(level, 1));
        Assert.Equal(Vector3.One, Page(level, 0).LocalScale);
        Assert.All(level.StickerButtons, b => Assert.True(InWindow(level, b)));
    }
}

internal static class CanvasBoxes
{
    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: x from 0 to 10
    /// against 10 to 20 fails on 10 &lt; 10.
    /// </summary>
    public static bool Overlaps(this (Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}

/// <summary>The sticker panel in the real gameplay scene.</summary>
public class StickerPanelTests
{
    [Fact]
    public void Risen_the_sticker_panel_hides_the_empty_lid_trays_top_edge()
    {
        var engine = new Engine(new PlatformServices { PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        engine.Screen.Size = new Vector2(540, 960);
        GameApp.RegisterSprites(engine.Sprites);
        engine.Scenes.Add(GameplayScene.Definition(new ShippedLevels(), 1));
        engine.Scenes.Load(SceneNames.GamePlay);
        engine.StepFrames(2);

        var plan = LevelHandler.instance!;
        var lidTray = plan.trays[^1];
        // The tray and the panel are put straight at their resting places, so the check does not
        // depend on how long their tweens run.
        lidTray.Position = PlayArea.TrayRest;
        var panel = PopUpsTweening.instance!.StickersPanle!;
        panel.AnchoredPosition = Vector2.Zero;

        var (_, trayTop) = lidTray.GetComponent<SpriteRenderer>()!.WorldBounds();
        var trayTopOnScreen = engine.MainCamera!.WorldToScreen(new Vector3(trayTop, 0f)).Y;
        // The panel's picture leaves a few pixels clear above its frame.
        var panelTopOnScreen = Canvas.CanvasToScreen(new Vector2(540, panel.Size.Y - 12f), engine.Screen.Size).Y;
        // Screen y grows downwards, so the smaller value is the higher one: the panel's top must
        // be more than 4 pixels above the tray's.
        Assert.True(panelTopOnScreen < trayTopOnScreen - 4f, $"panel top at {panelTopOnScreen} px, tray top at {trayTopOnScreen} px");
    }
}
