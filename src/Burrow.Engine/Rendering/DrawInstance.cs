using System.Numerics;

namespace Burrow.Engine.Rendering;

/// <summary>One mesh renderer as the frame draws it: its unit shape's world matrix, colours and outline.</summary>
public struct DrawInstance
{
    /// <summary>The renderer's local-to-world matrix (row vectors, the game's left-handed space).</summary>
    public Matrix4x4 World;

    public Color Color;

    public Color OutlineColor;

    /// <summary>Scale of the unit shape, per local axis, that makes the outline's shell (1 on every axis: none).</summary>
    public Vector3 OutlineGrow;

    public bool Outline;
}
