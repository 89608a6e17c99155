using Burrow.Engine.Objects;
using Burrow.Engine.Physics;

namespace Burrow.Game.Board;

/// <summary>One cell of the board: empty, or holding exactly one content whose parent cell is this cell.</summary>
public sealed class GridCell : Behaviour
{
    private Collider _collider = null!;

    /// <summary>The cell's trigger volume, through which a dragged shovel finds the cell under it.</summary>
    public Collider Collider => _collider;

    public bool IsOccupied { get; private set; }

    public CellContent? CellContent { get; private set; }

    public void AddObject(CellContent content)
    {
        CellContent = content;
        IsOccupied = true;
    }

    public void RemoveObject()
    {
        CellContent = null;
        IsOccupied = false;
    }

    internal void SetCollider(Collider collider) => _collider = collider;
}
