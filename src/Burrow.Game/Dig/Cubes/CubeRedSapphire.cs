namespace Burrow.Game.Dig.Cubes;

/// <summary>A block kind with no behaviour of its own: its authored values and looks set it apart.</summary>
public sealed class CubeRedSapphire : Cube
{
}
