using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// What the editor marks over the level: every part that breaks a rule outlined in red with the
/// rule's words beside it, the selected part outlined with its grips, and what the pointer carries
/// from the palette. None of it takes the pointer. Drawn again when any of it changes.
/// </summary>
internal sealed class MarksView : Behaviour
{
    /// <summary>The rule's words are cut to this many characters on the level; the plan's list holds them whole.</summary>
    private const int MaxWords = 150;

    private const float LabelWidth = 330f;
    private const float LabelSize = 19f;
    private const float GripSize = 18f;

    private SceneObject? _drawn;
    private object? _shown;

    public EditorSession Session { get; set; } = null!;

    public LevelView View { get; set; } = null!;

    public PointerTool Pointer { get; set; } = null!;

    public override void OnUpdate()
    {
        var carried = Pointer.Carried;
        var key = (View.Shown, Session.Selected, Session.ShownTray, carried, carried is null ? Vector2.Zero : Pointer.CanvasPoint);
        if (_drawn is not null && Equals(key, _shown))
        {
            return;
        }

        _shown = key;
        if (_drawn is not null)
        {
            Engine.Destroy(_drawn);
        }

        _drawn = EditorUi.Rect("Marks", Owner, Vector2.Zero, Canvas.ReferenceSize);
        var level = View.Shown;
        DrawProblems(level);
        DrawSelection(level);
        DrawCarried(carried);
    }

    private void DrawProblems(LevelData level)
    {
        // While a drag is shown its problems are the preview's; once let go they are the session's, the same.
        var problems = ReferenceEquals(level, Session.Level) ? Session.Problems : ProblemPlaces.All(level);
        foreach (var group in problems.Where(p => p.Part is not null).GroupBy(p => p.Part!.Value))
        {
            // A tray and its items lie in the tray's place only while that tray is the one shown there.
            var onShownTray = group.Key.Kind is not (PartKind.Tray or PartKind.Item) || group.Key.Index == Session.ShownTray;
            if (PartShapes.RectOf(level, group.Key) is not { } rect || !onShownTray)
            {
                continue;
            }

            var (min, max) = EditorLayout.ToCanvas(rect);
            // Round the selection's outline, so a selected part that breaks a rule shows both.
            EditorUi.Outline($"Problem {group.Key}", _drawn!, min - new Vector2(5f), max + new Vector2(5f), 5f, EditorUi.ProblemColor);
            var words = string.Join("\n", group.Select(p => Cut(p.Problem.Rule)).Distinct());
            Label(words, min, max);
        }
    }

    private void DrawSelection(LevelData level)
    {
        if (Session.Selected is not { } part || PartShapes.RectOf(level, part) is not { } rect)
        {
            return;
        }

        var (min, max) = EditorLayout.ToCanvas(rect);
        EditorUi.Outline("Selection", _drawn!, min, max, 3f, EditorUi.SelectionColor);
        foreach (var (at, _) in PartShapes.Handles(level, part))
        {
            var c = EditorLayout.ToCanvas(at);
            var half = new Vector2(GripSize / 2);
            EditorUi.Panel("Grip", _drawn!, c - half - Vector2.One * 2, c + half + Vector2.One * 2, EditorUi.PanelColor, catchesPointer: false);
            EditorUi.Panel("GripFace", _drawn!, c - half, c + half, EditorUi.SelectionColor, catchesPointer: false);
        }
    }

    private void DrawCarried(PaletteTile? carried)
    {
        if (carried is null)
        {
            return;
        }

        var at = Pointer.CanvasPoint;
        if (carried.Shape is { } shape)
        {
            var size = CompartmentGrid.SizeOf(shape, Session.Level.Box.Area) * EditorLayout.PixelsPerUnit;
            EditorUi.Outline("CarriedShape", _drawn!, at - (size / 2), at + (size / 2), 3f, EditorUi.ChosenColor);
            return;
        }

        var half = new Vector2(48f);
        EditorUi.Picture("CarriedFood", _drawn!, LevelBoxBuilder.FoodSprite(carried.Food!), at - half, at + half, new Vector4(1, 1, 1, 0.8f));
    }

    /// <summary>The rule's words on a pale card just under the part (over it when the part is low on the view).</summary>
    private void Label(string words, Vector2 min, Vector2 max)
    {
        var height = EditorUi.HeightFor(words, LabelSize, LabelWidth - 16f);
        var x = Math.Clamp(((min.X + max.X) / 2f) - (LabelWidth / 2f), EditorLayout.SideWidth, Canvas.ReferenceWidth - EditorLayout.SideWidth - LabelWidth);
        var below = min.Y - 6f - height;
        var y = below >= EditorLayout.Plan.Max.Y ? below : max.Y + 6f;
        var card = EditorUi.Panel("Rule", _drawn!, new Vector2(x, y), new Vector2(x + LabelWidth, y + height), EditorUi.LabelBack, catchesPointer: false);
        EditorUi.Panel("Edge", card.Owner, Vector2.Zero, new Vector2(5f, height), EditorUi.ProblemColor, catchesPointer: false);
        EditorUi.Label("Words", card.Owner, words, LabelSize, new Vector2(12f, 0f), new Vector2(LabelWidth - 4f, height), Game.Scenes.Ui.Palette.Ink);
    }

    private static string Cut(string rule) => rule.Length <= MaxWords ? rule : rule[..MaxWords] + "...";
}
