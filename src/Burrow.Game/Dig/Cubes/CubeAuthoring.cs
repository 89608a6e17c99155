using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.UI;

namespace Burrow.Game.Dig.Cubes;

/// <summary>The authored parts and values of a block (<see cref="Cube"/>).</summary>
public sealed record CubeAuthoring
{
    /// <summary>Hit points; must be above 0.</summary>
    public required int Health { get; init; }

    /// <summary>Hit points a shovel loses on each contact with the block.</summary>
    public required int Damage { get; init; }

    /// <summary>Coins paid when the block breaks.</summary>
    public required int AmountReward { get; init; }

    public required BoxCollider BoxCollider { get; init; }

    public required Label TextRewarded { get; init; }

    public required Image ImageCoin { get; init; }

    /// <summary>
    /// The strip that holds the reward label and its coin mark: it fades out with the label when the block breaks,
    /// so the mark does not stay hanging where the block was.
    /// </summary>
    public CanvasGroup? RewardStrip { get; init; }

    /// <summary>What the coin animation moves and scales: the coin's own canvas (the image's object when absent).</summary>
    public Transform? CoinMover { get; init; }

    public MeshRenderer? MeshRenderer { get; init; }

    /// <summary>Played while a shovel is inside the block.</summary>
    public ParticleSystem? ParticleSystem { get; init; }

    /// <summary>Played when the block breaks.</summary>
    public ParticleSystem? ParticleSystemDistroy { get; init; }

    /// <summary>Crack overlays: entries 0 to 5, two groups of three stages (0, 1, 2 and 3, 4, 5).</summary>
    public IReadOnlyList<Image> Images { get; init; } = [];

    /// <summary>Seconds the coin of the reward takes to grow in.</summary>
    public required float ScaleSpeed { get; init; }

    /// <summary>Seconds the coin of the reward takes to fade in, and again to fade out.</summary>
    public required float FadeSpeed { get; init; }

    /// <summary>Seconds the coin of the reward takes to rise over the block.</summary>
    public required float MoveSpeed { get; init; }
}
