namespace PackedLunch.Game.Sound;

/// <summary>
/// The menu and map music: an unhurried eight-bar tune in C major on marimba, with a round
/// bass, soft pad chords, a bell doubling the second half and a light kick and shaker.
/// The last bar sits on G so the loop falls naturally back to its first bar.
/// </summary>
internal static class MenuTune
{
    private const double Bpm = 88;
    private const double Beats = 32;

    private const string Melody =
        "G4:0.5 C5:0.5 E5:1 D5:0.5 C5:0.5 E5:1 | G5:1.5 E5:0.5 D5:1 B4:1 | A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 C5:1 | D5:1.5 B4:0.5 G4:1 r:1 |"
        + " G4:0.5 C5:0.5 E5:1 G5:0.5 A5:0.5 G5:1 | E5:1.5 C5:0.5 A4:1 C5:1 | F5:1 E5:0.5 D5:0.5 C5:1 A4:1 | D5:1.5 C5:0.5 B4:1 r:1";

    private const string Bells =
        "r:16 | G5:0.5 C6:0.5 E6:1 G6:0.5 A6:0.5 G6:1 | E6:1.5 C6:0.5 A5:1 C6:1 | F6:1 E6:0.5 D6:0.5 C6:1 A5:1 | D6:1.5 C6:0.5 B5:1 r:1";

    private const string Chords =
        "C4+E4+G4:4 | B3+E4+G4:4 | A3+C4+F4:4 | B3+D4+G4:4 | C4+E4+G4:4 | A3+C4+E4:4 | A3+C4+F4:4 | B3+D4+G4:4";

    private const string Bass =
        "C3:1.5 G2:0.5 C3:1 G2:1 | E3:1.5 B2:0.5 E3:1 B2:1 | F2:1.5 C3:0.5 F3:1 C3:1 | G2:1.5 D3:0.5 G3:1 D3:1 |"
        + " C3:1.5 G2:0.5 C3:1 G2:1 | A2:1.5 E3:0.5 A3:1 E3:1 | F2:1.5 C3:0.5 F3:1 C3:1 | G2:1.5 D3:0.5 G2:1 B2:1";

    public static SoundClip Make()
    {
        int loop = Sequencer.Samples(Beats, Bpm);
        var mix = new Mix(SampleTime.Seconds(loop) + 1);
        Sequencer.Play(mix, new Marimba(ring: 0.5), Score.Line(Melody), Bpm, 0.55f);
        Sequencer.Play(mix, new Bell(ring: 0.4), Score.Line(Bells), Bpm, 0.12f);
        Sequencer.Play(mix, new Pad(), Score.Line(Chords), Bpm, 0.13f);
        Sequencer.Play(mix, new SoftBass(), Score.Line(Bass), Bpm, 0.42f);
        Sequencer.Play(mix, new Kick(), Score.Hits("x...o...", 0.5, bars: 8), Bpm, 0.35f);
        Sequencer.Play(mix, new Shaker(101), Score.Hits(".o.x.o.x", 0.5, bars: 8), Bpm, 0.1f);
        return new SoundClip(SoundIds.MusicMenu, SampleTime.Rate, Mastering.Loop(mix.Fold(loop), 0.5f), Loop: true);
    }
}
