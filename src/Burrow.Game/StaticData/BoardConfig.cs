namespace Burrow.Game.StaticData;

/// <summary>The merge board's arrangement, shared by the grid template and the level layouts (one shaft column per board column).</summary>
public class BoardConfig
{
    public const string DataPath = "StaticData/LevelData/Board";

    public int Columns = 5;

    /// <summary>Distance between neighbouring cells, and between neighbouring block columns.</summary>
    public float CellSpacing = 1.2f;

    /// <summary>World x of a board column's centre (and of the block column under it); the columns are centred on x = 0.</summary>
    public float ColumnX(int column) => (column - ((Columns - 1) / 2f)) * CellSpacing;
}
