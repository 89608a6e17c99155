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
    /// A game world matrix as raylib's model matrix. The primitives are symmetric in x, so mirroring both the mesh's
    /// local space and the world keeps every shape and its winding: mirror · world · mirror. raylib stores matrices
    /// for column vectors, System.Numerics for row vectors, hence the transpose.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 gameWorld) => Matrix4x4.Transpose(Mirror * gameWorld * Mirror);
}
