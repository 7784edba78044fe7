namespace PackedLunch.Platform.Audio;

/// <summary>
/// One synthesised sound: mono samples in [-1, 1] at <paramref name="SampleRate"/> Hz.
/// Looping clips are written so that the last sample runs straight on into the first.
/// </summary>
public sealed record SoundClip(string Id, int SampleRate, float[] Samples, bool Loop)
{
    public double Duration => (double)Samples.Length / SampleRate;
}
