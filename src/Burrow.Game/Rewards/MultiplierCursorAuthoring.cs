using Burrow.Engine.UI;

namespace Burrow.Game.Rewards;

/// <summary>The authored parts and values of the multiplier bar's cursor.</summary>
public sealed record MultiplierCursorAuthoring
{
    /// <summary>The cursor's rect: its anchored x is what moves, its width is the cursor's trigger extent.</summary>
    public required RectTransform Rect { get; init; }

    /// <summary>Half the travel along the bar: the cursor runs between −XPosition and +XPosition.</summary>
    public required float XPosition { get; init; }

    /// <summary>The zones of the bar, in the bar's local units like the cursor.</summary>
    public required IReadOnlyList<MultiplierValue> Zones { get; init; }

    public float Lenght { get; init; } = 1f;

    public float MoveSpeed { get; init; } = 1f;
}
