/*
 * Checks layout, pointer, toggle and audio behaviour. Layout is in canvas units, with y growing
 * upwards from the bottom left corner. The screen is 540 x 960 under a canvas of 1080 x 1920, so
 * one pixel is two canvas units, and pointer positions must be given in pixels. Elements are
 * placed through a helper and read back without a step; only the toggle click needs frames, since
 * it comes in through the input feed.
 */
using System.Numerics;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Input;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Platform.Tests.Core;

public class UiLayoutTests
{
    private readonly Engine _engine = new Engine().MakeCurrent();
    private readonly SceneObject _canvas;

    public UiLayoutTests()
    {
        _engine.Screen.Size = new Vector2(540, 960);
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _canvas.AddComponent<RectTransform>();
    }

    private RectTransform Element(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var rect = new SceneObject("e", parent ?? _canvas).AddComponent<RectTransform>();
        // Equal anchors make a single point, so SizeDelta is the element's whole size and
        // AnchoredPosition the offset from that point to its pivot.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// The centre is anchor x canvas size + position + (0.5 - pivot) x size. Third row, with a size
    /// of 100: 1080 - 10 - 50 = 1020 and 1920 - 10 - 50 = 1860. The last row lies below the canvas
    /// and must not be pulled back in.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchor, pivot, anchored position, expected centre on the 1080 x 1920 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(540, 960) },
        { new(0.5f, 0f), new(0.5f, 0f), Vector2.Zero, new(540, 50) },
        { new(1f, 1f), new(1f, 1f), new(-10, -10), new(1020, 1860) },
        { new(0f, 1f), new(0.5f, 0.5f), new(215, -220), new(215, 1700) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -2360), new(540, -1400) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_anchored_position_place_the_element(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 center)
    {
        var rect = Element(anchor, pivot, position, new Vector2(100, 100));
        Assert.Equal(center.X, rect.CanvasCenter.X, 3);
        Assert.Equal(center.Y, rect.CanvasCenter.Y, 3);
    }

    [Fact]
    public void A_stretched_child_covers_its_parent_and_scale_applies_round_the_pivot()
    {
        var parent = Element(new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 0), new(400, 200));
        var child = new SceneObject("c", parent.Owner).AddComponent<RectTransform>().Stretch();
        Assert.Equal(new Vector2(400, 200), child.Size);

        parent.Owner.LocalScale = new Vector3(2, 2, 1);
        // The parent's centre is at 540 + 100 = 640. Doubled, its half width is 400, so 390 to the
        // right is inside and 410 outside; unscaled, 390 would miss.
        Assert.True(child.ContainsCanvasPoint(new Vector2(640 + 390, 960)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(640 + 410, 960)));
    }

    [Fact]
    public void Local_position_and_anchored_position_agree()
    {
        var rect = Element(new(0f, 1f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        rect.LocalPosition = new Vector3(0, -1000, 0);
        // Local position counts from the canvas centre, anchored position from its top left
        // corner: (540, 960 - 1000) is (540, -40), which is (540, -1960) from (0, 1920).
        Assert.Equal(new Vector2(540, -1960), rect.AnchoredPosition);
        Assert.Equal(new Vector3(0, -1000, 0), rect.LocalPosition);
    }

    [Fact]
    public void Canvas_groups_multiply_down_the_tree_and_can_stop_the_pointer()
    {
        var outer = Element(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(600, 600));
        outer.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Element(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200), outer.Owner);
        var group = inner.Owner.AddComponent<CanvasGroup>();
        group.Alpha = 0.4f;
        // Only the inner element has an image, so once its group lets the pointer through there is
        // nothing left to hit.
        inner.Owner.AddComponent<Image>();

        Assert.Equal(0.2f, CanvasGroup.EffectiveAlpha(inner.Owner), 5);
        var middle = new Vector2(270, 480);
        Assert.Same(inner.Owner, UiTree.Raycast(_engine, middle));
        group.BlocksRaycasts = false;
        Assert.Null(UiTree.Raycast(_engine, middle));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_empty_and_full(float given, float kept)
    {
        var image = Element(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, 10)).Owner.AddComponent<Image>();
        // NaN needs care of its own, because a plain clamp passes it through.
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void A_toggle_click_flips_it_shows_its_state_and_tells_its_operations()
    {
        var rect = Element(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        rect.Owner.AddComponent<Image>();
        var knob = new SceneObject("knob", rect.Owner);
        var toggle = rect.Owner.AddComponent<Toggle>();
        toggle.OnGraphic = knob;
        // Sets a known off state before the listener is added, so the single true heard later
        // comes from the click.
        toggle.SetIsOnWithoutNotify(false);
        var heard = new List<bool>();
        toggle.OnValueChanged(heard.Add);

        var at = Canvas.CanvasToScreen(rect.CanvasCenter, _engine.Screen.Size);
        _engine.Input.Feed(new InputFrame(at, true));
        _engine.StepFrames(1);
        // A click takes two frames: pressed in one, released at the same point in the next.
        _engine.Input.Feed(new InputFrame(at, false));
        _engine.StepFrames(1);

        Assert.True(toggle.IsOn);
        Assert.True(knob.ActiveSelf);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void Audio_sources_record_what_they_played_and_the_listener_scales_them()
    {
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.ClipId = "musicMenu";
        source.Play();
        source.Pause();
        // Play after Pause resumes and is recorded as UnPause, not as a second Play.
        source.Play();
        source.PlayOneShot("tap");

        Assert.True(source.IsPlaying);
        Assert.Equal(
            [AudioCommand.Play, AudioCommand.Pause, AudioCommand.UnPause, AudioCommand.OneShot],
            _engine.Audio.TakeRequests().Select(r => r.Command));

        _engine.Audio.Volume = 0f;
        Assert.Equal(0f, AudioListener.EffectiveVolume(source, _engine.Audio));
        // Exempts the source from the listener's volume of 0, leaving its own, which is 1 here.
        source.IgnoreListenerVolume = true;
        Assert.Equal(1f, AudioListener.EffectiveVolume(source, _engine.Audio));
    }
}
