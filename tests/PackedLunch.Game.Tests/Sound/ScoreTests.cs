/*
 * Pins the text notation for music: Pitch turns note names into frequencies, Score.Line turns
 * tokens into timed notes, Score.Hits turns a drum pattern into hits, and Score.Octave rewrites a
 * line as text. Malformed input has to end in a FormatException.
 */
using PackedLunch.Game.Sound;

namespace PackedLunch.Game.Tests.Sound;

public class ScoreTests
{
    /// <summary>
    /// The octave number goes with the letter, so Cb4 is a semitone below C4, not near C5.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#4", 369.994)]
    [InlineData("Bb3", 233.082)]
    [InlineData("Cb4", 246.942)]
    [InlineData("C8", 4186.009)]
    public void Note_names_give_equal_tempered_frequencies(string name, double hz)
    {
        Assert.Equal(hz, Pitch.Frequency(name), precision: 2);
    }

    [Fact]
    public void A_line_plays_its_tokens_one_after_another_with_chords_rests_and_velocities()
    {
        // The beat runs on from 4: C4 takes 1 and the rest 0.5, so the chord starts at 5.5, and
        // its 2 beats put A4 at 7.5. The bar line takes no time.
        var notes = Score.Line("C4:1 r:0.5 | E4+G4:2@0.5 A4:0.25", startBeat: 4);

        Assert.Equal(
        [
            new Note(4, 1, Pitch.Frequency("C4"), 1f),
            new Note(5.5, 2, Pitch.Frequency("E4"), 0.5f),
            new Note(5.5, 2, Pitch.Frequency("G4"), 0.5f),
            new Note(7.5, 0.25, Pitch.Frequency("A4"), 1f),
        ], notes);
    }

    [Fact]
    public void Drum_hits_fall_on_their_steps_in_every_bar()
    {
        var hits = Score.Hits("x.o.", stepBeats: 0.5, bars: 2);

        // Four steps of 0.5 make a bar of 2 beats, so the second bar's x falls on beat 2 and its o
        // on beat 3.
        Assert.Equal([0, 1, 2, 3], hits.Select(h => h.Beat));
        Assert.Equal([1f, 0.55f, 1f, 0.55f], hits.Select(h => h.Velocity));
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("C4:")]
    [InlineData("C4:0")]
    [InlineData("C4:-1")]
    [InlineData("C4:one")]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData("c4:1")]
    [InlineData("C4+:1")]
    public void A_malformed_token_is_refused_with_a_format_error(string token)
    {
        // The valid token in front shows that one bad token refuses the whole line.
        Assert.Throws<FormatException>(() => Score.Line("C4:1 " + token));
    }

    [Fact]
    public void A_drum_pattern_with_an_unknown_mark_is_refused()
    {
        Assert.Throws<FormatException>(() => Score.Hits("x.-.", 0.25));
    }

    [Theory]
    [InlineData("C5:0.5 | E4+G4:1@0.5 r:2 F#3:0.25", 1, "C6:0.5 | E5+G5:1@0.5 r:2 F#4:0.25")]
    [InlineData("Bb4:1 D5:0.5", -2, "Bb2:1 D3:0.5")]
    public void Octave_moves_every_pitch_and_leaves_lengths_and_rests_alone(string line, int shift, string expected)
    {
        Assert.Equal(expected, Score.Octave(line, shift));
    }

    [Fact]
    public void Octave_refuses_to_leave_the_written_octaves()
    {
        Assert.Throws<FormatException>(() => Score.Octave("C9:1", 1));
    }
}
