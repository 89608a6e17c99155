using Burrow.Game.Platform.LocalAds;
using Burrow.Game.UI;
using Burrow.Game.Settings;
using Burrow.Game.UI.Leaderboard;

namespace Burrow.Autoplay;

/// <summary>
/// Which button the bot prefers on a menu, by the id its screen declares: a reward through an advertisement before a
/// reward without one, either before going on or closing; skipping a level is never chosen. Lower is better; a button
/// the table does not name comes after all it names.
/// </summary>
internal static class ButtonRanks
{
    public const int Never = int.MaxValue;

    private const int AdvertisedReward = 0;
    private const int Reward = 1;
    private const int GoOn = 2;
    private const int Close = 4;
    private const int Back = 5;
    private const int Other = 6;

    private static readonly Dictionary<string, int> Ranks = new(StringComparer.Ordinal)
    {
        [RewardScreensBuilder.SkipId] = Never,
        [LevelCompleteMenuBuilder.ClaimId] = AdvertisedReward,
        [RewardScreensBuilder.ShovelRewardClaimId] = AdvertisedReward,
        [RewardScreensBuilder.OfflineRewardClaimId] = AdvertisedReward,
        [RewardScreensBuilder.PiggyBankId] = AdvertisedReward,
        [RewardScreensBuilder.OfflineRewardCollectId] = Reward,
        [LevelCompleteMenuBuilder.NextId] = GoOn,
        [FailVerdictBuilder.TryAgainId] = GoOn,
        [LeaderboardBuilder.CloseId] = Close,
        [SettingsBuilder.CloseId] = Close,
        [AdOverlayBuilder.CloseId] = Close,
        [RewardScreensBuilder.ShovelRewardBackId] = Back,
    };

    public static int Rank(string id) => Ranks.GetValueOrDefault(id, Other);
}
