/*
 * Tests the wobble at two levels. JellyWobble.At is a pure function from time to a shape, checked
 * on plain numbers, while JellyEffect supplies that time from the engine's clock and gives the
 * identity shape when it is not running. The component tests rely on the current engine, which the
 * objects they create join without being handed it.
 */
using System.Numerics;
using PackedLunch.Platform.Core;
using PackedLunch.Platform.Rendering;
using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.Tests.Rendering;

public class JellyEffectTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with a fresh current engine.
    /// </summary>
    private readonly Engine _engine = new Engine().MakeCurrent();

    private static JellyShape Shape(float time) => JellyWobble.At(time, 0.07f, 2.4f, 2.2f, 2.6f, 0.6f);

    [Fact]
    public void The_base_stays_planted_while_the_top_squashes_stretches_and_leans()
    {
        // The picture spans -1 to 1 in these tests, so the anchor is the middle of its bottom
        // edge.
        var anchor = new Vector2(0, -1);
        var (squashed, stretched) = (false, false);
        // Covers one beat of 2.6 in steps of 0.01, fine enough to meet both a squash and a stretch
        // of over 5 percent.
        for (var t = 0f; t < 2.6f; t += 0.01f)
        {
            var shape = Shape(t);
            Assert.Equal(anchor, shape.Apply(anchor, anchor));
            // Away from the anchor a base point may slide sideways as the width changes, so just
            // its height is checked.
            var baseCorner = shape.Apply(new Vector2(1, -1), anchor);
            Assert.Equal(-1f, baseCorner.Y, 5);
            var top = shape.Apply(new Vector2(0, 1), anchor);
            squashed |= top.Y < 0.95f;
            stretched |= top.Y > 1.05f;
            Assert.InRange(shape.ScaleX, 0.9f, 1.1f);
            Assert.InRange(shape.ScaleY, 0.9f, 1.1f);
        }

        Assert.True(squashed && stretched);
    }

    /// <summary>
    /// Samples lie 0.0005 either side of a join and are compared to two decimals. The row at -2.6
    /// shows that times below zero follow the same beat.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.6f)]
    [InlineData(5.2f)]
    [InlineData(-2.6f)]
    public void Each_beat_starts_and_ends_upright_so_beats_join_without_a_jump(float time)
    {
        var before = Shape(time - 0.0005f);
        var after = Shape(time + 0.0005f);
        Assert.Equal(1f, before.ScaleY, 2);
        Assert.Equal(1f, after.ScaleY, 2);
        Assert.Equal(0f, before.Shear, 2);
    }

    [Theory]
    [InlineData(float.NaN, 2.6f)]
    [InlineData(1f, 0f)]
    [InlineData(float.PositiveInfinity, 2.6f)]
    public void A_wobble_without_a_beat_or_a_time_stands_still(float time, float beat)
    {
        Assert.True(JellyWobble.At(time, 0.07f, 2.4f, 2.2f, beat, 0.6f).IsIdentity);
    }

    [Fact]
    public void Only_an_enabled_started_jelly_wobbles_and_switching_it_off_stands_the_picture_still()
    {
        var obj = new SceneObject("Building");
        var jelly = obj.AddComponent<JellyEffect>();
        // A component that has not yet been through a frame is still at rest.
        Assert.True(jelly.Shape.IsIdentity);

        _engine.StepFrames(20);
        Assert.True(jelly.IsWobbling);
        Assert.False(jelly.Shape.IsIdentity);

        jelly.Enabled = false;
        var time = jelly.Time;
        _engine.StepFrames(10);
        Assert.True(jelly.Shape.IsIdentity);
        Assert.Equal(time, jelly.Time);
    }

    [Fact]
    public void A_pause_freezes_the_wobble()
    {
        var jelly = new SceneObject("Building").AddComponent<JellyEffect>();
        _engine.StepFrames(20);
        _engine.Clock.TimeScale = 0f;
        var shape = jelly.Shape;
        _engine.StepFrames(10);
        Assert.Equal(shape, jelly.Shape);
    }
}
