/*
 * Plays shipped levels through keyboard focus alone, and checks which controls Tab reaches, how
 * the sticker carousel scrolls and which slots a carried item is offered. The constructor prepares
 * an engine with a fixed view, and Play installs the game at a level and lets it settle before any
 * key is pressed. Tests then press navigation keys and read the result from the engine's Keyboard:
 * Focused for the control under the ring, Carried for the item in hand and DropTarget for the slot
 * on offer.
 */
using System.Numerics;
using PackedLunch.Game.Gameplay;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Keyboard;
using PackedLunch.Platform.Services;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Keyboard;

/// <summary>Shipped levels played with the keyboard alone, as a player who looks where the ring is and presses Enter.</summary>
public class KeyboardPlayTests
{
    private readonly Engine _engine;

    public KeyboardPlayTests()
    {
        _engine = new Engine(new PlatformServices { Log = new RecordingLog(), PlatformCode = PlatformServices.DesignerPlatform }).MakeCurrent();
        _engine.Screen.Size = new Vector2(540, 960);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(16)]
    public void A_shipped_level_is_completed_with_the_keyboard_alone(int level)
    {
        Play(level);
        var plan = LevelHandler.instance!;
        // Read before play starts, because the counts fall to zero as food is packed. One further
        // drop is expected beyond the food, so five pieces of food would mean six drops.
        var toPlace = FoodKinds.All.Sum(k => k.Get(plan)) + 1;
        var placed = 0;
        KeyboardKeys.Press(_engine, NavigationKey.Tab);

        // The counter limits passes, not frames: a pass steps one frame when nothing has focus and
        // at least five after a key press.
        for (var frame = 0; frame < 60 * 120 && !gameManager.instance!.IsLevelCompleted; frame++)
        {
            // Submit is pressed on whatever has focus, so a pause here would mean the ring had
            // landed on the pause control.
            Assert.NotEqual(GameStatus.Pause, gameManager.instance.gameStatus);
            if (_engine.Keyboard.Focused is null)
            {
                _engine.StepFrames(1);
                continue;
            }

            var carrying = _engine.Keyboard.Carried is not null;
            KeyboardKeys.Press(_engine, NavigationKey.Submit);
            _engine.StepFrames(5);
            // A drop is an item in hand before the key and none after it. Picking up, or pressing
            // Submit on a sticker or the tick, adds nothing.
            placed += carrying && _engine.Keyboard.Carried is null ? 1 : 0;
        }

        Assert.True(gameManager.instance!.IsLevelCompleted, $"level {level} was not completed");
        Assert.Equal(toPlace, placed);
        Assert.All(FoodKinds.All, k => Assert.Equal(0, k.Get(plan)));
        Assert.Equal(0, _engine.Input.QueuedEvents);
    }

    [Fact]
    public void The_sticker_stage_reaches_every_sticker_on_every_page_the_scroll_bar_the_pause_control_then_the_tick()
    {
        Play(1);
        var plan = LevelHandler.instance!;
        // Opens the sticker stage by hand instead of packing the level first: the chooser is
        // shown, the stage flag set and the panel put straight at its resting place.
        plan.Stickers!.SetActive(true);
        plan.PlacingStickers = true;
        PopUpsTweening.instance!.StickersPanle!.AnchoredPosition = Vector2.Zero;
        _engine.StepFrames(2);

        var (start, walk) = KeyboardKeys.TabRound(_engine);
        Assert.Equal("Sticker 0", start?.Name);
        // Names are sorted, so this checks which controls are reached and not their order. The
        // tick is missing from the list because it gets focus after a sticker is chosen.
        Assert.Equal(
            ["PauseButton", "Scrollbar", "Sticker 0", "Sticker 1", "Sticker 2", "Sticker 3", "Sticker 4", "Sticker 5"],
            walk.Select(o => o.Name).Order());

        // A sticker on the next page is scrolled into sight, and the carousel stays there.
        while (_engine.Keyboard.Focused?.Name != "Sticker 4")
        {
            KeyboardKeys.Press(_engine, NavigationKey.Tab);
        }

        // Two seconds let the scrolling finish; a carousel that slid back would fail the check
        // that follows.
        _engine.StepFrames(120);
        var sticker = _engine.Keyboard.Focused!;
        Assert.True(ScrollRect.Around(sticker)!.Shows(sticker.GetComponent<RectTransform>()!), "sticker 4 stands in the carousel's window");

        KeyboardKeys.Press(_engine, NavigationKey.Submit);
        _engine.StepFrames(2);
        Assert.Equal("TickButton", _engine.Keyboard.Focused?.Name);
        Assert.True(plan.StickersOnLid[4].ActiveSelf);
    }

    [Fact]
    public void The_arrows_on_the_sticker_scroll_bar_turn_the_carousel_a_page_at_a_time()
    {
        Play(1);
        var plan = LevelHandler.instance!;
        plan.Stickers!.SetActive(true);
        PopUpsTweening.instance!.StickersPanle!.AnchoredPosition = Vector2.Zero;
        _engine.StepFrames(2);
        var bar = plan.Stickers.FindInDescendants("Scrollbar")!.GetComponent<Scrollbar>()!;
        KeyboardKeys.Press(_engine, NavigationKey.Tab);
        // Relies on the scroll bar being part of the Tab round.
        while (_engine.Keyboard.Focused != bar.Owner)
        {
            KeyboardKeys.Press(_engine, NavigationKey.Tab);
        }

        KeyboardKeys.Press(_engine, NavigationKey.Right);
        _engine.StepFrames(120);
        // The bar's value runs from 0 to 1 and one press covers all of it, so the stickers fill
        // two pages.
        Assert.Equal(1f, bar.Value, 2);
        KeyboardKeys.Press(_engine, NavigationKey.Left);
        _engine.StepFrames(120);
        Assert.Equal(0f, bar.Value, 2);
    }

    [Fact]
    public void While_an_item_is_carried_only_the_free_slots_of_its_kind_are_offered()
    {
        Play(2);
        KeyboardKeys.Press(_engine, NavigationKey.Tab);
        var item = _engine.Keyboard.Focused!;
        KeyboardKeys.Press(_engine, NavigationKey.Submit);

        var offered = new HashSet<string>();
        // Eight presses must be enough to visit each free slot; repeats vanish in the set. The
        // target is read before Tab, so the first slot offered counts too.
        for (var i = 0; i < 8; i++)
        {
            offered.Add(_engine.Keyboard.DropTarget!.Name);
            KeyboardKeys.Press(_engine, NavigationKey.Tab);
        }

        // The expected slots come from the level itself: same tag as the carried item and not yet
        // filled. Comparing by name needs those slots to have distinct names, since a repeated one
        // would appear once in the set but twice here.
        var free = LevelHandler.instance!.Owner.SelfAndDescendants()
            .Where(o => o.Tag == item.Tag && o.GetComponent<CollisionDetection>() is { IsPlaced: false })
            .Select(o => o.Name);
        Assert.Equal(free.Order(), offered.Order());
        Assert.Equal(FocusRingKind.DropTarget, _engine.Keyboard.Rings()[^1].Kind);
    }

    private void Play(int level)
    {
        // The level is chosen through the options, so the game opens in it directly. The 120
        // frames, two seconds at 60 a second, let its opening settle.
        Assert.True(GameApp.Install(_engine, new GameOptions { Level = level, Headless = true }));
        _engine.StepFrames(120);
    }
}
