using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

/// <summary>Marks where the camera rests during the merge phase; it sits inside the grid.</summary>
public sealed class CameraDefaultPlace : Component
{
}
