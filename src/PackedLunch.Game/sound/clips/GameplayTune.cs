namespace PackedLunch.Game.Sound;

/// <summary>
/// The music while packing: a brisker eight-bar tune in G major. A plucked lead over running
/// marimba quavers, a bouncing bass, clap on the back beat and a busier shaker. It ends on D,
/// the chord that leads home to the first bar's G.
/// </summary>
internal static class GameplayTune
{
    private const double Bpm = 112;
    private const double Beats = 32;

    private const string Lead =
        "D5:0.5 G5:0.5 B5:0.5 A5:0.5 G5:1 D5:1 | F#5:0.5 A5:0.5 F#5:0.5 E5:0.5 D5:1 A4:1 | B4:0.5 E5:0.5 G5:0.5 F#5:0.5 E5:1 B4:1 | C5:0.5 E5:0.5 G5:1 A5:1 r:1 |"
        + " B5:0.5 A5:0.5 G5:0.5 D5:0.5 B4:1 D5:1 | A5:0.5 F#5:0.5 D5:0.5 F#5:0.5 A5:1 F#5:1 | G5:0.5 E5:0.5 C5:0.5 E5:0.5 G5:1 E5:1 | F#5:1 E5:0.5 F#5:0.5 A5:1 r:1";

    private static readonly string Arpeggios = string.Join(" | ",
        Broken("G4 B4 D5"), Broken("F#4 A4 D5"), Broken("G4 B4 E5"), Broken("G4 C5 E5"),
        Broken("G4 B4 D5"), Broken("F#4 A4 D5"), Broken("G4 C5 E5"), Broken("F#4 A4 D5"));

    private static readonly string Bass = string.Join(" | ",
        Bounce("G2", "D3"), Bounce("D2", "A2"), Bounce("E2", "B2"), Bounce("C2", "G2"),
        Bounce("G2", "D3"), Bounce("D2", "A2"), Bounce("C2", "G2"), Bounce("D2", "A2"));

    public static SoundClip Make()
    {
        int loop = Sequencer.Samples(Beats, Bpm);
        var mix = new Mix(SampleTime.Seconds(loop) + 1);
        Sequencer.Play(mix, new Pluck(ring: 0.45), Score.Line(Lead), Bpm, 0.6f);
        Sequencer.Play(mix, new Marimba(ring: 0.3), Score.Line(Arpeggios), Bpm, 0.22f);
        Sequencer.Play(mix, new SoftBass(), Score.Line(Bass), Bpm, 0.45f);
        Sequencer.Play(mix, new Kick(), Score.Hits("x.....x.x.......", 0.25, bars: 8), Bpm, 0.45f);
        Sequencer.Play(mix, new Clap(202), Score.Hits("....x.......x...", 0.25, bars: 8), Bpm, 0.22f);
        Sequencer.Play(mix, new Shaker(203), Score.Hits("x.o.x.oox.o.x.oo", 0.25, bars: 8), Bpm, 0.1f);
        return new SoundClip(SoundIds.MusicGameplay, SampleTime.Rate, Mastering.Loop(mix.Fold(loop), 0.5f), Loop: true);
    }

    /// <summary>One bar of quavers up and down a chord: low, middle, high, middle, twice.</summary>
    private static string Broken(string chord)
    {
        var tones = chord.Split(' ');
        return Score.Repeat($"{tones[0]}:0.5 {tones[1]}:0.5 {tones[2]}:0.5 {tones[1]}:0.5", 2);
    }

    /// <summary>One bar of the bass: root with a skip before the fifth, octave jumps on the off-beats.</summary>
    private static string Bounce(string root, string fifth)
    {
        string octave = root[..^1] + (char)(root[^1] + 1);
        return $"{root}:0.5 r:0.25 {root}:0.25 {fifth}:0.5 {octave}:0.5 {root}:0.5 {root}:0.5 {fifth}:0.5 {octave}:0.5";
    }
}
