using Burrow.Game.UI;

namespace Burrow.Game.Rewards;

/// <summary>The authored references of the multiplied-reward label.</summary>
public sealed record RewardDisplayAuthoring
{
    public required MoneyView MoneyView { get; init; }

    /// <summary>The UI root, for the level's coin reward.</summary>
    public required UI.UI UI { get; init; }

    public required MultiplierCursor Cursor { get; init; }
}
