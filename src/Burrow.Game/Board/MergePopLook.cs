using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Board;

/// <summary>The parts a <see cref="MergePop"/> animates: the model's shape, a flash and a ring in front of it, and
/// the rising level text.</summary>
public sealed record MergePopLook
{
    /// <summary>The model's sized and tilted shape, squashed and stretched around its resting scale.</summary>
    public required Transform Shape { get; init; }

    public required Image Flash { get; init; }

    public required Image Ring { get; init; }

    /// <summary>The rising level text's world canvas, faded as a whole.</summary>
    public required CanvasGroup LevelUp { get; init; }

    /// <summary>Seconds of the whole pop.</summary>
    public float Duration { get; init; } = 0.8f;

    /// <summary>World units the level text rises over the pop, where there is room for it.</summary>
    public float Rise { get; init; } = 0.7f;

    /// <summary>Half the height of the level text's canvas, in world units.</summary>
    public float WordsHalfHeight { get; init; } = 0.25f;
}
