using Burrow.Game.Rewards;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>The authored references of the multiplied-reward label.</summary>
public sealed record RewardDisplayAuthoring
{
    public required MoneyView MoneyView { get; init; }

    /// <summary>The UI root, for the level's coin reward.</summary>
    public required UI UI { get; init; }

    public required MultiplierCursor Cursor { get; init; }
}
