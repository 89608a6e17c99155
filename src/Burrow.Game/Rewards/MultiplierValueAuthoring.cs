using Burrow.Engine.UI;

namespace Burrow.Game.Rewards;

/// <summary>The authored parts of a multiplier zone.</summary>
public sealed record MultiplierValueAuthoring
{
    public required int Value { get; init; }

    public required Label ValueText { get; init; }

    /// <summary>The zone's rect: its anchored centre and width on the bar are the zone's trigger extent.</summary>
    public required RectTransform Rect { get; init; }
}
