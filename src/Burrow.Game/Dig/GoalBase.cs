using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

public class GoalBase : Behaviour
{
}
