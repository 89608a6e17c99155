namespace Burrow.Game.StaticData;

/// <summary>A gift box in an empty cell of a layout.</summary>
public class GiftBoxPlacement
{
    public int Row;

    public int Column;
}
