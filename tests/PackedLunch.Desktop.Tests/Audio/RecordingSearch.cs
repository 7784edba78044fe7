using System.Numerics;

namespace PackedLunch.Desktop.Tests.Audio;

/// <summary>Finds a known sound in a recording by normalised cross-correlation, whatever its level.</summary>
internal static class RecordingSearch
{
    /// <summary>
    /// The best match of <paramref name="template"/> anywhere in the samples from
    /// <paramref name="from"/> to <paramref name="to"/>: 1 is the very same waveform at some
    /// level, near 0 nothing like it.
    /// </summary>
    public static (double Score, int At) Find(float[] recording, float[] template, int from = 0, int to = int.MaxValue)
    {
        var n = template.Length;
        var end = Math.Min(to, recording.Length) - n;
        var squares = new double[recording.Length + 1];
        for (var i = 0; i < recording.Length; i++)
        {
            squares[i + 1] = squares[i] + ((double)recording[i] * recording[i]);
        }

        var templateEnergy = template.Sum(s => (double)s * s);
        var best = (Score: 0.0, At: -1);
        for (var at = Math.Max(0, from); at <= end; at++)
        {
            var energy = squares[at + n] - squares[at];
            if (energy < 1e-9)
            {
                continue;
            }

            var score = Dot(recording.AsSpan(at, n), template) / Math.Sqrt(templateEnergy * energy);
            if (score > best.Score)
            {
                best = (score, at);
            }
        }

        return best;
    }

    private static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var width = Vector<float>.Count;
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i + width <= a.Length; i += width)
        {
            sum += new Vector<float>(a.Slice(i, width)) * new Vector<float>(b.Slice(i, width));
        }

        double total = Vector.Sum(sum);
        for (; i < a.Length; i++)
        {
            total += a[i] * b[i];
        }

        return total;
    }
}
