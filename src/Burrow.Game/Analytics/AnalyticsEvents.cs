using System.Globalization;

namespace Burrow.Game.Analytics;

/// <summary>The game's analytics vocabulary: event names, builders of the numbered ones, parameter names.</summary>
public static class AnalyticsEvents
{
    public const string Tutor1Start = "tutor_1_start";
    public const string Tutor1Finish = "tutor_1_finish";
    public const string Tutor2Start = "tutor_2_start";
    public const string Tutor2Finish = "tutor_2_finish";
    public const string Tutor3Start = "tutor_3_start";
    public const string Tutor3Finish = "tutor_3_finish";

    public const string OpenPickNumber = "open_pick_number";
    public const string PickNumber = "pick_number";

    public const string ShowRewardPrefix = "show_reward_";

    public const string RevenueAction = "revenue_action";
    public const string AdPlatform = "ad_platform";
    public const string AdSource = "ad_source";
    public const string AdUnitName = "ad_unit_name";
    public const string AdFormat = "ad_format";
    public const string Currency = "currency";
    public const string Value = "value";
    public const string Usd = "USD";

    /// <summary>"start_level_{0}" with the stored level index (not the displayed number).</summary>
    public static string StartLevel(int levelIndex) => "start_level_" + levelIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"finish_level_{0}" with the stored level index.</summary>
    public static string FinishLevel(int levelIndex) => "finish_level_" + levelIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"show_reward_" followed by the placement name ("shovel", "multiplier", "offline_reward", "adv", "adv_gift").</summary>
    public static string ShowReward(string placement) => ShowRewardPrefix + placement;
}
