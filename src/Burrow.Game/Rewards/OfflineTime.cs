namespace Burrow.Game.Rewards;

/// <summary>
/// The offline reward's clock and its steps. Shovels accrue while the game is closed: one step of the grant every
/// three hours after the last collection, up to four shovels after twelve hours; the view on the merge screen counts
/// down to its next step, the first of which comes after three minutes.
/// </summary>
public static class OfflineTime
{
    /// <summary>The time a start must be past the last collection to open the offline reward by itself.</summary>
    public static readonly TimeSpan StartUpThreshold = new(3, 0, 3);

    public static readonly TimeSpan ViewFirstStep = TimeSpan.FromMinutes(3);

    /// <summary>The time each shovel of the grant takes to accrue.</summary>
    public static readonly TimeSpan Step = TimeSpan.FromHours(3);

    /// <summary>The most shovels that accrue: the full set, after twelve hours.</summary>
    public const int FullCount = 4;

    /// <summary>The time since <paramref name="lastRewardTakingTime"/> on the game's local clock, which the saved
    /// record's times were written on; negative when the clock was set back.</summary>
    public static TimeSpan Elapsed(TimeProvider localTime, DateTime lastRewardTakingTime) => localTime.GetLocalNow().DateTime - lastRewardTakingTime;

    /// <summary>
    /// The shovels the next button grants after <paramref name="elapsed"/> with <paramref name="maxMerged"/> the best
    /// level reached: a step counts when the time is strictly past it.
    /// </summary>
    public static void AccruedRewards(int maxMerged, TimeSpan elapsed, List<int> rewardIds)
    {
        if (elapsed > TimeSpan.FromHours(3))
        {
            rewardIds.Add(RewardWith(maxMerged, 2));
        }

        if (elapsed > TimeSpan.FromHours(6))
        {
            rewardIds.Add(RewardWith(maxMerged, 2));
        }

        if (elapsed > TimeSpan.FromHours(9))
        {
            rewardIds.Add(RewardWith(maxMerged, 1));
        }

        if (elapsed > TimeSpan.FromHours(12))
        {
            rewardIds.Add(RewardWith(maxMerged, 0));
        }
    }

    /// <summary>The full twelve-hour set, whatever the time: what the advertisement grants.</summary>
    public static void FullRewards(int maxMerged, List<int> rewardIds)
    {
        rewardIds.Add(RewardWith(maxMerged, 2));
        rewardIds.Add(RewardWith(maxMerged, 2));
        rewardIds.Add(RewardWith(maxMerged, 1));
        rewardIds.Add(RewardWith(maxMerged, 0));
    }

    /// <summary>A shovel <paramref name="below"/> levels under the best, never under level 1.</summary>
    public static int RewardWith(int maxMerged, int below) => Math.Clamp(maxMerged - below, 1, Math.Max(maxMerged, 1));
}
