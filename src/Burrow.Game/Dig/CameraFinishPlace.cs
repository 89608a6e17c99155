using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>Marks where the camera goes when the level is finished; it sits inside the goal.</summary>
public sealed class CameraFinishPlace : Component
{
}
