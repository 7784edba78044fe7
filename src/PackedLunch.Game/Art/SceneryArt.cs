using PackedLunch.Game.Levels;
using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The world pieces of a level: the table, the open lunch box with its compartments, the
/// serving tray, the box's lid and the pointing hand of the tutorial hint.
/// </summary>
internal static class SceneryArt
{
    // Rounded up, so the table still covers the whole width of the view.
    private const int HalfTableWidth = (TablePainter.Width + 1) / 2;

    public static readonly IReadOnlyList<SpritePainting> Paintings =
    [
        // The table fills the whole view behind everything; painted at half the usual density it
        // still meets the window's pixels one to one, and paints in a quarter of the time.
        new SpritePainting("scene/TableTop", HalfTableWidth, TablePainter.Height / 2, SpritePainting.WorldPixelsPerUnit / 2, canvas =>
        {
            canvas.Scale(HalfTableWidth / (float)TablePainter.Width, 0.5f);
            TablePainter.Paint(canvas);
        }),
        Sprites.World("scene/LunchBox", BoxShape.Width, BoxShape.Height, PaintLunchBox),
        Sprites.World("scene/Compartment", CompartmentShape.Pixels, CompartmentShape.Pixels, PaintCompartment),
        Sprites.World("scene/Tray", 1040, 360, PaintTray),
        Sprites.World("scene/Lid", BoxShape.Width, BoxShape.Height, LidPainter.Paint),
        Sprites.World("scene/HandHint", 160, 180, HandPainter.Paint),
    ];

    private static readonly SKColor Floor = new(0xFF, 0xF7, 0xE6);

    private static void PaintLunchBox(SKCanvas canvas)
    {
        var shell = BoxShape.Shell;
        using var body = BoxShape.BodyPath();
        canvas.SoftShadow(body, 0, 10, 9);
        canvas.FillVertical(body, shell.Lighten(0.2f), shell.Darken(0.08f));
        canvas.Gloss(body, 0.3f, 0.28f, 0.92f);

        foreach (var spot in BoxShape.ClipSpots(14))
        {
            var catchRect = SKRect.Inflate(spot, 0, -30);
            using var catchPath = Shapes.RoundRect(catchRect, 10);
            canvas.Fill(catchPath, shell.Darken(0.22f));
            canvas.Line(catchRect.MidX, catchRect.Top + 14, catchRect.MidX, catchRect.Bottom - 14, shell.Darken(0.4f), 4f);
        }

        // The rubber seal running round the rim where the lid presses down.
        using var seal = Shapes.RoundRect(SKRect.Inflate(BoxShape.Body, -BoxShape.Rim * 0.5f, -BoxShape.Rim * 0.5f), BoxShape.Corner - BoxShape.Rim * 0.5f);
        canvas.Stroke(seal, shell.Darken(0.16f), 7f);
        canvas.Stroke(seal.Transformed(SKMatrix.CreateTranslation(0, 3)), shell.Lighten(0.35f).Fade(0.7f), 2.5f);

        var opening = SKRect.Inflate(BoxShape.Body, -BoxShape.Rim, -BoxShape.Rim);
        using var well = Shapes.RoundRect(opening, BoxShape.Corner - BoxShape.Rim);
        canvas.Fill(well, Floor);
        // The walls shade the floor along the top and sides, which is what makes the box read as deep.
        canvas.InnerShadow(well, 0, 16, 12, shell.Darken(0.55f).Fade(0.4f));
        canvas.InnerShadow(well, 0, 4, 3, shell.Darken(0.5f).Fade(0.35f));
        canvas.Stroke(well, shell.Darken(0.3f), 3f);
        using var lip = Shapes.RoundRect(SKRect.Inflate(opening, 3, 3), BoxShape.Corner - BoxShape.Rim + 3);
        canvas.Stroke(lip, shell.Lighten(0.45f).Fade(0.8f), 2.5f);

        canvas.Stroke(body, shell.Darken(0.45f), 5f);
    }

    private static void PaintCompartment(SKCanvas canvas)
    {
        var divider = new SKColor(0xFF, 0xFC, 0xF4);
        using var cell = Shapes.RoundRect(CompartmentShape.Cell, CompartmentShape.CellCorner);
        canvas.SoftShadow(cell, 0, 3, 3, new SKColor(0x6A, 0x48, 0x20, 0x30));
        canvas.Fill(cell, divider);
        canvas.Stroke(cell, Palette.CreamDeep.Darken(0.18f), 3f);
        using var recess = Shapes.RoundRect(CompartmentShape.Recess, CompartmentShape.RecessCorner);
        canvas.FillVertical(recess, new SKColor(0xF4, 0xE2, 0xC2), new SKColor(0xFA, 0xEC, 0xD2));
        canvas.InnerShadow(recess, 0, 10, 7, new SKColor(0x8A, 0x60, 0x30, 0x55));
        canvas.Stroke(recess, new SKColor(0xD8, 0xBE, 0x92), 2f);
    }

    private static void PaintTray(SKCanvas canvas)
    {
        var plastic = Palette.Sky;
        var outer = new SKRect(10, 6, 1030, 338);
        using var body = Shapes.RoundRect(outer, 80);
        var handles = new[]
        {
            Shapes.Pill(new SKRect(38, 118, 76, 226)),
            Shapes.Pill(new SKRect(964, 118, 1002, 226)),
        };
        using var holes = Shapes.Union(handles);
        using var tray = Shapes.Difference(body, holes);
        canvas.SoftShadow(tray, 0, 12, 10);
        canvas.FillVertical(tray, plastic.Lighten(0.22f), plastic.Darken(0.06f));
        canvas.Gloss(tray, 0.3f, 0.3f, 0.94f);
        canvas.InnerShadow(holes, 0, 6, 4, plastic.Darken(0.5f).Fade(0.6f));
        canvas.Stroke(holes, plastic.Darken(0.4f), 4f);

        // The well is the tray's layout's own, so the food laid on it and the picture agree.
        var inner = PlayArea.TrayWell;
        const float px = SpritePainting.WorldPixelsPerUnit;
        var middle = PlayArea.TraySize * px / 2f;
        var wellRect = new SKRect(middle.X + (inner.Min.X * px), middle.Y - (inner.Max.Y * px), middle.X + (inner.Max.X * px), middle.Y - (inner.Min.Y * px));
        using var well = Shapes.RoundRect(wellRect, 48);
        canvas.FillVertical(well, new SKColor(0xE6, 0xF5, 0xFD), new SKColor(0xD4, 0xEC, 0xFA));
        canvas.InnerShadow(well, 0, 12, 9, plastic.Darken(0.5f).Fade(0.45f));
        canvas.Stroke(well, plastic.Darken(0.25f), 3f);
        using var lip = Shapes.RoundRect(SKRect.Inflate(wellRect, 4, 4), 52);
        canvas.Stroke(lip, plastic.Lighten(0.5f).Fade(0.7f), 2.5f);
        canvas.Stroke(tray, plastic.Darken(0.45f), 5f);
        foreach (var h in handles)
        {
            h.Dispose();
        }
    }
}
