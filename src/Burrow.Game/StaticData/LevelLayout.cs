namespace Burrow.Game.StaticData;

/// <summary>
/// A level's shaft, at its level's <see cref="LevelConfig.LevelElementsPath"/>. <see cref="Rows"/> go from the top down;
/// each row holds one cell per board column, separated by spaces: a block kind's symbol, or ".." for no block.
/// Bombs and gift boxes stand in cells without a block; ice cubes ("ic") name the shovel frozen inside in <see cref="Ice"/>.
/// Positions are world positions: x from the board column, y = <see cref="TopY"/> − row × <see cref="RowSpacing"/>.
/// </summary>
public class LevelLayout
{
    public const string NoBlock = "..";

    public float TopY;

    public float RowSpacing = 1f;

    public string[] Rows = [];

    public IcePlacement[] Ice = [];

    public BombPlacement[] Bombs = [];

    public GiftBoxPlacement[] GiftBoxes = [];

    /// <summary>World y of the goal place (x is 0): below the last row.</summary>
    public float GoalPlaceY;

    public float RowY(int row) => TopY - (row * RowSpacing);

    /// <summary>World height of the shaft's top: the upper edge of its first row.</summary>
    public float ShaftTop() => TopY + (RowSpacing * 0.5f);

    /// <summary>The cells of one row, left to right.</summary>
    public string[] Cells(int row) => Rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
