using Burrow.Engine.UI;
using Burrow.Game.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>The authored parts and timings of the level-complete menu.</summary>
public sealed record LevelCompleteMenuAuthoring
{
    public required Header Header { get; init; }

    public required Button NextButton { get; init; }

    public required RewardMultiplierButton RewardButton { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public required CollectedRewardContainer CollectedRewardContainer { get; init; }

    /// <summary>Seconds the menu stays transparent after it is shown.</summary>
    public float AppearDelay { get; init; } = 1f;

    /// <summary>Seconds of the fade in that follows.</summary>
    public float AppearDuration { get; init; } = 0.5f;
}
