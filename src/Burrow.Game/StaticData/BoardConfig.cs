namespace Burrow.Game.StaticData;

/// <summary>The merge board's arrangement, shared by the grid template and the level layouts (one shaft column per board column).</summary>
public class BoardConfig
{
    public const string DataPath = "StaticData/LevelData/Board";

    public int Columns = 5;

    /// <summary>Distance between neighbouring cells, and between neighbouring block columns.</summary>
    public float CellSpacing = 1.2f;

    /// <summary>Height of the lowest row's middle over the grid's: a board of more rows grows upward from it, so its
    /// lowest row keeps the band of sky above the shaft whatever the rows.</summary>
    public float BottomRowY = -0.6f;

    /// <summary>Rows of a board of <paramref name="cellCount"/> cells.</summary>
    public int Rows(int cellCount) => (cellCount + Columns - 1) / Math.Max(1, Columns);

    /// <summary>World x of a board column's centre (and of the block column under it); the columns are centred on x = 0.</summary>
    public float ColumnX(int column) => (column - ((Columns - 1) / 2f)) * CellSpacing;
}
