using Burrow.Engine.UI;
using Burrow.Game.Rewards;

namespace Burrow.Game.UI;

/// <summary>The authored references of the level-complete menu's multiplier button.</summary>
public sealed record RewardMultiplierButtonAuthoring
{
    /// <summary>Shows the multiplier in force.</summary>
    public required Label Text { get; init; }

    public required Button Button { get; init; }

    public required MultiplierCursor Cursor { get; init; }

    /// <summary>The UI root, for the level's coin reward and the storage.</summary>
    public required UI UI { get; init; }

    /// <summary>What the button says while no video can be had.</summary>
    public NoVideoNote? NoVideo { get; init; }
}
