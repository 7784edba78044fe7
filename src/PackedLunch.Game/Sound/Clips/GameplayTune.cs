using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Sound;

/// <summary>
/// The music while packing: a brisk tune in G major in three eight-bar sections, under a minute
/// before it comes round. A plucked lead over running marimba quavers, a bouncing bass, clap on
/// the back beat and a busy shaker; a middle in E minor where the marimba takes the tune and a
/// four-on-the-floor kick pushes on, ending in a drum fill; then the theme again with a bell an
/// octave above it. It ends on D, the chord that leads home to the first bar's G.
/// </summary>
internal static class GameplayTune
{
    private const double Bpm = 112;
    private const double SectionBeats = 32;
    private const double Beats = 3 * SectionBeats;

    private const string Lead =
        "D5:0.5 G5:0.5 B5:0.5 A5:0.5 G5:1 D5:1 | F#5:0.5 A5:0.5 F#5:0.5 E5:0.5 D5:1 A4:1 | B4:0.5 E5:0.5 G5:0.5 F#5:0.5 E5:1 B4:1 | C5:0.5 E5:0.5 G5:1 A5:1 r:1 |"
        + " B5:0.5 A5:0.5 G5:0.5 D5:0.5 B4:1 D5:1 | A5:0.5 F#5:0.5 D5:0.5 F#5:0.5 A5:1 F#5:1 | G5:0.5 E5:0.5 C5:0.5 E5:0.5 G5:1 E5:1 | F#5:1 E5:0.5 F#5:0.5 A5:1 r:1";

    private const string MiddleTune =
        "B4:0.5 E5:0.5 G5:0.5 B5:1 A5:0.5 G5:1 | E5:0.5 G5:0.5 C6:1 B5:0.5 A5:0.5 G5:1 | D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 | F#5:1.5 E5:0.5 D5:1 r:1 |"
        + " G5:0.5 F#5:0.5 E5:0.5 G5:0.5 B5:1 E6:1 | D6:1 C6:0.5 B5:0.5 A5:1 G5:1 | A5:0.5 G5:0.5 E5:0.5 C5:0.5 E5:1 A5:1 | F#5:1 A5:1 D6:1 r:0.5 D5:0.5";

    // In the middle the pluck answers the marimba with short chord stabs on the off-beats.
    private const string MiddleStabs =
        "r:0.5 E4+G4+B4:0.5 r:1 r:0.5 E4+G4+B4:0.5 r:1 | r:0.5 E4+G4+C5:0.5 r:1 r:0.5 E4+G4+C5:0.5 r:1 |"
        + " r:0.5 D4+G4+B4:0.5 r:1 r:0.5 D4+G4+B4:0.5 r:1 | r:0.5 D4+F#4+A4:0.5 r:1 r:0.5 D4+F#4+A4:0.5 r:1 |"
        + " r:0.5 E4+G4+B4:0.5 r:1 r:0.5 E4+G4+B4:0.5 r:1 | r:0.5 E4+G4+C5:0.5 r:1 r:0.5 E4+G4+C5:0.5 r:1 |"
        + " r:0.5 E4+A4+C5:0.5 r:1 r:0.5 E4+A4+C5:0.5 r:1 | r:0.5 D4+F#4+A4:0.5 r:1 r:0.5 D4+F#4+A4:0.5 r:1";

    private static readonly string Arpeggios = string.Join(" | ",
        Broken("G4 B4 D5"), Broken("F#4 A4 D5"), Broken("G4 B4 E5"), Broken("G4 C5 E5"),
        Broken("G4 B4 D5"), Broken("F#4 A4 D5"), Broken("G4 C5 E5"), Broken("F#4 A4 D5"));

    private static readonly string Bass = string.Join(" | ",
        Bounce("G2", "D3"), Bounce("D2", "A2"), Bounce("E2", "B2"), Bounce("C2", "G2"),
        Bounce("G2", "D3"), Bounce("D2", "A2"), Bounce("C2", "G2"), Bounce("D2", "A2"));

    private static readonly string MiddleBass = string.Join(" | ",
        Bounce("E2", "B2"), Bounce("C2", "G2"), Bounce("G2", "D3"), Bounce("D2", "A2"),
        Bounce("E2", "B2"), Bounce("C2", "G2"), Bounce("A2", "E3"), Bounce("D2", "A2"));

    public static SoundClip Make()
    {
        int loop = Sequencer.Samples(Beats, Bpm);
        var mix = new Mix(SampleTime.Seconds(loop) + 1);
        const double middle = SectionBeats;
        const double close = 2 * SectionBeats;
        var pluck = new Pluck(ring: 0.45);
        var marimba = new Marimba(ring: 0.3);
        var bass = new SoftBass();

        foreach (double section in (double[])[0, close])
        {
            Sequencer.Play(mix, pluck, Score.Line(Lead, section), Bpm, 0.6f);
            Sequencer.Play(mix, marimba, Score.Line(Arpeggios, section), Bpm, 0.22f);
            Sequencer.Play(mix, bass, Score.Line(Bass, section), Bpm, 0.45f);
        }

        Sequencer.Play(mix, new Bell(ring: 0.3), Score.Line(Score.Octave(Lead, 1), close), Bpm, 0.1f);

        Sequencer.Play(mix, new Marimba(ring: 0.45), Score.Line(MiddleTune, middle), Bpm, 0.62f);
        Sequencer.Play(mix, new Pluck(ring: 0.12), Score.Line(MiddleStabs, middle), Bpm, 0.2f);
        Sequencer.Play(mix, bass, Score.Line(MiddleBass, middle), Bpm, 0.45f);

        Drums(mix, kick: "x.....x.x.......", clap: "....x.......x...", shaker: "x.o.x.oox.o.x.oo", bars: 8, atBeat: 0);
        Drums(mix, kick: "x...x...x...x...", clap: "....x.......x...", shaker: "x.o.x.oox.o.x.oo", bars: 7, atBeat: middle);
        Drums(mix, kick: "x...x...x.x.xxxx", clap: "....x...x.x.xxxx", shaker: "xoxoxoxoxoxoxoxo", bars: 1, atBeat: middle + 28);
        Drums(mix, kick: "x.....x.x.......", clap: "....x.......x...", shaker: "x.o.x.oox.o.x.oo", bars: 8, atBeat: close);
        return new SoundClip(SoundIds.MusicGameplay, SampleTime.Rate, Mastering.Loop(mix.Fold(loop), 0.5f), Loop: true);
    }

    /// <summary>Kick, clap and shaker on a grid of sixteenths, one pattern per bar.</summary>
    private static void Drums(Mix mix, string kick, string clap, string shaker, int bars, double atBeat)
    {
        double at = atBeat * 60 / Bpm;
        Sequencer.Play(mix, new Kick(), Score.Hits(kick, 0.25, bars), Bpm, 0.45f, startSeconds: at);
        Sequencer.Play(mix, new Clap(202 + (uint)atBeat), Score.Hits(clap, 0.25, bars), Bpm, 0.22f, startSeconds: at);
        Sequencer.Play(mix, new Shaker(203 + (uint)atBeat), Score.Hits(shaker, 0.25, bars), Bpm, 0.1f, startSeconds: at);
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
