/*
 * Pins down how TraySwipe moves a scroll bar to the nearest page stop and scales the pages.
 * Carousel builds a content object whose children are the pages, and Frames feeds the pointer as
 * held or up on each frame. While the pointer is held the swipe takes its position from the bar;
 * once it is up, the bar eases to the stop nearest that position. Tests that start from a chosen
 * position must therefore hold for a frame after setting the bar.
 */
using System.Numerics;
using PackedLunch.Game.Packing;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Packing;

public class TraySwipeTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly Scrollbar _bar;

    public TraySwipeTests() => _bar = new SceneObject("Scrollbar").AddComponent<Scrollbar>();

    /// <summary>
    /// The bar stands outside the content object, because the content's children are the pages.
    /// </summary>
    private (TraySwipe Swipe, SceneObject[] Pages) Carousel(int pages, bool withBar = true)
    {
        var content = new SceneObject("Content");
        var children = Enumerable.Range(0, pages).Select(i => new SceneObject($"Page {i}", content)).ToArray();
        var swipe = content.AddComponent<TraySwipe>();
        swipe.scrollbar = withBar ? _bar.Owner : null;
        return (swipe, children);
    }

    private void Frames(int count, bool held = false)
    {
        for (var i = 0; i < count; i++)
        {
            // The pointer stays at one spot, since the carousel reacts to whether it is held and
            // not to where.
            _engine.Input.Feed(new InputFrame(new Vector2(10, 10), held));
            _engine.StepFrames(1);
        }
    }

    [Fact]
    public void Before_any_touch_the_bar_eases_towards_the_first_stop_and_the_first_page_is_in_focus()
    {
        var (_, pages) = Carousel(3);
        _bar.Value = 0.4f;
        Frames(1);
        // Each frame covers a tenth of the way left: from 0.4 towards 0 that is a step of 0.04.
        Assert.Equal(0.36f, _bar.Value, 5);

        Frames(300);
        Assert.InRange(_bar.Value, 0f, 1e-3f);
        Assert.Equal(TraySwipe.FocusScale(3), pages[0].LocalScale.X, 3);
        Assert.Equal(0.7f, pages[1].LocalScale.X, 3);
    }

    [Fact]
    public void Released_at_0_3_among_three_pages_the_bar_eases_to_the_middle_stop_without_jumping()
    {
        var (swipe, pages) = Carousel(3);
        _bar.Value = 0.3f;
        Frames(2, held: true);
        Assert.Equal(0.3f, swipe.ScrollPosition);

        Frames(1);
        // Three pages have stops at 0, 0.5 and 1, and 0.3 is nearest to 0.5. The first step is a
        // tenth of the remaining 0.2, giving 0.32.
        Assert.Equal(0.32f, _bar.Value, 5);
        Frames(300);
        Assert.Equal(0.5f, _bar.Value, 3);
        Assert.Equal(TraySwipe.FocusScale(3), pages[1].LocalScale.X, 3);
        Assert.Equal(0.7f, pages[0].LocalScale.X, 3);
    }

    [Fact]
    public void A_value_exactly_halfway_between_two_stops_snaps_nowhere_and_grows_no_page()
    {
        var (_, pages) = Carousel(3);
        _bar.Value = 0.25f;
        // The held frame makes the carousel take 0.25 as its position; without it the bar would
        // ease to 0 as in the first test.
        Frames(1, held: true);
        Frames(300);

        Assert.Equal(0.25f, _bar.Value);
        Assert.All(pages, p => Assert.Equal(new Vector3(0.7f), p.LocalScale, new Vector3Near(1e-3f)));
    }

    [Fact]
    public void Holding_the_pointer_anywhere_freezes_the_snapping_and_follows_the_bar()
    {
        var (swipe, _) = Carousel(2);
        _bar.Value = 0.6f;
        Frames(3, held: true);
        Assert.Equal(0.6f, _bar.Value);
        _bar.Value = 0.9f;
        Frames(1, held: true);
        Assert.Equal(0.9f, swipe.ScrollPosition);
        Assert.Equal(0.9f, _bar.Value);
    }

    /// <summary>
    /// More pages mean more pulls down on the page in focus, so its size falls from 1.79 with two
    /// pages to 0.99 with six. Depth settles at its own, smaller value.
    /// </summary>
    [Theory]
    [InlineData(2, 1.79f, 0.84f)]
    [InlineData(3, 1.39f, 0.79f)]
    [InlineData(4, 1.19f, 0.76f)]
    [InlineData(5, 1.07f, 0.75f)]
    [InlineData(6, 0.99f, 0.74f)]
    public void The_page_in_focus_settles_where_its_one_pull_up_balances_the_pulls_down(int count, float across, float deep)
    {
        var (_, pages) = Carousel(count);
        Frames(400);

        Assert.Equal(across, pages[0].LocalScale.X, 2);
        Assert.Equal(across, pages[0].LocalScale.Y, 2);
        Assert.Equal(deep, pages[0].LocalScale.Z, 2);
        Assert.Equal(across, TraySwipe.FocusScale(count), 2);
    }

    [Fact]
    public void One_page_neither_snaps_nor_scales()
    {
        var (_, pages) = Carousel(1);
        _bar.Value = 0.7f;
        Frames(30);

        Assert.Equal(0.7f, _bar.Value);
        Assert.Equal(Vector3.One, pages[0].LocalScale);
    }

    [Fact]
    public void Without_a_bar_the_pages_still_scale_round_the_first_stop()
    {
        var (_, pages) = Carousel(2, withBar: false);
        Frames(400);
        // The same size as with a bar, so the scaling does not depend on one.
        Assert.Equal(1.79f, pages[0].LocalScale.X, 2);
        Assert.Equal(0.7f, pages[1].LocalScale.X, 2);
    }

    /// <summary>
    /// Compares vectors by distance, as easing only comes close to its target. The constant hash
    /// keeps near-equal vectors from getting different codes.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
