/*
 * Measures a clip's samples once, in Of, and keeps the results in a record that Line formats as
 * one row of text.
 */
using System.Globalization;
using PackedLunch.Platform.Audio;

namespace PackedLunch.Game.Sound;

/// <summary>A clip's shape by numbers, as the sound report prints it: length, peak, loudness, clipping, seam.</summary>
public sealed record ClipShape(string Id, double Seconds, bool Loop, float Peak, double Rms, int ClippedSamples, double? Seam)
{
    /// <summary>
    /// Seam is null for a clip that does not loop, and Line reads that null as "one-shot".
    /// </summary>
    public static ClipShape Of(SoundClip clip) => new(
        clip.Id,
        clip.Duration,
        clip.Loop,
        SoundMeasures.Peak(clip.Samples),
        SoundMeasures.Rms(clip.Samples),
        SoundMeasures.Clipped(clip.Samples),
        clip.Loop ? SoundMeasures.SeamRoughness(clip.Samples) : null);

    public string Line()
    {
        var seam = Seam is { } roughness ? $"seam {roughness:0.00} of its own roughest joins" : "one-shot";
        var clipped = ClippedSamples == 0 ? "no clipping" : $"{ClippedSamples} CLIPPED samples";
        // Peak and Rms become decibels only here; the padding lines rows up in columns until an id
        // passes 14 characters.
        return string.Create(CultureInfo.InvariantCulture,
            $"{Id,-14} {Seconds,6:0.00} s  peak {SoundMeasures.Decibels(Peak),6:0.0} dBFS  loudness {SoundMeasures.Decibels(Rms),6:0.0} dBFS RMS  {clipped}  {seam}");
    }
}
