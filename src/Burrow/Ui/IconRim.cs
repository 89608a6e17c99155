using Burrow.Game;
using Burrow.Game.StaticData;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// The pale rim under a model's icon: its colour, its width in icon pixels, its opacity at the model's edge, and how
/// much of a neighbour's alpha reaches each offset within its width (fading with the distance).
/// </summary>
internal sealed class IconRim
{
    private IconRim(Color colour, int radius, float strength)
    {
        Colour = colour;
        Radius = radius;
        Strength = strength;
        var span = (2 * radius) + 1;
        Fade = new float[span * span];
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                Fade[((dy + radius) * span) + dx + radius] = MathF.Max(0f, 1f - (MathF.Sqrt((dx * dx) + (dy * dy)) / (radius + 1f)));
            }
        }
    }

    public Color Colour { get; }

    public int Radius { get; }

    public float Strength { get; }

    /// <summary>Row by row over the offsets -<see cref="Radius"/>..<see cref="Radius"/> in y, then x.</summary>
    public float[] Fade { get; }

    /// <summary>The rim the look table asks for (a width outside 0..8 pixels is held to it); throws a
    /// <see cref="ContentException"/> for a colour that is none.</summary>
    public static IconRim Of(ShovelIconLook look)
    {
        Engine.Rendering.Color colour;
        try
        {
            colour = Engine.Rendering.Color.FromHex(look.Rim);
        }
        catch (FormatException e)
        {
            throw new ContentException(ContentFiles.FileName(ShovelLookTable.DataPath), $"{nameof(ShovelLookTable.Icon)}.{nameof(ShovelIconLook.Rim)}", e.Message);
        }

        return new IconRim(
            new Color((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), (byte)255),
            Math.Clamp(look.RimPixels, 0, 8),
            Math.Max(0f, look.RimStrength));
    }
}
