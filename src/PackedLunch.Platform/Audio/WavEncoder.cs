using System.Buffers.Binary;

namespace PackedLunch.Platform.Audio;

/// <summary>
/// Encodes a clip as a 16-bit PCM mono RIFF/WAVE file in memory: the form the desktop's audio
/// device loads from a byte array, and what tools play for listening to a clip.
/// </summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static byte[] ToWav(SoundClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var wav = new byte[HeaderBytes + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], ToPcm(clip.Samples[i]));
        }
        return wav;
    }

    /// <summary>
    /// Clamps before scaling: a sample of exactly 1 scaled by 32768 would wrap round to the most
    /// negative value and crack loudly; NaN becomes silence rather than a full-scale spike.
    /// </summary>
    internal static short ToPcm(float sample)
    {
        if (float.IsNaN(sample))
        {
            return 0;
        }
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
