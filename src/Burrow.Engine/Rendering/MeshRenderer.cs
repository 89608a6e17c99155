namespace Burrow.Engine.Rendering;

/// <summary>
/// Draws one unit primitive with its object's transform. Composite models are several objects, each with its own
/// renderer. The desktop backend draws every enabled renderer on an active object; the headless host draws nothing.
/// </summary>
public sealed class MeshRenderer : Objects.Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn as a darker edge outline around the shape.</summary>
    public bool Outline { get; set; }

    /// <summary>Id of a procedural surface pattern the backend knows (0 = plain).</summary>
    public int TextureId { get; set; }
}
