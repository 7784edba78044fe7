using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Sound;

/// <summary>The two short tunes that end a level: a bright fanfare for a win, a drooping horn for a loss.</summary>
internal static class Jingles
{
    /// <summary>A horn fanfare in C major, a triplet run up to the top, doubled by bells, over bass and a kick.</summary>
    public static SoundClip LevelComplete()
    {
        const double bpm = 160;
        var mix = new Mix(2.1);
        var horn = new Horn();
        Sequencer.Play(mix, horn, Score.Line("G4:0.333 C5:0.333 E5:0.334 | G5:1 E5:0.5 G5:0.5 | C6:2.2"), bpm, 0.55f);
        Sequencer.Play(mix, horn, Score.Line("r:1 | E4:1 C4:0.5 E4:0.5 | G4+E5:2.2"), bpm, 0.3f);
        Sequencer.Play(mix, new Bell(ring: 0.35), Score.Line("G5:0.333 C6:0.333 E6:0.334 | G6:2 | C7:1@0.8 E7:0.4@0.5 G7:0.4@0.4 C8:0.4@0.3"), bpm, 0.35f);
        Sequencer.Play(mix, new SoftBass(), Score.Line("r:1 | C3:1 G2:1 | C3:2"), bpm, 0.55f);
        Sequencer.Play(mix, new Kick(), Score.Line("r:1 | C1:1 r:1 | C1:1"), bpm, 0.5f);
        Sequencer.Play(mix, new Shaker(5), Score.Hits("xooxoo", 1 / 6.0), bpm, 0.25f, startSeconds: 60 / bpm * 3);
        return Clip(SoundIds.LevelComplete, mix.Take(2.1), 0.9f);
    }

    /// <summary>
    /// The "wah, wah, wah, waaah" of a muted trombone sliding down by semitones, the last note
    /// wobbling as it fades, with a quiet low note under it.
    /// </summary>
    public static SoundClip LevelFail()
    {
        const double bpm = 120;
        var mix = new Mix(1.8);
        Sequencer.Play(mix, new MutedHorn(), Score.Line("D4:0.62 C#4:0.62 C4:0.62 B3:1.4"), bpm, 0.8f);
        Sequencer.Play(mix, new Pad(cutoffHz: 700), Score.Line("r:1.86 G2+B2:1"), bpm, 0.35f);
        return Clip(SoundIds.LevelFail, mix.Take(1.8), 0.85f);
    }

    private static SoundClip Clip(string id, float[] samples, float peak) =>
        new(id, SampleTime.Rate, Mastering.OneShot(samples, peak), Loop: false);
}
