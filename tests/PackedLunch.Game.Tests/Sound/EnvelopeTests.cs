/*
 * Pins the level of an Envelope over time, for notes let go in each phase and for one held
 * through.
 */
using PackedLunch.Game.Sound;

namespace PackedLunch.Game.Tests.Sound;

public class EnvelopeTests
{
    private static readonly Envelope shape = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.3);

    [Theory]
    [InlineData(0.03)] // let go during the attack
    [InlineData(0.2)]  // during the decay
    [InlineData(1.0)]  // while sustaining
    public void Letting_go_releases_from_the_level_reached_without_a_jump(double held)
    {
        // Reads the level a microsecond either side of letting go, where a jump would show.
        double before = shape.Level(held - 1e-6, held);
        double after = shape.Level(held + 1e-6, held);

        Assert.Equal(before, after, precision: 4);
        Assert.Equal(0, shape.Level(held + shape.Release, held), precision: 9);
        Assert.True(shape.Level(held + shape.Release / 2, held) < before);
    }

    [Fact]
    public void The_shape_rises_to_full_then_settles_at_the_sustain_level()
    {
        Assert.Equal(0, shape.Level(0, held: 1));
        Assert.Equal(1, shape.Level(0.1, held: 1), precision: 6);
        // Attack and decay end at 0.1 + 0.2 = 0.3 s, so 0.6 s lies in the sustain.
        Assert.Equal(0.5, shape.Level(0.6, held: 1), precision: 6);
    }
}
