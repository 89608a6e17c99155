namespace Burrow.Engine.UI;

/// <summary>
/// A white figure drawn once into a texture by the window backend (on first use, then reused) and tinted by each image.
/// <see cref="Border"/> > 0 marks a sliced sprite: its corners (that many texture pixels) keep their size when stretched.
/// Sprites are immutable and shared: take them from <see cref="Sprites"/>. A <see cref="SpriteShape.ShovelModel"/>
/// sprite is the picture of one shovel level's model in its own colours (<see cref="ModelLevel"/>): draw it untinted.
/// </summary>
public sealed class Sprite
{
    internal Sprite(SpriteShape shape, int width, int height, int border, float cornerRadius, float softness = 0f, int modelLevel = 0)
    {
        ModelLevel = modelLevel;
        Shape = shape;
        Width = width;
        Height = height;
        Border = border;
        CornerRadius = cornerRadius;
        Softness = softness;
    }

    public SpriteShape Shape { get; }

    /// <summary>Texture width in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public int Border { get; }

    /// <summary>Corner radius in texture pixels of a rounded rectangle.</summary>
    public float CornerRadius { get; }

    /// <summary>The shovel level a <see cref="SpriteShape.ShovelModel"/> sprite shows; 0 for figures.</summary>
    public int ModelLevel { get; }

    /// <summary>How far, in texture pixels, the edge of a soft figure fades out on either side of its outline.</summary>
    public float Softness { get; }

    public float Aspect => Width / (float)Height;

    public override string ToString() => ModelLevel > 0 ? $"{Shape} {ModelLevel} {Width}x{Height}" : $"{Shape} {Width}x{Height}";
}
