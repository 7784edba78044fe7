/*
 * Checks the bytes that WavEncoder makes of a SoundClip: the 44-byte header, the conversion of
 * float samples to 16 bits, and the way back. Read and SampleAt decode at fixed offsets without
 * help from the encoder, so a mistake in it cannot cancel itself out.
 */
using System.Buffers.Binary;
using System.Text;
using PackedLunch.Platform.Audio;

namespace PackedLunch.Platform.Tests.Audio;

public class WavEncoderTests
{
    /// <summary>The fields of a 44-byte PCM header, read back the way a loader reads them.</summary>
    private sealed record Header(string Riff, int RiffSize, string Wave, string Fmt, int FmtSize, short Format,
        short Channels, int SampleRate, int ByteRate, short BlockAlign, short Bits, string Data, int DataSize);

    private static Header Read(byte[] wav)
    {
        var b = wav.AsSpan();
        string Tag(int at) => Encoding.ASCII.GetString(wav, at, 4);
        return new Header(Tag(0), BinaryPrimitives.ReadInt32LittleEndian(b[4..]), Tag(8), Tag(12),
            BinaryPrimitives.ReadInt32LittleEndian(b[16..]), BinaryPrimitives.ReadInt16LittleEndian(b[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(b[22..]), BinaryPrimitives.ReadInt32LittleEndian(b[24..]),
            BinaryPrimitives.ReadInt32LittleEndian(b[28..]), BinaryPrimitives.ReadInt16LittleEndian(b[32..]),
            BinaryPrimitives.ReadInt16LittleEndian(b[34..]), Tag(36), BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
    }

    /// <summary>
    /// Samples follow the 44-byte header at two bytes apiece, so index 1 reads bytes 46 and 47.
    /// </summary>
    private static short SampleAt(byte[] wav, int index) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * index));

    [Theory]
    [InlineData(44100, 5)]
    [InlineData(22050, 3)]
    [InlineData(44100, 0)]
    public void The_header_describes_16_bit_mono_pcm_of_the_clips_rate_and_length(int rate, int count)
    {
        var wav = WavEncoder.ToWav(new SoundClip("fixture", rate, new float[count], Loop: false));

        var h = Read(wav);
        // For 5 samples the RIFF size is 36 + 10 = 46, the 54-byte file less the 8 bytes of the
        // RIFF tag and the size itself. An empty clip still gets a whole header.
        Assert.Equal(new Header("RIFF", 36 + 2 * count, "WAVE", "fmt ", 16, 1, 1, rate, rate * 2, 2, 16, "data", 2 * count), h);
        Assert.Equal(44 + 2 * count, wav.Length);
    }

    /// <summary>
    /// Values scale by 32767 and round to the nearest: 0.5 gives 16383.5 and so 16384, -0.25 gives
    /// -8191.75 and so -8192. Full scale is symmetric, so -1 ends at -32767, and NaN becomes
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_16_bit_values_with_overs_held_at_full_scale(float sample, short expected)
    {
        // The neighbours show that an out-of-range or NaN sample does not disturb those around it;
        // 0.1 * 32767 = 3276.7 rounds to 3277.
        var wav = WavEncoder.ToWav(new SoundClip("fixture", 44100, [0.1f, sample, -0.1f], Loop: false));

        Assert.Equal(expected, SampleAt(wav, 1));
        Assert.Equal(3277, SampleAt(wav, 0));
        Assert.Equal(-3277, SampleAt(wav, 2));
    }

    [Fact]
    public void A_clip_decodes_back_to_its_samples_within_one_step()
    {
        // A decaying tone sweeps through every level from near full scale down to near silence.
        var samples = Enumerable.Range(0, 4000).Select(i => 0.98f * MathF.Exp(-i / 800f) * MathF.Sin(i * 0.37f)).ToArray();
        var clip = new SoundClip("tone", 22050, samples, Loop: false);

        var wav = WavEncoder.ToWav(clip);

        Assert.Equal(clip.Samples.Length * 2, Read(wav).DataSize);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            // Rounding costs about half a step at most, and the 0.98 peak keeps clamping out of
            // the comparison.
            Assert.InRange(SampleAt(wav, i) / 32767f - clip.Samples[i], -1f / 32767, 1f / 32767);
        }
    }
}
