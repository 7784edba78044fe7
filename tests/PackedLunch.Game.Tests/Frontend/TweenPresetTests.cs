/*
 * Checks the preset animations a decoration can play: moves, colour and scale steps, endless
 * turns, pulses and button pop-ins. The Preset helper creates the object, lets the test set its
 * fields and steps one frame, in which the controller reads them and starts its tweens. Tests then
 * step to chosen moments and compare position, scale, angle or colour with the value due at that
 * time. Values read in mid-tween get a tolerance, while finished ones are mostly compared exactly.
 */
using System.Numerics;
using PackedLunch.Game.Frontend;
using PackedLunch.Platform.Audio;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;
using PackedLunch.Platform.Tweening;

namespace PackedLunch.Game.Tests.Frontend;

public class TweenPresetTests
{
    private const float Close = 0.02f;
    private readonly FrontendRig _rig = new();

    private TweenPresetController Preset(Action<TweenPresetController> set, Vector3? at = null, SceneObject? parent = null, bool withRenderer = false)
    {
        var obj = new SceneObject("Decoration", parent) { LocalPosition = at ?? new Vector3(1, 2, 0) };
        if (withRenderer)
        {
            obj.AddComponent<SpriteRenderer>();
        }

        var preset = obj.AddComponent<TweenPresetController>();
        set(preset);
        _rig.Frames(1);
        return preset;
    }

    [Fact]
    public void By_default_a_root_object_stays_put_and_a_child_moves_to_where_its_local_position_equals_its_world_one()
    {
        var root = Preset(_ => { });
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(3, 0, 0) };
        var child = Preset(_ => { }, at: new Vector3(1, 1, 0), parent: parent);

        _rig.Seconds(1.1f);

        Assert.Equal(new Vector3(1, 2, 0), root.Owner.LocalPosition);
        // The child's world position starts at parent (3, 0, 0) plus local (1, 1, 0), which is (4,
        // 1, 0). That value becomes its local position, so in the world it ends at (7, 1, 0).
        Assert.Equal(new Vector3(4, 1, 0), child.Owner.LocalPosition);
        Assert.Equal(new Vector3(7, 1, 0), child.Owner.Position);
    }

    [Theory]
    [InlineData(TweenPresetType.MovementTwoWay)]
    [InlineData(TweenPresetType.MovementTwoWayWithSequence)]
    public void A_two_way_move_reaches_the_target_after_one_duration_and_is_home_after_two(TweenPresetType mode)
    {
        var preset = Preset(p => (p._tweenPresetType, p._targetLocation, p._moveDuration) = (mode, new Vector3(5, 2, 0), 2f));
        var start = new Vector3(1, 2, 0);

        _rig.Seconds(1f);
        // X goes from 1 to 5 in 2 seconds and back in 2 more, so it reads 3 at one second, 5 at
        // two and 3 again at three.
        Assert.Equal(3f, preset.Owner.Position.X, Close);
        _rig.Seconds(1f);
        Assert.Equal(5f, preset.Owner.Position.X, Close);
        _rig.Seconds(1f);
        Assert.Equal(3f, preset.Owner.Position.X, 0.05f);
        _rig.Seconds(1.1f);
        Assert.Equal(start, preset.Owner.Position);
    }

    [Fact]
    public void Move_scale_and_colour_follow_each_other_one_second_half_a_second_and_one_second_long()
    {
        var red = new Vector4(1, 0, 0, 1);
        var preset = Preset(p => (p._tweenPresetType, p._targetLocation, p._targetColor) = (TweenPresetType.MovementOneWayColorChangeAndScale, new Vector3(3, 2, 0), red), withRenderer: true);
        var (obj, renderer) = (preset.Owner, preset.GetComponent<SpriteRenderer>()!);

        _rig.Seconds(1f);
        Assert.Equal(new Vector3(3, 2, 0), obj.Position);
        // The scale step begins as the move ends, so it is still near 1 here. It passes 2 at 1.25
        // seconds and reaches 3 at 1.5.
        Assert.Equal(1f, obj.LocalScale.X, Close);
        _rig.Seconds(0.25f);
        Assert.Equal(2f, obj.LocalScale.X, Close);
        _rig.Seconds(0.25f);
        Assert.Equal(new Vector3(3), obj.LocalScale);
        // Green is followed because it falls from 1 to 0 on the way to red: still 1 at 1.5
        // seconds, 0.5 at 2.0 and done at 2.5.
        Assert.Equal(1f, renderer.Color.Y, Close);
        _rig.Seconds(0.5f);
        Assert.Equal(0.5f, renderer.Color.Y, Close);
        _rig.Seconds(0.5f);
        Assert.Equal(red, renderer.Color);
    }

    [Theory]
    [InlineData(TweenPresetType.MovementOneWayColorChange)]
    [InlineData(TweenPresetType.MovementOneWayColorChangeAndScale)]
    public void Without_a_renderer_the_colour_step_is_left_out_and_the_move_still_plays(TweenPresetType mode)
    {
        // No renderer is attached, so the colour step has nothing to act on and must not stop the
        // move.
        var preset = Preset(p => (p._tweenPresetType, p._targetLocation) = (mode, new Vector3(3, 2, 0)));

        _rig.Seconds(2f);

        Assert.Equal(new Vector3(3, 2, 0), preset.Owner.Position);
    }

    [Theory]
    [InlineData(false, 1.1f)]
    [InlineData(true, 2f)]
    public void The_endless_turn_starts_after_the_pop_or_after_two_seconds_and_makes_a_full_turn_every_five(bool withDelay, float turnStarts)
    {
        // Exactly one of the two flags is set. Without the delay, the turn follows a pop of 0.1 +
        // 1 = 1.1 seconds; with it, the turn waits 2 seconds.
        var preset = Preset(p => (p.isRotate, p.isRotatewithoutDelay) = (withDelay, !withDelay));
        var obj = preset.Owner;

        _rig.Seconds(turnStarts - 0.05f);
        Assert.Equal(0f, obj.LocalRotationZ);
        _rig.Seconds(2.5f + 0.05f);
        Assert.Equal(180f, obj.LocalRotationZ, 2f);
        _rig.Seconds(2.45f);
        // A full turn in 5 seconds is 72 degrees a second, so 4.95 seconds gives about 356. A
        // tenth of a second later the angle has wrapped to a few degrees.
        Assert.Equal(355f, obj.LocalRotationZ, 2f);
        _rig.Seconds(0.1f);
        Assert.InRange(obj.LocalRotationZ, 0f, 8f);
    }

    [Fact]
    public void The_scale_pop_shrinks_to_nothing_in_a_tenth_of_a_second_and_bounces_back_to_full_size()
    {
        var preset = Preset(p => (p.isRotatewithoutDelay, p.Owner.LocalScale) = (true, new Vector3(2f)), at: Vector3.Zero);

        _rig.Seconds(0.1f);
        Assert.Equal(Vector3.Zero, preset.Owner.LocalScale);
        _rig.Seconds(1f);
        // The pop ends at a scale of one, not at the 2 the object had before it.
        Assert.Equal(Vector3.One, preset.Owner.LocalScale);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void The_pulse_grows_to_start_times_multiplier_in_two_seconds_comes_back_in_two_and_goes_on(float multiplier)
    {
        // A multiplier of 0 makes the pulse shrink to nothing and return; 1.5 takes the scale from
        // 2 to 3. The peak is worked out once the first frame has run, before the pulse gets
        // there.
        var preset = Preset(p => (p.isScale, p.scalemultiplier, p.Owner.LocalScale) = (true, multiplier, new Vector3(2f)));
        var start = new Vector3(2f);
        var peak = start * multiplier;

        Assert.Equal(peak, preset._scaleTo);
        _rig.Seconds(2f);
        Assert.Equal(peak, preset.Owner.LocalScale);
        _rig.Seconds(2f);
        Assert.Equal(start, preset.Owner.LocalScale);
        _rig.Seconds(2f);
        Assert.Equal(peak, preset.Owner.LocalScale);
    }

    [Fact]
    public void Button_mode_shrinks_the_buttons_then_pops_each_to_the_multiplier_with_its_own_sound()
    {
        var buttons = _rig.Buttons(3);
        var preset = Preset(p =>
        {
            // The sound source has to be on the object before the first frame, when the controller
            // looks for it.
            p.Owner.AddComponent<AudioSource>();
            (p._tweenPresetType, p.AnimatableButtons, p._PopupDelay, p.scalemultiplier, p.PopUpSFX) =
                (TweenPresetType.OnlyButtonsAnimation, buttons, 0.5f, 1.2f, "pop");
        });
        var source = preset.audiosource!;

        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.LocalScale));
        _rig.Seconds(0.5f);
        // The first pop comes after the 0.5 second delay, and all three sounds have played by 0.8.
        // The buttons need longer to settle at 1.2.
        Assert.Equal(1, source.OneShotCount);
        _rig.Seconds(0.3f);
        Assert.Equal(3, source.OneShotCount);
        _rig.Seconds(1.5f);
        Assert.All(buttons, b => Assert.Equal(new Vector3(1.2f), b.LocalScale));
    }

    [Fact]
    public void Button_mode_without_a_sound_source_pops_silently()
    {
        var buttons = _rig.Buttons(2);
        Preset(p => (p._tweenPresetType, p.AnimatableButtons, p.scalemultiplier, p.PopUpSFX) = (TweenPresetType.OnlyButtonsAnimation, buttons, 1f, "pop"));

        _rig.Seconds(3f);

        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.LocalScale));
    }

    [Fact]
    public void An_unknown_mode_animates_nothing_but_still_takes_the_scale_and_the_sound_source()
    {
        var preset = Preset(p =>
        {
            // Mode 6 matches none of the controller's animations. The target scale is still worked
            // out, 1 times 2, and the sound source found, but no tween is started.
            p.Owner.AddComponent<AudioSource>();
            (p._tweenPresetType, p._targetLocation, p.scalemultiplier) = ((TweenPresetType)6, new Vector3(5, 5, 0), 2f);
        });

        _rig.Seconds(2f);

        Assert.Equal(new Vector3(1, 2, 0), preset.Owner.Position);
        Assert.Equal(new Vector3(2f), preset._scaleTo);
        Assert.NotNull(preset.audiosource);
        Assert.Equal(0, _rig.Engine.Tweens.ActiveCount);
    }
}
