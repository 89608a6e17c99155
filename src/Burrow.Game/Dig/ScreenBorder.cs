using Burrow.Engine.Objects;
using Burrow.Engine.Physics;

namespace Burrow.Game.Dig;

/// <summary>A trigger volume at the edge of the shaft: a bomb blast that reaches it is switched off at once.</summary>
public sealed class ScreenBorder : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => other.GetComponent<Bomb>()?.TurnOffBomb();
}
