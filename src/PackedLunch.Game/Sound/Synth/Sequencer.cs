namespace PackedLunch.Game.Sound;

/// <summary>Plays the notes of a score on an instrument into a mix at a tempo.</summary>
internal static class Sequencer
{
    public static void Play(Mix mix, IInstrument instrument, IEnumerable<Note> notes, double bpm, float gain, double startSeconds = 0)
    {
        double secondsPerBeat = 60.0 / bpm;
        foreach (var note in notes)
        {
            double held = note.Beats * secondsPerBeat;
            int start = SampleTime.Samples(startSeconds + note.Beat * secondsPerBeat);
            var span = mix.Region(start, SampleTime.Samples(held + instrument.Tail));
            instrument.Play(span, note.Frequency, held, note.Velocity * gain);
        }
    }

    /// <summary>Length of <paramref name="beats"/> beats in samples, rounded once so loops have one exact length.</summary>
    public static int Samples(double beats, double bpm) => SampleTime.Samples(beats * 60.0 / bpm);
}
