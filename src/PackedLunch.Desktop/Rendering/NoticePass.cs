using System.Numerics;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Storage;
using PackedLunch.Platform.UI;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// The small notice that stays along the bottom of the view while progress cannot be saved, over
/// everything else, on every screen, until a save goes through again. It takes no input.
/// </summary>
internal sealed class NoticePass(TextDrawer texts, DrawList list)
{
    /// <summary>Along the bottom edge, clear of the side bars and low enough to leave the trays and buttons readable.</summary>
    public static readonly CanvasBox Box = new(new Vector2(Canvas.ReferenceWidth / 2f, 62f), new Vector2(1000f, 96f));

    private static readonly Vector4 Chip = new(0.12f, 0.05f, 0.04f, 0.82f);
    private static readonly Vector4 Words = new(1f, 0.93f, 0.85f, 1f);

    public void Draw(Engine engine, ViewMapping view)
    {
        if (GameHooks.SaveNotice(engine.Store.SaveProblem) is not { } notice)
        {
            return;
        }

        var text = engine.Words.Say(notice);

        var topLeft = view.CanvasToView(new Vector2(Box.Min.X, Box.Max.Y)) + view.Offset;
        list.RoundedRectangle(new Rectangle(topLeft, Box.Size * view.CanvasScale), 0.4f, 12, Premultiplied.Of(Chip));
        texts.Draw(Look(text), TextBox, view);
    }

    /// <summary>Where the notice's words go: the chip, less its margins.</summary>
    public static CanvasBox TextBox => Box with { Size = Box.Size - new Vector2(48f, 16f) };

    public static TextLook Look(string text) => new(text, 38f, Words, Bold: false);
}
