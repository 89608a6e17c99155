using Burrow.Game;
using Burrow.Game.StaticData;
using Burrow.Ui;
using Raylib_cs;

namespace Burrow.Tests.Desktop;

/// <summary>Turning a rendered model (rows bottom up, colours weighted by alpha) into its icon, on a 12 → 4 fixture.</summary>
public class IconPixelsTests
{
    private const int Rendered = 12;
    private const int Side = 4;

    /// <summary>The model as GL reads it back: rendered rows 0..2 are the picture's bottom; columns 0..5 opaque red,
    /// 6..8 half covered (red weighted by its half alpha).</summary>
    private static Color[] Model()
    {
        var pixels = new Color[Rendered * Rendered];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 9; column++)
            {
                pixels[(row * Rendered) + column] = column < 6 ? new Color(200, 0, 0, 255) : new Color(100, 0, 0, 128);
            }
        }

        return pixels;
    }

    private static Color[] Shrink(ShovelIconLook look)
    {
        var icon = new Color[Side * Side];
        IconPixels.Shrink(Model(), Rendered, icon, Side, IconRim.Of(look));
        return icon;
    }

    private static Color At(Color[] icon, int x, int y) => icon[(y * Side) + x];

    [Fact]
    public void TheIconIsUprightAndItsHalfCoveredEdgeKeepsTheModelsColourNotADarkenedOne()
    {
        var icon = Shrink(new ShovelIconLook { RimPixels = 0, RimStrength = 0f });

        Assert.Equal(new Color(200, 0, 0, 255), At(icon, 0, 3));
        Assert.Equal(new Color(200, 0, 0, 255), At(icon, 1, 3));
        var edge = At(icon, 2, 3);
        Assert.Equal(128, edge.A);
        Assert.InRange(edge.R, 195, 205);
        // A clear pixel beside the model carries its colour, so filtering towards it stays red.
        Assert.Equal(new Color(200, 0, 0, 0), At(icon, 0, 2));
        Assert.Equal(0, At(icon, 0, 0).A);
    }

    [Fact]
    public void ThePaleRimLiesUnderTheModelAndFadesWithinItsWidth()
    {
        var icon = Shrink(new ShovelIconLook { Rim = "#FFFFFF", RimPixels = 2, RimStrength = 1f });

        Assert.Equal(new Color(200, 0, 0, 255), At(icon, 0, 3));
        var near = At(icon, 0, 2);
        var far = At(icon, 0, 1);
        Assert.Equal((255, 255, 255), (near.R, near.G, near.B));
        Assert.True(near.A > far.A && far.A > 0, $"{near.A} then {far.A}");
        Assert.Equal(0, At(icon, 0, 0).A);
        Assert.Throws<ContentException>(() => IconRim.Of(new ShovelIconLook { Rim = "pale" }));
    }
}
