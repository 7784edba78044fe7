/*
 * Checks the frontend animations: panels that rise and sink, buttons that pop in one by one, and
 * an element that turns in a loop. PanelTweening keeps canvas groups and cards in parallel lists,
 * and its flags choose the index used in both. A fade sets its starting values at once and then
 * plays over later frames, so tests look once before stepping and again after. Components need a
 * frame after creation for their start to run. Times are compared with about a frame of tolerance,
 * since state changes on frame steps.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Routines;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.UI;

namespace PackedLunch.Game.Tests.Frontend;

public class PanelAnimationTests
{
    private readonly FrontendRig _rig = new();

    /// <summary>A menu-panel animation over four panels by index, each with two buttons.</summary>
    private PanelTweening MenuPanels(float fadetime = 0.5f)
    {
        var tweening = new SceneObject("Animations").AddComponent<PanelTweening>();
        tweening.fadetime = fadetime;
        // Index i must mean the same panel in both lists: 0 is rate-us, 1 privacy, 2 exit and 3
        // settings. The button lists are separate fields and are not looked up by that index.
        var panels = Enumerable.Range(0, 4).Select(i => _rig.Panel($"Panel{i}")).ToArray();
        tweening.canvasgroup = [.. panels.Select(p => p.Group)];
        tweening.rectTransform = [.. panels.Select(p => p.Card)];
        tweening.RateBtns = _rig.Buttons(2);
        tweening.PrivacyBtns = _rig.Buttons(2);
        tweening.ExitBtns = _rig.Buttons(2);
        tweening.SettingBtns = _rig.Buttons(2);
        // This frame runs the component's start before a test sets flags or asks for a fade.
        _rig.Frames(1);
        return tweening;
    }

    /// <summary>
    /// Flags are tried in the order rate-us, privacy, exit, settings. In the third row exit and
    /// settings are both set and exit wins with index 2; the fourth row leaves settings alone,
    /// giving 3.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 0)]
    [InlineData(false, true, true, true, 1)]
    [InlineData(false, false, true, true, 2)]
    [InlineData(false, false, false, true, 3)]
    [InlineData(false, false, true, false, 2)]
    public void The_first_flag_set_chooses_the_panel_with_exit_before_settings(bool rateUs, bool privacy, bool exit, bool setting, int chosen)
    {
        var tweening = MenuPanels();
        (tweening.isRateUs, tweening.isPrivacy, tweening.isExit, tweening.isSetting) = (rateUs, privacy, exit, setting);

        tweening.PanelFadeIn();

        Assert.Equal(chosen, tweening.ChosenPanel());
        // No frame has passed, so these are the starting values: the chosen panel is transparent
        // and 1000 below its place, and the other three are untouched.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == chosen ? 0f : 1f, tweening.canvasgroup[i]!.Alpha);
            Assert.Equal(i == chosen ? new Vector2(0, -1000) : Vector2.Zero, tweening.rectTransform[i]!.AnchoredPosition);
        }
    }

    [Fact]
    public void A_panel_rises_from_1000_below_while_it_turns_opaque_and_overshoots_on_the_way()
    {
        var tweening = MenuPanels(fadetime: 0.5f);
        tweening.isExit = true;
        var (group, card) = (tweening.canvasgroup[2]!, tweening.rectTransform[2]!);

        tweening.PanelFadeIn();
        var highest = float.MinValue;
        for (var frame = 0; frame < 30; frame++)
        {
            _rig.Frames(1);
            // The peak is sampled on each frame because the overshoot is gone by the end, when the
            // card rests at exactly zero.
            highest = MathF.Max(highest, card.AnchoredPosition.Y);
        }

        Assert.True(highest > 1f, "the elastic rise overshoots its place");
        Assert.Equal(Vector2.Zero, card.AnchoredPosition);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_panel_sinks_and_fades_out_but_stays_active_and_its_buttons_keep_their_size()
    {
        var tweening = MenuPanels(fadetime: 0.5f);
        tweening.isRateUs = true;
        var (group, card) = (tweening.canvasgroup[0]!, tweening.rectTransform[0]!);
        // Odd starting values show that a fade-out first snaps the panel to opaque and in place,
        // then sinks it from there.
        group.Alpha = 0.3f;
        card.AnchoredPosition = new Vector2(40, 40);

        tweening.PanelFadeOut();
        Assert.Equal((1f, Vector2.Zero), (group.Alpha, card.AnchoredPosition));
        _rig.Seconds(0.25f);
        // Halfway through the 0.5 seconds the card is already beyond half of the drop but has not
        // arrived.
        Assert.InRange(card.AnchoredPosition.Y, -999f, -500f);
        _rig.Seconds(0.3f);

        Assert.Equal((0f, new Vector2(0, -1000)), (group.Alpha, card.AnchoredPosition));
        // The animation leaves the panel active, so whoever starts a fade-out has to switch the
        // panel off afterwards.
        Assert.True(group.Owner.ActiveSelf);
        Assert.All(tweening.RateBtns, b => Assert.Equal(Vector3.One, b.LocalScale));
    }

    [Fact]
    public void No_flag_or_no_entry_at_the_index_does_nothing_and_starts_no_routine()
    {
        var tweening = MenuPanels();
        var routines = _rig.Engine.Routines.Count;
        tweening.PanelFadeIn();
        tweening.PanelFadeOut();

        tweening.isSetting = true;
        // Three groups remain, so the settings index 3 has a card but no group. The call must give
        // up before it moves the card, shrinks the buttons or starts a routine.
        tweening.canvasgroup = tweening.canvasgroup[..3];
        tweening.PanelFadeIn();
        tweening.PanelFadeOut();

        Assert.Equal(routines, _rig.Engine.Routines.Count);
        Assert.All(tweening.SettingBtns, b => Assert.Equal(Vector3.One, b.LocalScale));
        Assert.Equal(Vector2.Zero, tweening.rectTransform[3]!.AnchoredPosition);
    }

    /// <summary>Each member of the pop-in family, as its owner starts it over a list of three buttons.</summary>
    public static TheoryData<string, bool, float, float> PopInFamily => new()
    {
        { "PanelTweening", true, 0.4f, 0.3f },
        { "PopUpsTweenEffect", true, 0.4f, 0.3f },
        { "ButtonsTweening", false, 1.5f, 0.15f },
    };

    [Theory]
    [MemberData(nameof(PopInFamily))]
    public void Buttons_pop_in_one_after_another_on_their_schedule(string owner, bool shrinksFirst, float firstWait, float gap)
    {
        var buttons = _rig.Buttons(3);
        // Half size differs from both zero and full size, so the test can tell a button shrunk at
        // the start from one left alone, and see when each has grown.
        foreach (var button in buttons)
        {
            button.LocalScale = new Vector3(0.5f);
        }

        var start = StartPopIn(owner, buttons);
        Assert.Equal(shrinksFirst ? Vector3.Zero : new Vector3(0.5f), buttons[0].LocalScale);

        // With a fade time of 0 each button is full-size as soon as its turn comes.
        for (var k = 0; k < 3; k++)
        {
            var grown = _rig.TimeWhen(() => buttons[k].LocalScale == Vector3.One);
            Assert.NotNull(grown);
            // Button k is due at the first wait plus k gaps. For PanelTweening that is 0.4, 0.7
            // and 1.0 seconds; for ButtonsTweening 1.5, 1.65 and 1.8.
            Assert.Equal(firstWait + (gap * k), grown.Value - start, 1.5 * FrontendRig.Frame);
        }

        var ended = _rig.TimeWhen(() => _rig.Engine.Routines.Count == 0);
        // The routine waits one more gap after the last button, so with three buttons
        // PanelTweening's ends at 1.3 seconds, not 1.0.
        Assert.Equal(firstWait + (gap * 3), ended!.Value - start, 1.5 * FrontendRig.Frame);
    }

    /// <summary>Starts the owner's pop-in over the buttons; the clock time of the frame it started in.</summary>
    private double StartPopIn(string owner, List<SceneObject> buttons)
    {
        switch (owner)
        {
            case "PanelTweening":
                var tweening = MenuPanels(fadetime: 0f);
                tweening.isExit = true;
                tweening.ExitBtns = buttons;
                tweening.PanelFadeIn();
                return _rig.Time;
            case "PopUpsTweenEffect":
                var popup = new SceneObject("Popup").AddComponent<PopUpsTweenEffect>();
                var (group, card) = _rig.Panel("Popup");
                (popup.canvasgroup, popup.rectTransform, popup.Btns) = ([group], [card], buttons);
                popup.PanelFadeIn();
                return _rig.Time;
            default:
                // This component starts its pop-in by itself on its first frame, so the frame is
                // stepped before the time is read. The other two start inside the PanelFadeIn
                // call.
                new SceneObject("Items").AddComponent<ButtonsTweening>().items = buttons;
                _rig.Frames(1);
                return _rig.Time;
        }
    }

    [Fact]
    public void A_button_that_has_gone_is_skipped_and_the_next_keeps_its_turn()
    {
        var tweening = MenuPanels(fadetime: 0f);
        tweening.isPrivacy = true;
        var (gone, kept) = (tweening.PrivacyBtns[0], tweening.PrivacyBtns[1]);
        var start = _rig.Time;
        tweening.PanelFadeIn();
        _rig.Engine.DestroyNow(gone);

        var grown = _rig.TimeWhen(() => kept.LocalScale == Vector3.One);
        // The second button's turn is at 0.4 + 0.3 = 0.7 seconds. The missing button still uses up
        // its gap, otherwise the second would have grown at 0.4.
        Assert.Equal(0.7, grown!.Value - start, 1.5 * FrontendRig.Frame);
    }

    [Fact]
    public void The_last_panel_animation_to_start_is_the_single_instance()
    {
        new SceneObject("First").AddComponent<PanelTweening>();
        var second = new SceneObject("Second").AddComponent<PanelTweening>();
        _rig.Frames(1);
        Assert.Same(second, PanelTweening.instance);

        _rig.Engine.DestroyNow(second.Owner);
        // The first animation is still alive here, yet the instance does not fall back to it.
        Assert.Null(PanelTweening.instance);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(20f, 10f, 0f, 20f)]
    [InlineData(30f, 15f, 0f, 30f)]
    public void A_rotating_element_turns_the_shortest_way_to_360_and_jumps_back_each_loop(float startZ, float atHalf, float atEnd, float nextLoop)
    {
        var element = _rig.Buttons(1)[0];
        // The angle is set before the component's first frame, because the turn begins from the
        // angle it finds there.
        element.LocalRotationZ = startZ;
        element.AddComponent<RotatingTween>();
        _rig.Frames(1);

        _rig.Seconds(2.5f);
        Assert.Equal(atHalf, element.LocalRotationZ, 0.2f);
        // Stops one frame short of the 5 second loop. From 20 degrees the short way to 360 is 20
        // down, so it passes 10 at half time and nears 0 here; the next frame jumps back to 20.
        _rig.Seconds(2.5f - FrontendRig.Frame);
        Assert.Equal(atEnd, element.LocalRotationZ, 0.2f);
        _rig.Frames(1);
        Assert.Equal(nextLoop, element.LocalRotationZ, 0.2f);
    }
}
