using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Sound;

/// <summary>
/// The menu and map music: an unhurried tune in C major in three eight-bar sections, about a
/// minute before it comes round again. The theme on marimba over round bass and soft pad chords;
/// a song-like middle in A minor on a plucked string, the drums thinned out; then the theme
/// again with a new answer to its first phrase and bells doubling its close. The last bar sits
/// on G so the loop falls naturally back to the first.
/// </summary>
internal static class MenuTune
{
    private const double Bpm = 92;
    private const double SectionBeats = 32;
    private const double Beats = 3 * SectionBeats;

    private const string Theme =
        "G4:0.5 C5:0.5 E5:1 D5:0.5 C5:0.5 E5:1 | G5:1.5 E5:0.5 D5:1 B4:1 | A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 C5:1 | D5:1.5 B4:0.5 G4:1 r:1 |"
        + " G4:0.5 C5:0.5 E5:1 G5:0.5 A5:0.5 G5:1 | E5:1.5 C5:0.5 A4:1 C5:1 | F5:1 E5:0.5 D5:0.5 C5:1 A4:1 | D5:1.5 C5:0.5 B4:1 r:1";

    private const string Middle =
        "E5:1.5 D5:0.5 C5:1 E5:1 | A5:2 G5:1 F5:1 | E5:1.5 D5:0.5 C5:0.5 D5:0.5 E5:1 | D5:3 r:1 |"
        + " C5:0.5 D5:0.5 E5:1 A5:1 G5:1 | F5:1.5 E5:0.5 D5:1 C5:1 | D5:1 F5:1 A5:1 G5:0.5 F5:0.5 | E5:1 D5:1 B4:1 G4:1";

    private const string ThemeAnswered =
        "G4:0.5 C5:0.5 E5:1 D5:0.5 C5:0.5 G5:1 | A5:1.5 G5:0.5 E5:1 C5:1 | A4:0.5 C5:0.5 F5:1 A5:0.5 G5:0.5 F5:1 | E5:1 D5:1 G5:1 r:1 |"
        + " G4:0.5 C5:0.5 E5:1 G5:0.5 A5:0.5 G5:1 | E5:1.5 C5:0.5 A4:1 C5:1 | F5:1 E5:0.5 D5:0.5 C5:1 A4:1 | D5:1.5 C5:0.5 B4:1 r:1";

    // The middle's second half gets a quiet bell echo; the last section's close is doubled an octave up.
    private const string MiddleBells = "r:16 | r:2 A5:1 G5:1 | r:2 C6:1 A5:1 | r:2 F6:1 D6:1 | r:2 B5:1 G5:1";

    private const string ClosingBells =
        "r:16 | G5:0.5 C6:0.5 E6:1 G6:0.5 A6:0.5 G6:1 | E6:1.5 C6:0.5 A5:1 C6:1 | F6:1 E6:0.5 D6:0.5 C6:1 A5:1 | D6:1.5 C6:0.5 B5:1 r:1";

    private const string ThemeChords =
        "C4+E4+G4:4 | B3+E4+G4:4 | A3+C4+F4:4 | B3+D4+G4:4 | C4+E4+G4:4 | A3+C4+E4:4 | A3+C4+F4:4 | B3+D4+G4:4";

    private const string AnsweredChords =
        "C4+E4+G4:4 | A3+C4+E4:4 | A3+C4+F4:4 | B3+D4+G4:4 | C4+E4+G4:4 | A3+C4+E4:4 | A3+C4+F4:4 | B3+D4+G4:4";

    private const string MiddleChords =
        "A3+C4+E4:4 | A3+C4+F4:4 | G3+C4+E4:4 | G3+B3+D4:4 | A3+C4+E4:4 | A3+C4+F4:4 | A3+D4+F4:4 | G3+B3+D4:4";

    private const string ThemeBass =
        "C3:1.5 G2:0.5 C3:1 G2:1 | E3:1.5 B2:0.5 E3:1 B2:1 | F2:1.5 C3:0.5 F3:1 C3:1 | G2:1.5 D3:0.5 G3:1 D3:1 |"
        + " C3:1.5 G2:0.5 C3:1 G2:1 | A2:1.5 E3:0.5 A3:1 E3:1 | F2:1.5 C3:0.5 F3:1 C3:1 | G2:1.5 D3:0.5 G2:1 B2:1";

    private const string AnsweredBass =
        "C3:1.5 G2:0.5 C3:1 G2:1 | A2:1.5 E3:0.5 A3:1 E3:1 | F2:1.5 C3:0.5 F3:1 C3:1 | G2:1.5 D3:0.5 G3:1 D3:1 |"
        + " C3:1.5 G2:0.5 C3:1 G2:1 | A2:1.5 E3:0.5 A3:1 E3:1 | F2:1.5 C3:0.5 F3:1 C3:1 | G2:1.5 D3:0.5 G2:1 B2:1";

    // Long notes under the middle, so it breathes after the bouncing theme.
    private const string MiddleBass =
        "A2:2 E3:2 | F2:2 C3:2 | C3:2 G2:2 | G2:2 D3:2 | A2:2 E3:2 | F2:2 C3:2 | D3:2 A2:2 | G2:2 B2:1 D3:1";

    public static SoundClip Make()
    {
        int loop = Sequencer.Samples(Beats, Bpm);
        var mix = new Mix(SampleTime.Seconds(loop) + 1);
        const double middle = SectionBeats;
        const double close = 2 * SectionBeats;
        var marimba = new Marimba(ring: 0.5);
        var bell = new Bell(ring: 0.4);
        var pad = new Pad();
        var bass = new SoftBass();

        Sequencer.Play(mix, marimba, Score.Line(Theme), Bpm, 0.55f);
        Sequencer.Play(mix, pad, Score.Line(ThemeChords), Bpm, 0.13f);
        Sequencer.Play(mix, bass, Score.Line(ThemeBass), Bpm, 0.42f);

        Sequencer.Play(mix, new Pluck(ring: 0.7), Score.Line(Middle, middle), Bpm, 0.62f);
        Sequencer.Play(mix, bell, Score.Line(MiddleBells, middle), Bpm, 0.09f);
        Sequencer.Play(mix, pad, Score.Line(MiddleChords, middle), Bpm, 0.17f);
        Sequencer.Play(mix, bass, Score.Line(MiddleBass, middle), Bpm, 0.4f);

        Sequencer.Play(mix, marimba, Score.Line(ThemeAnswered, close), Bpm, 0.55f);
        Sequencer.Play(mix, bell, Score.Line(ClosingBells, close), Bpm, 0.12f);
        Sequencer.Play(mix, pad, Score.Line(AnsweredChords, close), Bpm, 0.13f);
        Sequencer.Play(mix, bass, Score.Line(AnsweredBass, close), Bpm, 0.42f);

        Drums(mix, kick: "x...o...", shaker: ".o.x.o.x", bars: 8, atBeat: 0);
        Drums(mix, kick: "........", shaker: ".o.o.o.o", bars: 4, atBeat: middle);
        Drums(mix, kick: "x.......", shaker: ".o.x.o.o", bars: 4, atBeat: middle + 16);
        Drums(mix, kick: "x...o...", shaker: ".o.x.o.x", bars: 7, atBeat: close);
        Drums(mix, kick: "x...o.o.", shaker: ".oxx.oxx", bars: 1, atBeat: close + 28);
        return new SoundClip(SoundIds.MusicMenu, SampleTime.Rate, Mastering.Loop(mix.Fold(loop), 0.5f), Loop: true);
    }

    /// <summary>Kick and shaker on a grid of half beats, one pattern per bar.</summary>
    private static void Drums(Mix mix, string kick, string shaker, int bars, double atBeat)
    {
        double at = atBeat * 60 / Bpm;
        Sequencer.Play(mix, new Kick(), Score.Hits(kick, 0.5, bars), Bpm, 0.35f, startSeconds: at);
        Sequencer.Play(mix, new Shaker(101 + (uint)atBeat), Score.Hits(shaker, 0.5, bars), Bpm, 0.1f, startSeconds: at);
    }
}
