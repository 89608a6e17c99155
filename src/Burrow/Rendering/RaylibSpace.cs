using System.Numerics;

namespace Burrow.Rendering;

/// <summary>
/// The one conversion between the game's left-handed space (x right, y up, z forward) and raylib's right-handed
/// space: x is mirrored. Every position, direction and model matrix handed to raylib goes through here.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 game) => new(-game.X, game.Y, game.Z);

    public static Vector3 Direction(Vector3 game) => new(-game.X, game.Y, game.Z);

    /// <summary>
    /// A game world matrix as raylib's model matrix, for row vectors (System.Numerics order). The primitives are
    /// symmetric in x, so mirroring both the mesh's local space and the world keeps every shape and its winding:
    /// mirror · world · mirror.
    /// </summary>
    public static Matrix4x4 ModelRows(Matrix4x4 gameWorld) => Mirror * gameWorld * Mirror;

    /// <summary>
    /// <see cref="ModelRows"/> without the mirror of the mesh's local space: the same shape turned inside out, its
    /// winding reversed, so back-face culling keeps its far side.
    /// </summary>
    public static Matrix4x4 InsideOutModelRows(Matrix4x4 gameWorld) => gameWorld * Mirror;
}
