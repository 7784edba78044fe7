using System.Numerics;

namespace PackedLunch.Desktop.Tests.Cues;

public class ColourVisionTests
{
    // Two colours (sRGB), a dichromacy, and how much of their difference it leaves at most or at
    // least: red against olive is what the red-green dichromacies lose, blue against green what
    // tritanopia loses, and each keeps the pair the other loses.
    [Theory]
    [InlineData(190, 80, 60, 110, 120, 50, Dichromacy.Protanopia, 0f, 0.25f)]
    [InlineData(190, 80, 60, 110, 120, 50, Dichromacy.Deuteranopia, 0f, 0.25f)]
    [InlineData(190, 80, 60, 110, 120, 50, Dichromacy.Tritanopia, 0.8f, 2f)]
    [InlineData(60, 120, 200, 60, 170, 120, Dichromacy.Tritanopia, 0f, 0.4f)]
    [InlineData(60, 120, 200, 60, 170, 120, Dichromacy.Protanopia, 0.8f, 2f)]
    [InlineData(60, 120, 200, 60, 170, 120, Dichromacy.Deuteranopia, 0.8f, 2f)]
    public void Each_dichromacy_loses_the_colour_differences_its_viewers_cannot_see_and_keeps_the_others(
        byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, Dichromacy kind, float least, float most)
    {
        var a = Linear(r1, g1, b1);
        var b = Linear(r2, g2, b2);

        var left = Vector3.Distance(ColourVision.Seen(kind, a), ColourVision.Seen(kind, b)) / Vector3.Distance(a, b);

        Assert.InRange(left, least, most);
    }

    [Theory]
    [InlineData(Dichromacy.Protanopia)]
    [InlineData(Dichromacy.Deuteranopia)]
    [InlineData(Dichromacy.Tritanopia)]
    public void Greys_black_and_white_look_the_same_to_every_viewer(Dichromacy kind)
    {
        foreach (var grey in new[] { 0f, 0.2f, 0.5f, 1f })
        {
            var seen = ColourVision.Seen(kind, new Vector3(grey));
            Assert.Equal(grey, seen.X, 3);
            Assert.Equal(grey, seen.Y, 3);
            Assert.Equal(grey, seen.Z, 3);
        }
    }

    private static Vector3 Linear(byte r, byte g, byte b) => new(ColourVision.Linear(r), ColourVision.Linear(g), ColourVision.Linear(b));
}
