namespace PackedLunch.Game.Sound;

/// <summary>
/// A buffer that voices and sounds are added into; it grows to hold whatever rings past the
/// planned length, and for loops folds that overhang back onto the start.
/// </summary>
internal sealed class Mix(double seconds)
{
    private float[] buffer = new float[Math.Max(1, SampleTime.Samples(seconds))];

    /// <summary>Samples written so far, including any overhang past the planned length.</summary>
    public int Length { get; private set; }

    public Span<float> Region(int start, int count)
    {
        int end = start + count;
        if (end > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(end, buffer.Length * 2));
        }
        Length = Math.Max(Length, end);
        return buffer.AsSpan(start, count);
    }

    public void Add(double atSeconds, ReadOnlySpan<float> sound, float gain)
    {
        var target = Region(SampleTime.Samples(atSeconds), sound.Length);
        for (int i = 0; i < sound.Length; i++)
        {
            target[i] += sound[i] * gain;
        }
    }

    /// <summary>The first <paramref name="seconds"/> of the mix; anything ringing past that is cut (mastering fades it).</summary>
    public float[] Take(double seconds)
    {
        var clip = new float[SampleTime.Samples(seconds)];
        buffer.AsSpan(0, Math.Min(Length, clip.Length)).CopyTo(clip);
        return clip;
    }

    /// <summary>
    /// Exactly <paramref name="loopSamples"/> samples, with whatever rang past the loop's end
    /// added back at its start, which is what a listener hears when the loop repeats.
    /// </summary>
    public float[] Fold(int loopSamples)
    {
        var loop = new float[loopSamples];
        for (int i = 0; i < Length; i++)
        {
            loop[i % loopSamples] += buffer[i];
        }
        return loop;
    }
}
