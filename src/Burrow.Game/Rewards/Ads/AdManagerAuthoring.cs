namespace Burrow.Game.Rewards.Ads;

/// <summary>The authored settings of the rewarded-advertisement service.</summary>
public sealed record AdManagerAuthoring
{
    /// <summary>Short name of the mediation service, reported as "ad_platform" with every impression.</summary>
    public required string MediationName { get; init; }
}
