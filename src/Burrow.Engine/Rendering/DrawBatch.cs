namespace Burrow.Engine.Rendering;

/// <summary>
/// A run of <see cref="DrawList.Instances"/> of one shape and texture id, drawn together: the range
/// [<see cref="Start"/>, <see cref="Start"/> + <see cref="Count"/>), of which <see cref="OutlineCount"/> have an outline.
/// </summary>
public readonly record struct DrawBatch(PrimitiveShape Shape, int TextureId, bool SeeThrough, int Start, int Count, int OutlineCount)
{
    internal bool Matches(PrimitiveShape shape, int textureId, bool seeThrough) => Shape == shape && TextureId == textureId && SeeThrough == seeThrough;
}
