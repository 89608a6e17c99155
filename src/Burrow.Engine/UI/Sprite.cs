namespace Burrow.Engine.UI;

/// <summary>
/// A white figure drawn once into a texture by the window backend (on first use, then reused) and tinted by each image.
/// <see cref="Border"/> > 0 marks a sliced sprite: its corners (that many texture pixels) keep their size when stretched.
/// Sprites are immutable and shared: take them from <see cref="Sprites"/>. A <see cref="SpriteShape.Named"/> sprite is
/// the game's own, painted by the backend by its <see cref="Name"/>.
/// </summary>
public sealed class Sprite
{
    internal Sprite(SpriteShape shape, int width, int height, int border, float cornerRadius, float softness = 0f, string? name = null)
    {
        Name = name;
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

    /// <summary>The name a <see cref="SpriteShape.Named"/> sprite is painted by; null for the engine's figures.</summary>
    public string? Name { get; }

    /// <summary>How far, in texture pixels, the edge of a soft figure fades out on either side of its outline.</summary>
    public float Softness { get; }

    public float Aspect => Width / (float)Height;

    public override string ToString() => Name is not null ? $"{Name} {Width}x{Height}" : $"{Shape} {Width}x{Height}";
}
