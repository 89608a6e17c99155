using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

/// <summary>Marks a place in a level scene; it carries no data and does nothing.</summary>
public sealed class GridPlace : Component
{
}
