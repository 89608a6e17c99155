namespace Burrow.Game.StaticData;

/// <summary>The shovel frozen in the ice cube at a cell of a layout.</summary>
public class IcePlacement
{
    public int Row;

    public int Column;

    public int ShovelLevel = 1;
}
