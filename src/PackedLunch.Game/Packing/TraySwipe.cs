using System.Numerics;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Packing;

/// <summary>
/// Turns the children of its object into a snapping carousel driven by a scroll bar. The scroll
/// range is cut into one stop per child; while the pointer is held anywhere the carousel only
/// remembers the bar's value, and once it is up the bar eases towards the stop whose band holds
/// the remembered value. A value that something else gives the bar while the pointer is up (the
/// keyboard scrolling a sticker into sight, or sliding the bar) is remembered the same way, so the
/// carousel settles where the player sent it rather than going back. Every frame the child in focus is pulled larger and every child is
/// pulled smaller, so the one in focus settles larger than the rest.
/// </summary>
public class TraySwipe : Behaviour
{
    private const float Ease = 0.1f;
    private static readonly Vector3 FocusPull = new(3f, 3f, 1f);
    private static readonly Vector3 RestPull = new(0.7f, 0.7f, 0.7f);

    public SceneObject? scrollbar;
    private float[] pos = [];
    private float scroll_pos;
    private float? leftAt;

    /// <summary>The value remembered in the last frame the pointer was held.</summary>
    public float ScrollPosition => scroll_pos;

    /// <summary>
    /// Where the child in focus settles in x and y with <paramref name="children"/> children: the
    /// one pull towards 3 balancing the n - 1 pulls towards 0.7 (about 1.79 with two, 1.39 with three).
    /// </summary>
    public static float FocusScale(int children)
    {
        var rest = MathF.Pow(1f - Ease, Math.Max(0, children - 1));
        return (RestPull.X - (rest * (RestPull.X - (Ease * FocusPull.X)))) / (1f - ((1f - Ease) * rest));
    }

    public override void OnUpdate()
    {
        var n = Owner.ChildCount;
        pos = new float[n];
        var d = 1f / (n - 1);
        for (var i = 0; i < n; i++)
        {
            pos[i] = d * i;
        }

        var bar = scrollbar?.GetComponent<Scrollbar>();
        var movedElsewhere = bar is not null && leftAt is { } left && bar.Value != left;
        if (Engine.Input.PrimaryHeld || movedElsewhere)
        {
            if (bar is not null)
            {
                scroll_pos = bar.Value;
            }
        }
        else if (bar is not null)
        {
            for (var i = 0; i < n; i++)
            {
                if (InBand(i, d))
                {
                    bar.Value += (pos[i] - bar.Value) * Ease;
                }
            }
        }

        leftAt = bar?.Value;

        for (var i = 0; i < n; i++)
        {
            var child = Owner.GetChild(i);
            if (InBand(i, d))
            {
                child.LocalScale = Vector3.Lerp(child.LocalScale, FocusPull, Ease);
            }

            for (var j = 0; j < n; j++)
            {
                if (j != i)
                {
                    child.LocalScale = Vector3.Lerp(child.LocalScale, RestPull, Ease);
                }
            }
        }
    }

    // The open band round stop i; with one child the stop is not a number and holds nothing.
    private bool InBand(int i, float d) => scroll_pos > pos[i] - (d / 2f) && scroll_pos < pos[i] + (d / 2f);
}
