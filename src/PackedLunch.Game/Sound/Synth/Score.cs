using System.Globalization;

namespace PackedLunch.Game.Sound;

/// <summary>
/// A small text notation so tunes read like sheet music. A line is a run of tokens, each
/// "pitch:beats", played one after the other: "C5:1 E5:0.5 r:0.5" is a crotchet, a quaver and
/// a quaver rest. Chords join pitches with '+' ("C4+E4+G4:4"), "@0.6" after the length sets a
/// softer velocity, and '|' marks bar lines for the reader only.
/// </summary>
internal static class Score
{
    public static List<Note> Line(string text, double startBeat = 0)
    {
        var notes = new List<Note>();
        double beat = startBeat;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }
            var (pitches, beats, velocity) = ParseToken(token);
            if (pitches != "r")
            {
                foreach (string name in pitches.Split('+'))
                {
                    notes.Add(new Note(beat, beats, Pitch.Frequency(name), velocity));
                }
            }
            beat += beats;
        }
        return notes;
    }

    /// <summary>
    /// Drum hits on a grid: one character per step of <paramref name="stepBeats"/>; 'x' a full
    /// hit, 'o' a soft one, '.' nothing. The pattern is repeated <paramref name="bars"/> times.
    /// </summary>
    public static List<Note> Hits(string pattern, double stepBeats, int bars = 1)
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < bars; bar++)
        {
            for (int i = 0; i < pattern.Length; i++)
            {
                float velocity = pattern[i] switch
                {
                    'x' => 1f,
                    'o' => 0.55f,
                    '.' => 0f,
                    _ => throw new FormatException($"Drum pattern '{pattern}' has '{pattern[i]}' at step {i}; use x, o or '.'."),
                };
                if (velocity > 0)
                {
                    notes.Add(new Note((bar * pattern.Length + i) * stepBeats, stepBeats, 0, velocity));
                }
            }
        }
        return notes;
    }

    /// <summary>
    /// The line moved by whole octaves: each pitch's octave number changes, lengths, rests,
    /// velocities and bar lines stay as they are. "C5:0.5 E4+G4:1" up one is "C6:0.5 E5+G5:1".
    /// </summary>
    public static string Octave(string text, int shift)
    {
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        {
            int colon = token.IndexOf(':');
            if (colon <= 0 || token.StartsWith("r:", StringComparison.Ordinal))
            {
                return token;
            }
            var pitches = token[..colon].Split('+').Select(p =>
            {
                int octave = p[^1] - '0' + shift;
                return octave is >= 0 and <= 9
                    ? p[..^1] + (char)('0' + octave)
                    : throw new FormatException($"'{p}' moved by {shift} octaves leaves the octaves 0 to 9.");
            });
            return string.Join('+', pitches) + token[colon..];
        });
        return string.Join(' ', tokens);
    }

    /// <summary>The same line text <paramref name="count"/> times over, for repeated bars.</summary>
    public static string Repeat(string text, int count) => string.Join(" ", Enumerable.Repeat(text, count));

    private static (string Pitches, double Beats, float Velocity) ParseToken(string token)
    {
        int colon = token.IndexOf(':');
        if (colon <= 0)
        {
            throw new FormatException($"Score token '{token}' needs the form pitch:beats, as in \"C5:1\".");
        }
        string rest = token[(colon + 1)..];
        float velocity = 1f;
        int at = rest.IndexOf('@');
        if (at >= 0)
        {
            velocity = float.Parse(rest[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
            rest = rest[..at];
        }
        if (!double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out double beats) || beats <= 0)
        {
            throw new FormatException($"Score token '{token}' has no positive length in beats after ':'.");
        }
        return (token[..colon], beats, velocity);
    }
}
