namespace Burrow.Game.Dig.Cubes;

/// <summary>A block kind that has no type of its own by its name: its entry's values and looks are all it is.</summary>
public sealed class PlainCube : Cube
{
}
