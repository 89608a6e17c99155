namespace Burrow.Engine.Rendering;

/// <summary>
/// Draws one unit primitive with its object's transform. Composite models are several objects, each with its own
/// renderer. A renderer is drawn while it is active and enabled (it is in the runtime's <see cref="RenderRegistry"/>
/// from its <c>OnEnable</c> to its <c>OnDisable</c>); the headless host draws nothing. Renderers of one shape and
/// texture id are drawn together, so a texture id is also what groups them.
/// </summary>
public sealed class MeshRenderer : Objects.Behaviour, IRegistryMember
{
    /// <summary>World units the outline stands out from the shape on every side, whatever the object's scale.</summary>
    public const float OutlineWidth = 0.035f;

    /// <summary>How dark the outline is against <see cref="Color"/> when no <see cref="OutlineColor"/> is given.</summary>
    public const float OutlineShade = 0.35f;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>Alpha below 1 makes the shape see-through: drawn after the solid ones, farthest first.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn with an edge outline around the shape.</summary>
    public bool Outline { get; set; }

    /// <summary>The outline's colour; unset, a dark shade of <see cref="Color"/> (<see cref="OutlineShade"/>).</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Id of a procedural surface pattern the backend knows (0 = plain).</summary>
    public int TextureId { get; set; }

    /// <summary>The colour the outline is drawn in, with the alpha of <see cref="Color"/>.</summary>
    public Color ResolvedOutlineColor => OutlineColor is { } c ? c.WithAlpha(Color.A) : new Color(Color.R * OutlineShade, Color.G * OutlineShade, Color.B * OutlineShade, Color.A);

    /// <summary>Place in <see cref="RenderRegistry.MeshRenderers"/>, −1 while not in it.</summary>
    int IRegistryMember.RegistryIndex { get; set; } = -1;

    protected internal override void OnEnable() => Runtime.RenderRegistry.Add(this);

    protected internal override void OnDisable() => Runtime.RenderRegistry.Remove(this);
}
