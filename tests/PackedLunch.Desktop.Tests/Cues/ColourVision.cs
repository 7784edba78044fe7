using System.Numerics;

namespace PackedLunch.Desktop.Tests.Cues;

/// <summary>The three kinds of dichromacy: a missing long-, middle- or short-wavelength cone.</summary>
public enum Dichromacy
{
    Protanopia,
    Deuteranopia,
    Tritanopia,
}

/// <summary>
/// How a colour looks to a viewer with a dichromacy, as a pure function of the colour. The
/// matrices are those of Machado, Oliveira and Fernandes, "A Physiologically-based Model for
/// Simulation of Color Vision Deficiency", IEEE Transactions on Visualization and Computer
/// Graphics 15(6), 2009, at severity 1.0; they act on linear RGB, so sRGB is decoded first and
/// encoded again after. Each row sums to 1: greys stay grey.
/// </summary>
public static class ColourVision
{
    private static readonly float[][] Protanopia =
    [
        [0.152286f, 1.052583f, -0.204868f],
        [0.114503f, 0.786281f, 0.099216f],
        [-0.003882f, -0.048116f, 1.051998f],
    ];

    private static readonly float[][] Deuteranopia =
    [
        [0.367322f, 0.860646f, -0.227968f],
        [0.280085f, 0.672501f, 0.047413f],
        [-0.011820f, 0.042940f, 0.968881f],
    ];

    private static readonly float[][] Tritanopia =
    [
        [1.255528f, -0.076749f, -0.178779f],
        [-0.078411f, 0.930809f, 0.147602f],
        [0.004733f, 0.691367f, 0.303900f],
    ];

    /// <summary>A linear-RGB colour (each 0 to 1) as the viewer sees it, kept within 0 to 1.</summary>
    public static Vector3 Seen(Dichromacy kind, Vector3 linear)
    {
        var m = kind switch
        {
            Dichromacy.Protanopia => Protanopia,
            Dichromacy.Deuteranopia => Deuteranopia,
            _ => Tritanopia,
        };
        var seen = new Vector3(
            (m[0][0] * linear.X) + (m[0][1] * linear.Y) + (m[0][2] * linear.Z),
            (m[1][0] * linear.X) + (m[1][1] * linear.Y) + (m[1][2] * linear.Z),
            (m[2][0] * linear.X) + (m[2][1] * linear.Y) + (m[2][2] * linear.Z));
        return Vector3.Clamp(seen, Vector3.Zero, Vector3.One);
    }

    /// <summary>An 8-bit sRGB channel decoded to linear light.</summary>
    public static float Linear(byte channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>The relative luminance of a linear-RGB colour (Rec. 709 weights).</summary>
    public static float Luminance(Vector3 linear) => (0.2126f * linear.X) + (0.7152f * linear.Y) + (0.0722f * linear.Z);

    /// <summary>The contrast ratio of two luminances, lighter over darker, each with 0.05 of flare added (1 to 21).</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
}
