namespace PackedLunch.Game.Sound;

/// <summary>The one sample rate every clip is made at, and conversions to sample counts.</summary>
internal static class SampleTime
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int samples) => (double)samples / Rate;
}
