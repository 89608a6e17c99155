using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

/// <summary>
/// Whatever a grid cell holds. Every content template carries its own id (the cell-content id: 1..N a shovel of
/// that level, 1001 the random gift, 1100 the ad gift). <see cref="ParentCell"/> names the cell that holds it.
/// </summary>
public abstract class CellContent : Behaviour
{
    /// <summary>How far in front of its cell (towards the camera, along −z) a content stands.</summary>
    public const float CellZOffset = -0.5f;

    private int _id;

    public int ID => _id;

    public GridCell? ParentCell { get; private set; }

    public void SetParentCell(GridCell? cell) => ParentCell = cell;

    /// <summary>The place a content takes in front of <paramref name="cell"/>.</summary>
    public static Vector3 PlaceIn(GridCell cell) => cell.Transform.Position + new Vector3(0f, 0f, CellZOffset);

    /// <summary>Puts the content on a position at once, cancelling any move it was making.</summary>
    public virtual void SnapTo(Vector3 position) => Transform.Position = position;

    internal void SetId(int id) => _id = id;
}
