using Burrow.Engine.Physics;

namespace Burrow.Game.Dig;

/// <summary>The authored parts and values of a <see cref="Boss"/>.</summary>
public sealed record BossAuthoring
{
    public required GolemAnimator GolemAnimator { get; init; }

    public required UISlider HealthBar { get; init; }

    public required Collider SelfCollider { get; init; }

    /// <summary>Hit points a shovel loses per contact with the boss.</summary>
    public required int Damage { get; init; }
}
