using System.Numerics;

namespace Burrow.Game.StaticData;

/// <summary>
/// Where an element of a screen's interface sits, in canvas units of the 1080×1920 portrait canvas: the point
/// of its parent it hangs from (0..1 across, 0..1 up), its middle's offset from that point and its width and height.
/// </summary>
public class UiPlacement
{
    public required float[] Anchor;

    public required float[] At;

    public required float[] Size;

    public Vector2 AnchorPoint => new(Anchor[0], Anchor[1]);

    public Vector2 Offset => new(At[0], At[1]);

    public Vector2 Extent => new(Size[0], Size[1]);

    /// <summary>Throws the file's message for the first value that would misplace or hide the element.</summary>
    public virtual void Check(string file, string entry) =>
        new ScreenPlacement { Anchor = Anchor, At = At, Size = Size }.Check(file, entry);
}
