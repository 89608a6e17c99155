using Burrow.Engine.Objects;
using Burrow.Engine.Rendering.Particles;

namespace Burrow.Game.Dig;

/// <summary>The authored parts and values of a <see cref="FinisherChest"/>.</summary>
public sealed record FinisherChestAuthoring
{
    public required FinisherChestAnimator ChestAnimator { get; init; }

    /// <summary>Where the model of the reward is shown when the chest opens.</summary>
    public required Transform RewardViewPlace { get; init; }

    /// <summary>Played in order when the chest opens.</summary>
    public required IReadOnlyList<ParticleSystem> ParticleSystems { get; init; }

    /// <summary>The content the chest gives when it opens.</summary>
    public required int RewardId { get; init; }

    /// <summary>Whether the chest stands behind a boss.</summary>
    public required bool IsBossChest { get; init; }
}
