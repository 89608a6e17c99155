using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

public class Grid : Behaviour
{
}
