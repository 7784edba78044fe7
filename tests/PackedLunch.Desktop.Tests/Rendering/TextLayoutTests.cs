/*
 * Checks how text is broken into lines and placed in its box. Widths come from the measuring
 * function passed in, so no font is needed.
 */
using System.Numerics;
using PackedLunch.Desktop.Rendering;
using PackedLunch.Platform.UI;

namespace PackedLunch.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every character 10 pixels wide keeps the arithmetic readable.
    private static float Measure(string s) => s.Length * 10f;

    [Fact]
    public void Breaks_between_words_to_fit_the_width_and_keeps_its_own_line_breaks()
    {
        // "pack the" is 80 wide and fits in 90, but adding "lunch" makes 140.
        var lines = TextLayout.Lay("pack the lunch\nnow", new Vector2(90, 200), 20f, TextAlignment.Left, Measure);

        Assert.Equal(["pack the", "lunch", "now"], lines.Select(l => l.Text));
    }

    [Fact]
    public void A_word_wider_than_the_box_keeps_a_line_of_its_own()
    {
        // "sandwiches" is 100 wide in a box of 50: it is neither split nor dropped, and the words
        // around it do not join it.
        var lines = TextLayout.Lay("a sandwiches b", new Vector2(50, 200), 20f, TextAlignment.Left, Measure);

        Assert.Equal(["a", "sandwiches", "b"], lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 35f)]
    [InlineData(TextAlignment.Right, 70f)]
    public void Aligns_each_line_across_the_box(TextAlignment alignment, float x)
    {
        // The text is 30 wide, which leaves 70 spare: none, half or all of it goes on the left.
        var line = Assert.Single(TextLayout.Lay("box", new Vector2(100, 40), 20f, alignment, Measure));

        Assert.Equal(x, line.Offset.X);
    }

    [Fact]
    public void Centres_the_block_of_lines_vertically()
    {
        var lines = TextLayout.Lay("one\ntwo", new Vector2(100, 100), 20f, TextAlignment.Center, Measure);

        // Two lines: 20 + 23 (the spacing) pixels of block, so 28.5 above and below.
        Assert.Equal(28.5f, lines[0].Offset.Y, 3);
        // The spacing counts between lines only, so the last line adds 20 to the block and not 23.
        Assert.Equal(28.5f + (20f * TextLayout.LineSpacing), lines[1].Offset.Y, 3);
    }
}
