using System.Globalization;

namespace PackedLunch.Game.Sound;

/// <summary>Note names in scientific pitch ("C4" is middle C, "A4" is 440 Hz) and equal-tempered frequencies.</summary>
internal static class Pitch
{
    private static readonly int[] letterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    public static double Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a name such as "C4", "F#3" or "Bb5".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note name: expected a letter A-G, an optional # or b, and an octave, as in \"F#4\".");
        }
        int semitone = letterSemitones[name[0] - 'A'];
        int at = 1;
        if (name[at] is '#' or 'b')
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"'{name}' has no octave number after its letter.");
        }
        return (octave + 1) * 12 + semitone;
    }
}
