using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Game.Dig.Shovels;

namespace Burrow.Game.Dig;

/// <summary>
/// The floor that closes the bottom of a shaft across its whole width: a shovel that reaches it breaks, so that no
/// shovel falls for ever and every dig comes to its verdict.
/// </summary>
public sealed class ShaftFloor : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var shovel = other.GetComponent<Shovel>();
        if (shovel is not null && !shovel.Rigidbody.IsKinematic)
        {
            shovel.TakeDamage(shovel.Health);
        }
    }
}
