/*
 * Lays the foods out as a two-column grid down the left edge and the compartment shapes as a
 * three-column grid at the top of the right edge. A click on a tile writes the choice and a hint
 * into the session; the PaletteTile added to the same button is what PointerTool looks for on a
 * press, so one button serves both click and drag. The chosen highlight is read from the session
 * while building, so a later choice shows only once Build has run again.
 */
using System.Numerics;
using PackedLunch.Game.Editor;
using PackedLunch.Game.Levels;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Game.Scenes.Editor;

/// <summary>
/// The palette: the forty foods down the left side, the compartment shapes at the top of the
/// right. A tile clicked becomes the palette's choice (what the keys add); a tile dragged onto
/// the level is dropped there.
/// </summary>
internal static class PalettePanel
{
    private const float Gap = 4f;
    private const int FoodColumns = 2;
    private const int ShapeColumns = 3;
    private const float ShapeRow = 60f;

    public static void Build(SceneObject parent, EditorSession session)
    {
        var top = EditorLayout.Top;
        var side = EditorLayout.SideWidth;
        EditorUi.Panel("Foods", parent, Vector2.Zero, new Vector2(side, top), EditorUi.PanelColor);
        var foods = FoodKinds.All.Select(k => k.Tag).ToArray();
        // Rounds up so that an odd last food still gets a row: 5 foods in 2 columns give (5 + 1) /
        // 2 = 3.
        var rows = (foods.Length + FoodColumns - 1) / FoodColumns;
        var tile = (side - ((FoodColumns + 1) * Gap)) / FoodColumns;
        // Tiles are square while they fit; with more rows the height shrinks, so the last row
        // still ends at least Gap above the bottom.
        var rowHeight = Math.Min(tile + Gap, (top - Gap) / rows);
        for (var i = 0; i < foods.Length; i++)
        {
            var food = foods[i];
            // Y grows upwards and min is the lower left corner, hence the + 1: food 3 sits in
            // column 1, its lower edge two row heights below the top.
            var min = new Vector2(Gap + (i % FoodColumns * (tile + Gap)), top - ((i / FoodColumns) + 1) * rowHeight);
            var button = EditorUi.PictureButton($"Food {food}", parent, LevelBoxBuilder.FoodSprite(food), min, min + new Vector2(tile, rowHeight - Gap), () => Choose(session, food), chosen: session.Food == food);
            button.Owner.AddComponent<PaletteTile>().Food = food;
        }

        // Eight rows of shapes plus 40 units for the title. ToolsTop repeats this sum for the
        // panel below, so the two must change together.
        var right = EditorUi.Panel("Shapes", parent, new Vector2(1080f - side, top - (8 * ShapeRow) - 40f), new Vector2(1080f, top), EditorUi.PanelColor).Owner;
        EditorUi.Label("ShapesTitle", right, "compartments", 20f, new Vector2(6, (8 * ShapeRow) + 6), new Vector2(side, (8 * ShapeRow) + 36), EditorUi.DimText);
        var cell = (side - ((ShapeColumns + 1) * Gap)) / ShapeColumns;
        for (var i = 0; i < CompartmentGrid.Shapes.Count; i++)
        {
            var shape = CompartmentGrid.Shapes[i];
            // Coordinates here are local to the shapes panel. Eight rows of three hold 24 shapes;
            // a 25th would fall below the panel's lower edge.
            var min = new Vector2(Gap + (i % ShapeColumns * (cell + Gap)), (8 * ShapeRow) - ((i / ShapeColumns) + 1) * ShapeRow + Gap);
            var max = min + new Vector2(cell, ShapeRow - Gap);
            var button = EditorUi.Button($"Shape {shape.Name}", right, "", min, max, () => ChooseShape(session, shape), chosen: session.Shape == shape);
            button.Owner.AddComponent<PaletteTile>().Shape = shape;

            // The shape drawn to scale inside its tile.
            var room = max - min - new Vector2(12f);
            var size = new Vector2(room.X * shape.Columns / CompartmentGrid.Columns, room.Y * shape.Rows / shape.RowsInBox);
            var at = ((max - min) / 2) - (size / 2);
            // Lets the pointer through, so that a press on the drawing reaches the button that
            // carries the PaletteTile.
            EditorUi.Panel("Shape", button.Owner, at, at + size, session.Shape == shape ? Ui.Palette.Ink : EditorUi.TextColor, catchesPointer: false);
        }
    }

    /// <summary>Where the right column's tools may start from the top down.</summary>
    public static float ToolsTop => EditorLayout.Top - (8 * ShapeRow) - 40f;

    private static void Choose(EditorSession session, string food)
    {
        session.Food = food;
        session.Status = $"palette: {food} (drag it into the box or onto the tray; S adds a slot at the pointer)";
    }

    private static void ChooseShape(EditorSession session, CompartmentShape shape)
    {
        session.Shape = shape;
        session.Status = $"compartment shape: {shape.Name} (drag it into the box; C adds one at the pointer)";
    }
}
