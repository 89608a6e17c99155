using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>Marks where a level's goal is created; it sits in the level's shaft below the last row of blocks.</summary>
public sealed class GoalPlace : Component
{
}
