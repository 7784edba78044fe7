/*
 * Turns the level's present state into the bot's next few steps, one small batch a turn. TryPlan
 * sends a level that is placing stickers to PlanStickers and any other to CurrentTray and
 * PlanItem, which queue at most one drag. Drags leave no record here, so the scene alone decides
 * which item comes next, while the sticker and the tick are remembered by LevelHandler instance
 * and queued once for it. BringIntoView queues further steps when it runs, because where the
 * sticker stands is known only after the panel or its pages have settled.
 */
using System.Numerics;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Physics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Autoplay;

/// <summary>
/// Plays the packing: drags each item of the current tray onto a free slot of its kind, the
/// lid onto the box once its slot shows, then picks a sticker and taps the tick. It reads the
/// scene afresh each turn, so an item that was not taken is simply tried again.
/// </summary>
public sealed class PackingPlanner : IBotPlanner
{
    private const float Settled = 0.01f;
    private const int StillFrames = 5;

    /// <summary>
    /// Both fields hold the level instance already dealt with, not a flag, so a new LevelHandler
    /// starts afresh without a reset.
    /// </summary>
    private LevelHandler? _stickerChosen;
    private LevelHandler? _ticked;

    public bool TryPlan(AutoplayBot bot)
    {
        if (bot.Level is not { } plan)
        {
            return false;
        }

        if (plan.PlacingStickers)
        {
            return PlanStickers(bot, plan);
        }

        return CurrentTray(plan) is { } tray && PlanItem(bot, plan, tray);
    }

    private static ButtonsPopTween? CurrentTray(LevelHandler plan)
    {
        if (plan.taskIndex < 0 || plan.taskIndex >= plan.trays.Length)
        {
            return null;
        }

        var tray = plan.trays[plan.taskIndex];
        // Until the tray is within 0.01 of its rest position and its tween is enabled and the
        // shared instance, the result is null and the turn queues nothing.
        var inPlace = Vector3.Distance(tray.Position, PlayArea.TrayRest) < Settled;
        return inPlace && tray.GetComponent<ButtonsPopTween>() is { Enabled: true } pop && ButtonsPopTween.instance == pop ? pop : null;
    }

    private static bool PlanItem(AutoplayBot bot, LevelHandler plan, ButtonsPopTween tray)
    {
        // Loops over a snapshot and stops at the first item queued, since that drag can change
        // which slots are open for the next.
        foreach (var item in tray.items.ToArray())
        {
            if (!IsReady(item))
            {
                continue;
            }

            if (item.Tag == FoodKinds.TiffinLid)
            {
                // A lid whose place is not open yet is passed over, so the items after it still
                // get their turn.
                if (plan.TiffinLidPlacement is { ActiveInHierarchy: true } lidSlot && Open(lidSlot))
                {
                    bot.Enqueue(BotMoves.Drag(item, () => lidSlot.Position, bot.Pointer, "the lid's place on the box"));
                    return true;
                }

                continue;
            }

            if (FoodKinds.WithTag(item.Tag) is not { } kind || kind.Get(plan) <= 0)
            {
                continue;
            }

            if (FreeSlot(plan, item.Tag) is { } slot)
            {
                // The slot's position is read through a lambda, so DragTo aims at where the slot
                // is on each frame of the drag.
                bot.Enqueue(BotMoves.Drag(item, () => slot.Owner.Position, bot.Pointer, slot.Owner.Name));
                return true;
            }
        }

        return false;
    }

    // Draggable and fully popped in, as a player would wait for.
    private static bool IsReady(SceneObject item)
    {
        // A lid's full scale is 0.6, other items' is 1. With the 5 percent allowance a lid is
        // ready from 0.57 and the others from 0.95; measured against 1, a lid at rest would not
        // pass.
        var rest = item.Tag == FoodKinds.TiffinLid ? 0.6f : 1f;
        return !item.IsDestroyed && item.ActiveInHierarchy
            && item.GetComponent<DragObjects>() is { Enabled: true }
            && item.GetComponent<BoxCollider>() is { Enabled: true }
            && item.LocalScale.X >= rest * 0.95f;
    }

    private static bool Open(SceneObject slot) =>
        slot.GetComponent<BoxCollider>() is { Enabled: true } && slot.GetComponent<CollisionDetection>() is { IsPlaced: false };

    /// <summary>
    /// Matches slots to items by tag and takes the first open one in traversal order; null leaves
    /// the item for a later turn.
    /// </summary>
    private static CollisionDetection? FreeSlot(LevelHandler plan, string tag) =>
        plan.Owner.SelfAndDescendants()
            .Where(o => o.Tag == tag && o.ActiveInHierarchy && Open(o))
            .Select(o => o.GetComponent<CollisionDetection>())
            .FirstOrDefault(s => s is not null);

    private bool PlanStickers(AutoplayBot bot, LevelHandler plan)
    {
        if (plan.Stickers is not { ActiveInHierarchy: true } chooser)
        {
            return false;
        }

        if (_stickerChosen != plan)
        {
            var buttons = chooser.SelfAndDescendants()
                .Where(o => o != plan.TickButton)
                .Select(o => o.GetComponent<Button>())
                .OfType<Button>()
                .ToArray();
            if (buttons.Length == 0)
            {
                return false;
            }

            _stickerChosen = plan;
            // The level number picks the sticker, wrapping round the buttons: with 4 buttons,
            // level 1 takes index 0 and level 6 takes 5 % 4 = 1. Math.Abs keeps the index from
            // going negative for a level number below 1.
            var pick = buttons[Math.Abs(bot.LevelNumber() - 1) % buttons.Length].Owner.GetComponent<RectTransform>();
            bot.Enqueue([
                new WaitUntil(StandsStill(() => pick), "the sticker panel has slid in"),
                BringIntoView(bot, pick),
            ]);
            return true;
        }

        // Reached on a later turn, once the sticker has been chosen for this level.
        if (_ticked != plan && plan.TickButton is { ActiveInHierarchy: true } tick)
        {
            _ticked = plan;
            var rect = tick.GetComponent<RectTransform>();
            bot.Enqueue(BotMoves.Tap(() => rect, bot.Pointer, "the tick button"));
            // The level is noted as completed only after the tap has shown its effect, either the
            // level object gone or the chooser hidden.
            bot.Enqueue([
                new WaitUntil(() => !plan.IsAlive || !chooser.ActiveInHierarchy, "the level takes the tick"),
                new Do(bot.LevelCompleted, "note the level as completed"),
            ]);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Taps the sticker once its page shows in the carousel's window; until then swipes the pages
    /// a little over half a page towards it, as a player would, and looks again once they settle.
    /// </summary>
    private static BotStep BringIntoView(AutoplayBot bot, RectTransform? pick) => new Do(
        () =>
        {
            // A sticker with no scroll window above it is tapped straight away, as is one whose
            // centre already lies inside the window.
            if (pick is null || ScrollWindowAbove(pick.Owner) is not { } window || window.ContainsCanvasPoint(pick.CanvasCenter))
            {
                bot.Enqueue(BotMoves.Tap(() => pick, bot.Pointer, "a sticker"));
                return;
            }

            // The swipe starts on the sticker's side and crosses the centre, pulling the pages the
            // other way. For a sticker to the right of a window 500 wide, it runs from +150 to
            // -150, which is 0.6 of the width.
            var towards = MathF.Sign(pick.CanvasCenter.X - window.CanvasCenter.X);
            var reach = new Vector2(window.Size.X * 0.3f * towards, 0f);
            var screen = bot.Pointer.Engine.Screen.Size;
            bot.Enqueue(BotMoves.Swipe(
                () => Canvas.CanvasToScreen(window.CanvasCenter + reach, screen),
                () => Canvas.CanvasToScreen(window.CanvasCenter - reach, screen),
                "the sticker pages"));
            // Queues a fresh copy of this step behind the wait, so the check repeats after each
            // swipe until the sticker shows.
            bot.Enqueue([new WaitUntil(StandsStill(() => pick), "the sticker pages have settled"), BringIntoView(bot, pick)]);
        },
        "bring the chosen sticker's page into view");

    private static RectTransform? ScrollWindowAbove(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollRect>() is not null)
            {
                return o.GetComponent<RectTransform>();
            }
        }

        return null;
    }

    // The panel slides in with an elastic overshoot; a tap is aimed only once it has stopped.
    private static Func<bool> StandsStill(Func<RectTransform?> rect)
    {
        // These locals live on in the returned delegate, so each wait needs its own call to
        // StandsStill; a shared delegate would carry over an old count.
        Vector2? last = null;
        var still = 0;
        return () =>
        {
            if (rect() is not { } r)
            {
                return false;
            }

            var now = r.CanvasCenter;
            // The first call has nothing to compare with and counts 0, and a move of 0.5 or more
            // resets the count. With StillFrames at 5, the sixth call at the earliest returns
            // true.
            still = last is { } l && Vector2.Distance(l, now) < 0.5f ? still + 1 : 0;
            last = now;
            return still >= StillFrames;
        };
    }
}
