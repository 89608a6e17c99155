namespace Burrow.Game.UI.Kit;

/// <summary>The authored template of the collected-reward row.</summary>
public sealed record CollectedRewardContainerAuthoring
{
    /// <summary>Template path of one reward icon (an <see cref="ExtraRewardIcon"/>).</summary>
    public required string ExtraRewardIconPrefab { get; init; }
}
