/*
 * Builds the plan panel from the session's level in one pass, top to bottom. Build draws the timer
 * row itself, then hands a falling y to Chips, ShownTray, Stickers and Messages; the first three
 * each lower it by the height they used, so their order is the order on screen. Clicks change
 * nothing in the panel directly: they run an editor command, hand an edit to the session, or
 * answer its pending save. Texts, highlights and outlines are those of the moment of building.
 */
using System.Globalization;
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// The plan, edited in place under the play area: the timer and the hand hint; the trays in the
/// order they come, each with its food and how many of its items must be placed out of how many
/// it holds (a click shows the tray in the tray's place, food dropped on one makes it that food's,
/// the "+" takes a new tray); the shown tray's place in the order, its count and its spares; the
/// stickers offered. A part of the plan that breaks a rule is outlined in red.
/// </summary>
internal static class PlanPanel
{
    private const float Gap = 8f;
    private const float ChipWidth = 80f;
    private const float ChipHeight = 100f;
    private const int ChipsPerRow = 8;
    private const float Small = 50f;

    public static void Build(SceneObject parent, EditorSession session)
    {
        var (min, max) = EditorLayout.Plan;
        var panel = EditorUi.Panel("Plan", parent, min, max, EditorUi.PanelColor).Owner;
        var width = max.X - min.X;
        // The upper edge of the next row, in the panel's own coordinates, where y grows upwards
        // from its lower edge.
        var y = max.Y - min.Y - Gap;
        var level = session.Level;
        // Problems tied to no part are left out here, since there is nothing to outline for them;
        // Messages can still list them in words.
        var broken = session.Problems.Where(p => p.Part is not null).Select(p => p.Part!.Value).ToHashSet();

        // The timer and the hint.
        var timer = level.IfLevelConsistTime ? string.Create(CultureInfo.InvariantCulture, $"{level.LevelsTime:0.#} s") : "off";
        // The lower left corner of the first row; the buttons in it are placed by fixed offsets
        // from here.
        var row = new Vector2(Gap, y - Small);
        EditorUi.Button("Timer", panel, $"timer: {timer} (O)", row, row + new Vector2(220, Small), () => EditorCommands.Run(EditorCommand.ToggleTimer, session), level.IfLevelConsistTime, 22f);
        EditorUi.Button("Shorter", panel, "-10 s", row + new Vector2(228, 0), row + new Vector2(318, Small), () => EditorCommands.Run(EditorCommand.ShorterTimer, session), textSize: 22f);
        EditorUi.Button("Longer", panel, "+10 s", row + new Vector2(326, 0), row + new Vector2(416, Small), () => EditorCommands.Run(EditorCommand.LongerTimer, session), textSize: 22f);
        EditorUi.Button("Hint", panel, level.IsFirstLevel ? "hand hint: on (H)" : "hand hint: off (H)", row + new Vector2(430, 0), row + new Vector2(width - (2 * Gap), Small), () => EditorCommands.Run(EditorCommand.ToggleHint, session), level.IsFirstLevel, 22f);
        if (broken.Contains(LevelPart.Timer))
        {
            // 416 is where the "+10 s" button ends, so the outline takes in the timer and both
            // step buttons but not the hint.
            EditorUi.Outline("TimerProblem", panel, row, row + new Vector2(416, Small), 3f, EditorUi.ProblemColor);
        }

        y -= Small + Gap;
        Chips(panel, session, broken, ref y);
        ShownTray(panel, session, width, ref y);
        Stickers(panel, session, width, ref y);
        Messages(panel, session, width, y);
    }

    private static void Chips(SceneObject panel, EditorSession session, HashSet<LevelPart> broken, ref float y)
    {
        var level = session.Level;
        // One more than the trays, for the "+" chip that follows the last of them.
        var count = level.Trays.Count + 1;
        for (var i = 0; i < count; i++)
        {
            // Chips fill rows of eight from the top. Chip 9 is in column 1 of row 1: x = 8 + 88 =
            // 96, and its lower edge is y - 2 * 108 + 8 = y - 208.
            var at = new Vector2(Gap + (i % ChipsPerRow * (ChipWidth + Gap)), y - ((i / ChipsPerRow) + 1) * (ChipHeight + Gap) + Gap);
            var max = at + new Vector2(ChipWidth, ChipHeight);
            if (i == level.Trays.Count)
            {
                var add = EditorUi.Button("NewTray", panel, "+", at, max, () => EditorCommands.Run(EditorCommand.AddTray, session), textSize: 44f);
                // PointerTool passes this null on to Drops.OnTray when food is let go here, which
                // sets the chip apart from those with an index.
                add.Owner.AddComponent<TrayChip>().Tray = null;
                continue;
            }

            var tray = level.Trays[i];
            // The click needs a copy of its own: a for loop has a single i, which by the time of a
            // click would have run on to count for every chip.
            var t = i;
            var chip = EditorUi.Button($"Tray {i + 1}", panel, "", at, max, () => EditorCommands.Show(session, t), chosen: session.ShownTray == i);
            chip.Owner.AddComponent<TrayChip>().Tray = i;
            var kind = tray.Kind;
            var sprite = kind is null ? null : LevelBoxBuilder.ItemSprite(kind);
            EditorUi.Picture("Food", chip.Owner, sprite, new Vector2(8, 32), new Vector2(ChipWidth - 8, ChipHeight - 6));
            // Needed out of held: a tray of 3 items of which 2 must be placed reads "2/3". Empty
            // trays and the lid's tray have no such numbers and show a word.
            var counts = kind is null or FoodKinds.TiffinLid ? (kind is null ? "empty" : "lid") : $"{level.CounterOf(kind)}/{tray.Items.Count}";
            EditorUi.Label("Count", chip.Owner, $"{i + 1}: {counts}", 20f, new Vector2(0, 2), new Vector2(ChipWidth, 30), session.ShownTray == i ? Ui.Palette.Ink : EditorUi.TextColor, Platform.UI.TextAlignment.Center, bold: true);
            // The chip stands for the tray's items too, so a problem of a single item marks the
            // whole chip.
            if (broken.Contains(LevelPart.Tray(i)) || tray.Items.Select((_, k) => LevelPart.TrayItem(i, k)).Any(broken.Contains))
            {
                EditorUi.Outline("Problem", chip.Owner, Vector2.Zero, max - at, 3f, EditorUi.ProblemColor);
            }
        }

        // Counts started rows: 7 trays and the "+" make (8 + 7) / 8 = 1 row, 8 trays and the "+"
        // make 2.
        y -= ((count + ChipsPerRow - 1) / ChipsPerRow) * (ChipHeight + Gap);
    }

    private static void ShownTray(SceneObject panel, EditorSession session, float width, ref float y)
    {
        var level = session.Level;
        var t = session.ShownTray;
        // The first test must come first: it covers a level without trays, where indexing with t
        // would throw. Past this line kind is known and is not the lid.
        if (t >= level.Trays.Count || level.Trays[t].Kind is not { } kind || kind == FoodKinds.TiffinLid)
        {
            EditorUi.Label("LidTray", panel, level.Trays.Count == 0 ? "no trays" : "the lid tray comes last: click the lid for its place on the box", 20f, new Vector2(Gap, y - Small), new Vector2(width - Gap, y), EditorUi.DimText);
            // Lowered by as much as on the full path below, so the stickers keep their place
            // whichever tray is shown.
            y -= Small + Gap;
            return;
        }

        var tray = level.Trays[t];
        var needed = level.CounterOf(kind);
        var at = new Vector2(Gap, y - Small);
        var x = at.X;
        // Add and Say share x and move it past what they drew, so the order of the calls below is
        // the order from left to right.
        void Add(string name, string text, float w, Action act)
        {
            EditorUi.Button(name, panel, text, new Vector2(x, at.Y), new Vector2(x + w, at.Y + Small), act, textSize: 21f);
            x += w + 6f;
        }

        void Say(string text, float w)
        {
            EditorUi.Label(text, panel, text, 21f, new Vector2(x, at.Y), new Vector2(x + w, at.Y + Small), EditorUi.TextColor, Platform.UI.TextAlignment.Center);
            x += w + 6f;
        }

        // A negative index means there is no lid tray. With the lid at index 4, last is 3, so
        // "Later" cannot ask for a place at or beyond the lid.
        var lid = PlanFollowsSlots.LidTray(level);
        var last = lid >= 0 ? lid - 1 : level.Trays.Count - 1;
        Add("Earlier", "<", 40, () => Moved(session, t, Math.Max(0, t - 1)));
        Add("Later", ">", 40, () => Moved(session, t, Math.Min(last, t + 1)));
        Say($"to place {needed}", 110);
        // The edit carries the new total, not a step, worked out from the count read at building;
        // it stops at zero.
        Add("Fewer", "-", 36, () => session.Do(new SetNeeded(kind, Math.Max(0, needed - 1))));
        Add("More", "+", 36, () => session.Do(new SetNeeded(kind, needed + 1)));
        Say($"on tray {tray.Items.Count}", 100);
        // The last item cannot be taken away with this button; at one item the click does nothing.
        Add("LessItems", "-", 36, () => { if (tray.Items.Count > 1) { session.Do(new SetItemCount(t, tray.Items.Count - 1)); } });
        Add("MoreItems", "+", 36, () => session.Do(new SetItemCount(t, Math.Min(LevelLimits.MaxItemsPerTray, tray.Items.Count + 1))));
        // Items beyond those needed: 5 on the tray with 2 to place leave 3. Zero or less reads "no
        // spare".
        var spares = tray.Items.Count - needed;
        Say(spares > 0 ? $"{spares} spare" : "no spare", 84);
        Add("DeleteTray", "delete", 80, () => session.Do(new DeleteTray(t)));
        y -= Small + Gap;
    }

    private static void Stickers(SceneObject panel, EditorSession session, float width, ref float y)
    {
        var level = session.Level;
        EditorUi.Label("StickersTitle", panel, "stickers (1-6):", 21f, new Vector2(Gap, y - Small), new Vector2(170, y), EditorUi.DimText);
        for (var i = 0; i < SetSticker.All.Count; i++)
        {
            var sprite = SetSticker.All[i];
            // Read once per sticker and kept by its click, which therefore asks for the opposite
            // of what is drawn.
            var offered = level.Stickers.Any(s => s.Sprite == sprite);
            var at = new Vector2(176 + (i * (Small + 6)), y - Small);
            var button = EditorUi.PictureButton($"Sticker {i + 1}", panel, sprite, at, at + new Vector2(Small), () => session.Do(new SetSticker(sprite, !offered)), chosen: offered, inset: 4f);
            if (!offered)
            {
                // Relies on PictureButton naming its child "Picture"; under another name the
                // lookup would fail here. The low alpha fades a sticker that is not offered.
                button.Owner.Find("Picture")!.GetComponent<Platform.UI.Image>()!.Color = new Vector4(1, 1, 1, 0.3f);
            }
        }

        // Matches problems of a single sticker and also those that only name "stickers" as their
        // place.
        if (session.Problems.Any(p => p.Part?.Kind == PartKind.Sticker || p.Problem.Place == "stickers"))
        {
            // Six cells of 56 units from x = 176, so the outline ends at 512; the 6 has to agree
            // with the number of stickers drawn above.
            EditorUi.Outline("StickerProblem", panel, new Vector2(176, y - Small), new Vector2(176 + (6 * (Small + 6)), y), 3f, EditorUi.ProblemColor);
        }

        y -= Small + Gap;
    }

    /// <summary>The status line, then the question of a save that waits for a yes, or the list of broken rules.</summary>
    private static void Messages(SceneObject panel, EditorSession session, float width, float y)
    {
        EditorUi.Label("Status", panel, session.Status, 20f, new Vector2(Gap, y - 40), new Vector2(width - Gap, y), EditorUi.TextColor);
        y -= 44;
        // The question takes the place of the problem list, so the method returns before building
        // the list.
        if (session.SaveAwaitsYes)
        {
            EditorUi.Button("SaveAnyway", panel, "save over it", new Vector2(Gap, y - Small), new Vector2(Gap + 200, y), () => session.ConfirmSave(), textSize: 22f).FocusFirst = true;
            EditorUi.Button("DontSave", panel, "cancel", new Vector2(Gap + 212, y - Small), new Vector2(Gap + 352, y), session.CancelSave, textSize: 22f);
            return;
        }

        var problems = session.Problems;
        // Shows at most four problems: with 6 there are four lines and "and 2 more". With four or
        // fewer the appended text is empty and the Where drops it.
        var lines = problems.Count == 0
            ? ["every rule of the check holds"]
            : problems.Take(4).Select(p => p.Problem.Place.Length == 0 ? p.Problem.Rule : $"{p.Problem.Place}: {p.Problem.Rule}").Append(problems.Count > 4 ? $"and {problems.Count - 4} more" : "").Where(l => l.Length > 0).ToArray();
        var text = string.Join("\n", lines);
        EditorUi.Label("Problems", panel, text, 17f, new Vector2(Gap, Gap), new Vector2(width - Gap, y), problems.Count == 0 ? EditorUi.DimText : EditorUi.ProblemText);
    }

    private static void Moved(EditorSession session, int from, int to)
    {
        // The view follows the tray to its new index only if the edit was made; otherwise the
        // shown index stays as it was.
        if (session.Do(new MoveTray(from, to)))
        {
            EditorCommands.Show(session, to);
        }
    }
}
