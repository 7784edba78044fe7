/*
 * Paints adverts from the state the engine's ad service holds, reading it afresh on each call and
 * keeping none of its own. The two entry points, one for the banner and one for the full-window
 * overlay, return at once when the service has nothing to show. Boxes come from the shared advert
 * layout in canvas units, and small helpers turn them into window positions through the view
 * mapping before handing them to the textures, the text drawer or the draw list. Later calls paint
 * over earlier ones, so backdrop, picture, words and controls must keep that order.
 */
using System.Globalization;
using System.Numerics;
using PackedLunch.Desktop.Hosting;
using PackedLunch.Platform.Ads;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.UI;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws what the ad service shows, over everything the game drew: the banner at the top of the
/// view, and a full-window advert with its picture, its words, the "Ad" mark, the countdown
/// or close control and, for a rewarded video, its progress. A full-window advert darkens the
/// whole window, bars included, as it would on a phone.
/// </summary>
internal sealed class AdPass(SpriteTextures textures, TextDrawer texts, DrawList list)
{
    /// <summary>
    /// Alpha is 1, so nothing drawn before the overlay shows through it.
    /// </summary>
    private static readonly Vector4 Backdrop = new(0.05f, 0.04f, 0.07f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 Ink = new(0.25f, 0.12f, 0.06f, 0.7f);
    /// <summary>
    /// Backs the mark and the countdown disc, and also tints a picture whose sprite is not known.
    /// </summary>
    private static readonly Vector4 Chip = new(0f, 0f, 0f, 0.55f);
    private static readonly Vector4 Track = new(1f, 1f, 1f, 0.22f);
    private static readonly Vector4 Fill = new(1f, 0.78f, 0.18f, 1f);

    public void DrawBanner(Engine engine, ViewMapping view)
    {
        if (engine.Services.Ads.VisibleBanner is not { } banner)
        {
            return;
        }

        var box = AdLayout.BannerAt(banner.Position);
        Picture(banner.CreativeId, box, view);
        Words(engine, banner.CreativeId, box, banner: true, view);
    }

    public void DrawOverlay(Engine engine, ViewMapping view, Vector2 windowSize)
    {
        if (engine.Services.Ads.Overlay is not { } overlay)
        {
            return;
        }

        // This goes first because it is opaque and would hide anything painted before it. It
        // starts at the window's corner without the view's offset, which is how it covers the bars
        // too.
        list.Rectangle(new Rectangle(0, 0, (int)windowSize.X, (int)windowSize.Y), Premultiplied.Of(Backdrop));
        // The debugger is only lines of text and a close icon, so it leaves before the creative,
        // mark and countdown are reached.
        if (overlay.Kind == OverlayKind.MediationDebugger)
        {
            var text = string.Join('\n', overlay.Lines);
            texts.Draw(new TextLook(text, 46f, White, Bold: false, TextAlignment.Left), AdLayout.DebuggerText, view);
            Picture("ui/IconClose", AdLayout.Close, view);
            return;
        }

        Picture(overlay.CreativeId, AdLayout.Creative, view);
        Words(engine, overlay.CreativeId, AdLayout.Creative, banner: false, view);
        Rounded(AdLayout.Mark, Chip, view);
        texts.Draw(MarkLook(engine.Words.Say(GameHooks.AdMark)), AdLayout.Mark, view);
        if (overlay.Kind == OverlayKind.Rewarded)
        {
            Progress(engine, overlay, view);
        }

        if (overlay.CloseShown)
        {
            Picture("ui/IconClose", AdLayout.Close, view);
        }
        else
        {
            // The countdown sits in the same box that the close icon takes once it is shown.
            var (centre, radius) = Disc(AdLayout.Close, view);
            list.Circle(centre, radius, Premultiplied.Of(Chip));
            // Rounding up keeps a started second on display: 2.1 seconds left reads 3, and 0
            // appears only when no time is left.
            var seconds = ((int)MathF.Ceiling(overlay.CloseIn)).ToString(CultureInfo.InvariantCulture);
            texts.Draw(new TextLook(seconds, 64f, White), AdLayout.Close, view);
        }
    }

    private void Progress(Engine engine, AdOverlayView overlay, ViewMapping view)
    {
        var bar = AdLayout.Progress;
        Rounded(bar, Track, view);
        if (overlay.Progress > 0f)
        {
            // The box is placed by its centre, so narrowing it alone would pull in both ends.
            // Moving the centre keeps the left end still: a bar 400 wide at progress 0.25 becomes
            // 100 wide, centred 50 from the left edge.
            var filled = bar with
            {
                Size = bar.Size with { X = bar.Size.X * overlay.Progress },
                Center = bar.Center with { X = bar.Min.X + (bar.Size.X * overlay.Progress / 2f) },
            };
            Rounded(filled, Fill, view);
        }

        var caption = engine.Words.Say(GameHooks.RewardCaption(overlay.RewardEarned, (int)MathF.Ceiling(overlay.SecondsLeft)));
        texts.Draw(CaptionLook(caption), AdLayout.Caption, view);
    }

    private void Words(Engine engine, string creativeId, CanvasBox shownIn, bool banner, ViewMapping view)
    {
        // A creative without words is shown as its picture alone.
        if (GameHooks.AdvertWords(creativeId, shownIn, banner) is not { } words)
        {
            return;
        }

        texts.Draw(HeadlineLook(engine.Words.Say(words.Headline), banner), words.HeadlineBox, view);
        texts.Draw(ActionLook(engine.Words.Say(words.Action), banner), words.ActionBox, view);
    }

    /// <summary>How a house advert's headline looks, on a banner or a full-window advert.</summary>
    public static TextLook HeadlineLook(string words, bool banner) => new(words, banner ? 34f : 60f, White, OutlineWidth: banner ? 2.5f : 4f, OutlineColor: Ink);

    /// <summary>How a house advert's button words look.</summary>
    public static TextLook ActionLook(string words, bool banner) => new(words, banner ? 34f : 62f, White, OutlineWidth: banner ? 2.5f : 4f, OutlineColor: Ink);

    /// <summary>The "Ad" chip's word.</summary>
    public static TextLook MarkLook(string words) => new(words, 44f, White);

    /// <summary>A rewarded video's caption over its progress.</summary>
    public static TextLook CaptionLook(string words) => new(words, 58f, White, OutlineWidth: 4f, OutlineColor: Ink);

    private void Picture(string spriteId, CanvasBox box, ViewMapping view)
    {
        var texture = textures.Resolve(spriteId);
        var known = texture.Entry is not null;
        // A known sprite is fitted into the box by its own size; an unknown one fills the whole
        // box in the translucent chip colour.
        var (min, max) = known ? ImageGeometry.Fitted(box.Min, box.Max, texture.OwnSize) : (box.Min, box.Max);
        var tint = Premultiplied.Of(known ? White : Chip);
        foreach (var shape in ImageGeometry.Shapes(min, max, 1f, FillMethod.Horizontal))
        {
            textures.Draw(texture, shape.Mapped(view.CanvasToView), tint, view.Offset);
        }
    }

    private void Rounded(CanvasBox box, Vector4 colour, ViewMapping view)
    {
        // Canvas y grows upwards and window y downwards, so the top left corner pairs the smallest
        // x with the largest y.
        var topLeft = view.CanvasToView(new Vector2(box.Min.X, box.Max.Y)) + view.Offset;
        var size = box.Size * view.CanvasScale;
        list.RoundedRectangle(new Rectangle(topLeft, size), 0.5f, 12, Premultiplied.Of(colour));
    }

    /// <summary>
    /// The shorter side sets the radius so the disc stays inside its box: 100 by 120 at scale 0.5
    /// gives 25.
    /// </summary>
    private static (Vector2 Centre, float Radius) Disc(CanvasBox box, ViewMapping view) =>
        (view.CanvasToView(box.Center) + view.Offset, MathF.Min(box.Size.X, box.Size.Y) * 0.5f * view.CanvasScale);
}
