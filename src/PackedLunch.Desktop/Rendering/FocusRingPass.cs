using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Keyboard;
using Raylib_cs;

namespace PackedLunch.Desktop.Rendering;

/// <summary>
/// Draws the keyboard focus over everything: a gently pulsing golden ring round what the focus is
/// on, a white ring round an item the keyboard carries with a dotted trail to a brighter ring where
/// Enter would put it down. Each ring has a dark edge so it reads on light and dark art alike.
/// Sizes are in canvas units, so the rings keep their look at every window size.
/// </summary>
internal static class FocusRingPass
{
    private const int Segments = 12;
    private const float TrailDotGap = 34f;
    private const float TrailDotRadius = 7f;

    /// <summary>How much wider the dark edge is drawn than the ring, all outside the box.</summary>
    private const float EdgeWidth = 4f;

    private static readonly Vector4 Edge = new(0.22f, 0.1f, 0.04f, 0.55f);
    private static readonly Vector4 TrailColor = new(1f, 1f, 1f, 0.8f);

    private static readonly Dictionary<FocusRingKind, RingLook> Looks = new()
    {
        [FocusRingKind.Focus] = new(new Vector4(1f, 0.8f, 0.18f, 1f), Width: 12f, Padding: 12f, PulseReach: 6f, PulseHz: 1.2f),
        [FocusRingKind.Carried] = new(new Vector4(1f, 1f, 1f, 0.95f), Width: 9f, Padding: 8f, PulseReach: 0f, PulseHz: 0f),
        [FocusRingKind.DropTarget] = new(new Vector4(1f, 0.86f, 0.25f, 1f), Width: 12f, Padding: 8f, PulseReach: 12f, PulseHz: 2f),
    };

    /// <summary>How far out from its box a ring of this kind reaches at most, its pulse and dark edge included, in canvas units.</summary>
    public static float Reach(FocusRingKind kind)
    {
        var look = Looks[kind];
        return look.Padding + look.PulseReach + look.Width + EdgeWidth;
    }

    public static void Draw(Engine engine, ViewMapping view, DrawList list)
    {
        var rings = engine.Keyboard.Rings();
        if (rings.Count == 0)
        {
            return;
        }

        var seconds = (float)engine.Clock.UnscaledTime;
        var scale = view.CanvasScale;
        if (Find(rings, FocusRingKind.Carried) is { } carried && Find(rings, FocusRingKind.DropTarget) is { } target)
        {
            DrawTrail(carried.Box.Center + view.Offset, target.Box.Center + view.Offset, scale, list);
        }

        foreach (var ring in rings)
        {
            DrawRing(ring, Looks[ring.Kind], view, seconds, list);
        }
    }

    private static void DrawRing(FocusRing ring, RingLook look, ViewMapping view, float seconds, DrawList list)
    {
        var scale = view.CanvasScale;
        var pulse = look.PulseHz > 0f ? 0.5f + (0.5f * MathF.Sin(seconds * MathF.Tau * look.PulseHz)) : 0f;
        var pad = (look.Padding + (look.PulseReach * pulse)) * scale;
        var min = ring.Box.Min + view.Offset - new Vector2(pad);
        var size = ring.Box.Size + new Vector2(2f * pad);
        var rect = new Rectangle(min.X, min.Y, size.X, size.Y);

        // Near-square boxes (the round buttons, most food) get a round ring; wide ones a soft-cornered one.
        var aspect = MathF.Max(size.X, size.Y) / MathF.Max(1f, MathF.Min(size.X, size.Y));
        var roundness = aspect < 1.06f ? 1f : 0.6f;
        var width = look.Width * scale;
        list.RoundedOutline(rect, roundness, Segments, width + (EdgeWidth * scale), Premultiplied.Of(Edge));
        list.RoundedOutline(rect, roundness, Segments, width, Premultiplied.Of(look.Color));
    }

    private static void DrawTrail(Vector2 from, Vector2 to, float scale, DrawList list)
    {
        var length = Vector2.Distance(from, to);
        var gap = TrailDotGap * scale;
        if (length < gap * 2f)
        {
            return;
        }

        var dots = (int)(length / gap);
        for (var i = 1; i < dots; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)dots);
            list.Circle(at, (TrailDotRadius + 2f) * scale, Premultiplied.Of(Edge));
            list.Circle(at, TrailDotRadius * scale, Premultiplied.Of(TrailColor));
        }
    }

    private static FocusRing? Find(IReadOnlyList<FocusRing> rings, FocusRingKind kind)
    {
        foreach (var ring in rings)
        {
            if (ring.Kind == kind)
            {
                return ring;
            }
        }

        return null;
    }

    private readonly record struct RingLook(Vector4 Color, float Width, float Padding, float PulseReach, float PulseHz);
}
