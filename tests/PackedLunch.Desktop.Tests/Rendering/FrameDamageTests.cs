using System.Numerics;
using PackedLunch.Desktop.Rendering;
using Raylib_cs;

namespace PackedLunch.Desktop.Tests.Rendering;

/// <summary>
/// Frames are redrawn only where their lists of draws differ, so a missed difference leaves stale
/// pixels on screen. Each case records two small frames and checks that every pixel a change
/// touches is redrawn, and that what did not change is left alone.
/// </summary>
public class FrameDamageTests
{
    /// <summary>
    /// A 540 x 960 window at the origin, used both as the area recorded into and as the limit of
    /// the damage.
    /// </summary>
    private static readonly PixelRect Window = new(0, 0, 540, 960);
    private static readonly Color White = new(255, 255, 255, 255);

    private static readonly Dictionary<string, (Action<DrawList> Before, Action<DrawList> Now, PixelRect[] Touched)> Changes = new()
    {
        ["nothing changed"] = (Frame(Box(10, 10), Box(300, 300)), Frame(Box(10, 10), Box(300, 300)), []),
        ["a sprite moved"] = (Frame(Box(10, 10), Box(300, 300)), Frame(Box(10, 10), Box(320, 300)), [Square(300, 300), Square(320, 300)]),
        ["a sprite went"] = (Frame(Box(10, 10), Box(300, 300)), Frame(Box(10, 10)), [Square(300, 300)]),
        ["a sprite came"] = (Frame(Box(10, 10)), Frame(Box(10, 10), Box(300, 300)), [Square(300, 300)]),
        // Only where the two overlap does the order show.
        ["two swapped places in the order"] = (Frame(Box(10, 10), Box(20, 20), Box(300, 300)), Frame(Box(20, 20), Box(10, 10), Box(300, 300)), [new PixelRect(20, 20, 10, 10)]),
        ["a tint changed"] = (Frame(Box(10, 10)), Frame(list => list.Quad(1, Shape(10, 10), new Color(255, 0, 0, 255), Vector2.Zero)), [Square(10, 10)]),
        ["the scissor narrowed"] = (Frame(Box(10, 10)), Frame(list => list.Clip(new PixelRect(0, 0, 60, 60)), Box(10, 10)), [Square(10, 10)]),
        ["a word changed"] = (Frame(Word("Play", 100, 100)), Frame(Word("Stop", 100, 100)), [new PixelRect(100, 100, 60, 20)]),
        // Two long bars crossing: joined they would cost far more than each, so they stay two areas.
        ["two crossing bars moved"] = (
            Frame(Bar(100, 300, 300, 12), Bar(240, 100, 12, 300)),
            Frame(Bar(100, 302, 300, 12), Bar(242, 100, 12, 300)),
            [new PixelRect(100, 300, 300, 14), new PixelRect(240, 100, 14, 300)]),
    };

    [Theory]
    [InlineData("nothing changed")]
    [InlineData("a sprite moved")]
    [InlineData("a sprite went")]
    [InlineData("a sprite came")]
    [InlineData("two swapped places in the order")]
    [InlineData("a tint changed")]
    [InlineData("the scissor narrowed")]
    [InlineData("a word changed")]
    [InlineData("two crossing bars moved")]
    public void Redraws_every_pixel_a_change_touches_and_no_more(string change)
    {
        var (before, now, touched) = Changes[change];
        var areas = DamageBetween(before, now);

        foreach (var pixels in touched)
        {
            Assert.True(Covered(areas, pixels), $"{change}: {pixels} is not redrawn (redrawn: {string.Join(", ", areas)})");
        }

        Assert.True(touched.Length > 0 || areas.Count == 0, $"{change}: redrew {string.Join(", ", areas)}");
        Assert.False(Covered(areas, new PixelRect(500, 900, 10, 10)), $"{change}: redrew a corner nothing touched");

        // Each area is redrawn from the bottom up after all are restored: a pixel in two would be drawn over twice.
        foreach (var (a, i) in areas.Select((a, i) => (a, i)))
        {
            Assert.All(areas.Skip(i + 1), b => Assert.True(a.Intersect(b).Area == 0, $"{change}: {a} and {b} overlap"));
        }
    }

    [Theory]
    [InlineData(0, 0, 100, 100, 200, 200, 10, 10, 1, 10000)] // apart: all of it is left
    [InlineData(0, 0, 100, 100, 25, 25, 50, 50, 4, 7500)] // a hole: a frame of four pieces
    [InlineData(0, 0, 100, 100, -10, -10, 200, 200, 0, 0)] // covered: nothing is left
    [InlineData(0, 0, 100, 100, 50, -10, 100, 200, 1, 5000)] // the right half cut away
    public void A_rectangle_less_another_keeps_exactly_the_pixels_outside_it(int x, int y, int w, int h, int ox, int oy, int ow, int oh, int pieces, int area)
    {
        var rect = new PixelRect(x, y, w, h);
        var other = new PixelRect(ox, oy, ow, oh);

        var left = rect.Minus(other).ToList();

        Assert.Equal(pieces, left.Count);
        Assert.Equal(area, left.Sum(p => p.Area));
        Assert.All(left, p => Assert.Equal(0, p.Intersect(other).Area));
        Assert.All(left, p => Assert.Equal(p.Area, p.Intersect(rect).Area));
    }

    [Fact]
    public void A_change_over_most_of_the_window_redraws_all_of_it()
    {
        // The picture fills 500 x 900 of 540 x 960 pixels, about 87 percent, and moves by two. The
        // expected answer is the single window rectangle, not the 502 x 900 the two places span.
        var areas = DamageBetween(Frame(list => list.Quad(1, Shape(0, 0, 500, 900), White, Vector2.Zero)), Frame(list => list.Quad(1, Shape(2, 0, 500, 900), White, Vector2.Zero)));

        Assert.Equal([Window], areas);
    }

    [Theory]
    [InlineData(true, 255, 0f, true)]
    [InlineData(false, 255, 0f, false)] // some pixels of the picture let through what is under it
    [InlineData(true, 200, 0f, false)] // faded
    [InlineData(true, 255, 10f, false)] // turned: its corners leave gaps in the box round it
    public void Only_an_opaque_upright_picture_hides_what_is_under_it(bool opaqueTexture, byte alpha, float turnDegrees, bool hides)
    {
        var list = new DrawList(Window);
        // Mapped turns the square about its own centre, (200, 200), so at 0 degrees it stays at
        // 100 to 300 on both axes.
        var shape = Shape(100, 100, 200, 200).Mapped(p => Vector2.Transform(p - new Vector2(200, 200), Matrix3x2.CreateRotation(turnDegrees * MathF.PI / 180f)) + new Vector2(200, 200));
        list.Quad(1, shape, new Color(alpha, alpha, alpha, alpha), Vector2.Zero, opaqueTexture);

        var hidden = list.Commands.Single().Hides;

        // A draw that hides nothing reports the default, empty rectangle.
        Assert.Equal(hides ? new PixelRect(100, 100, 200, 200) : default, hidden);
    }

    [Fact]
    public void A_turned_line_of_text_is_redrawn_wherever_its_letters_reach()
    {
        var list = new DrawList(Window);

        // A line 100 pixels long and 20 high, turned a quarter round its start: it runs downwards from (200, 200).
        list.Text(default, "turned", 100f, new Vector2(200, 200), Vector2.Zero, 90f, 20f, White);

        // The quarter turn puts the line's height to the left of its start, so the letters fill x
        // from 180 to 200 and y from 200 to 300.
        var bounds = list.Commands.Single().Bounds;
        Assert.True(Covered([bounds], new PixelRect(180, 200, 20, 100)), $"{bounds}");
    }

    /// <summary>
    /// The order matters: Shows makes the first recording the shown frame, and Begin opens a new
    /// one, so that Shown and Commands hold the two frames when they are compared.
    /// </summary>
    private static List<PixelRect> DamageBetween(Action<DrawList> before, Action<DrawList> now)
    {
        var list = new DrawList(Window);
        before(list);
        list.Shows();
        list.Begin(Window);
        now(list);
        return FrameDamage.Between(list.Shown, list.Commands, Window);
    }

    /// <summary>
    /// True when every pixel lies in at least one area, so several areas may cover the rectangle
    /// between them. Right and bottom edges are exclusive, and an empty rectangle counts as
    /// covered.
    /// </summary>
    private static bool Covered(IReadOnlyList<PixelRect> areas, PixelRect pixels)
    {
        for (var y = pixels.Y; y < pixels.Y + pixels.Height; y++)
        {
            for (var x = pixels.X; x < pixels.X + pixels.Width; x++)
            {
                if (!areas.Any(a => x >= a.X && x < a.X + a.Width && y >= a.Y && y < a.Y + a.Height))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Both frames of a case start with the same clear, so it adds no difference of its own.
    /// </summary>
    private static Action<DrawList> Frame(params Action<DrawList>[] draws) => list =>
    {
        list.Clear(new Color(12, 11, 14, 255));
        foreach (var draw in draws)
        {
            draw(list);
        }
    };

    private static Action<DrawList> Box(int x, int y) => list => list.Quad(1, Shape(x, y), White, Vector2.Zero);

    private static Action<DrawList> Bar(int x, int y, int width, int height) => list => list.Quad(1, Shape(x, y, width, height), White, Vector2.Zero);

    private static Action<DrawList> Word(string text, int x, int y) => list => list.Text(default, text, 60f, new Vector2(x, y), Vector2.Zero, 0f, 20f, White);

    private static PixelRect Square(int x, int y) => new(x, y, 20, 20);

    /// <summary>
    /// Corners run top-left, bottom-left, bottom-right, top-right with y down, and the texture
    /// points follow them from (0, 0) to (1, 1).
    /// </summary>
    private static TexturedShape Shape(float x, float y, float width = 20f, float height = 20f) => new(
        new TexturedVertex(new Vector2(x, y), Vector2.Zero),
        new TexturedVertex(new Vector2(x, y + height), Vector2.UnitY),
        new TexturedVertex(new Vector2(x + width, y + height), Vector2.One),
        new TexturedVertex(new Vector2(x + width, y), Vector2.UnitX));
}
