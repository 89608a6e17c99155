using Burrow.Ui;
using Raylib_cs;

namespace Burrow.Tests.Desktop;

/// <summary>Growing a glyph into its rim, on a 12×12 fixture: a glyph rect at (4, 4) 4×4 with 2 pixels of padding.</summary>
public class RimGlyphsTests
{
    private const int Side = 12;

    /// <summary>One opaque pixel of the glyph at (5, 5), and one of its neighbour at (10, 5), just past the padding.</summary>
    private static Color[] Grown(float radius)
    {
        var from = new Color[Side * Side];
        from[(5 * Side) + 5] = Color.White;
        from[(5 * Side) + 10] = Color.White;
        var to = new Color[Side * Side];
        // A border of 4 round the same rect: the cell is the whole image and the glyph keeps its coordinates.
        RimGlyphs.Spread(from, Side, Side, new Rectangle(4, 4, 4, 4), 2, to, Side, new Rectangle(4, 4, 4, 4), 4, radius);
        return to;
    }

    [Theory]
    [InlineData(5, 5, 255)]
    [InlineData(7, 5, 255)]
    [InlineData(5, 3, 255)]
    [InlineData(7, 7, 44)]
    [InlineData(8, 5, 0)]
    [InlineData(2, 5, 0)]
    public void CoverageSpreadsOverTheRadiusAndFadesOverThePixelBeyond(int x, int y, int alpha) =>
        Assert.Equal(alpha, Grown(2f)[(y * Side) + x].A);

    [Fact]
    public void NoNeighbourReachesIntoTheCell()
    {
        var to = Grown(2f);
        for (var x = 8; x < Side; x++)
        {
            Assert.Equal(0, to[(5 * Side) + x].A);
        }
    }
}
