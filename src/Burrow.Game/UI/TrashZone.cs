/*
 * An empty behaviour that adds no state or handling to its base.
 */
using Burrow.Engine.Objects;

namespace Burrow.Game.UI;

public class TrashZone : Behaviour
{
}
