using Burrow.Engine.Animation;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering.Particles;

namespace Burrow.Game.Dig.Shovels;

/// <summary>The authored parts and values of a <see cref="Shovel"/>.</summary>
public sealed record ShovelAuthoring
{
    public required Rigidbody Rigidbody { get; init; }

    public required int Health { get; init; }

    /// <summary>Hit points a block or the boss loses per contact with the shovel.</summary>
    public required int Damage { get; init; }

    /// <summary>Size of the upward impulse of a bounce.</summary>
    public required float Speed { get; init; }

    /// <summary>The model's animator; a bounce sets its trigger "StartRotation".</summary>
    public required Animator Animator { get; init; }

    /// <summary>When true a bounce does not set the spin trigger.</summary>
    public bool IsAnimationStarted { get; init; }

    /// <summary>The break effect, played where the shovel breaks.</summary>
    public required ParticleSystem ParticleSystem { get; init; }
}
