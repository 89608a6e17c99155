using Burrow.Engine.Diagnostics;
using System.Globalization;

namespace Burrow.Game.Analytics;

/// <summary>The ways the game sends its events: to both back ends (first, then second) or to the first one directly.</summary>
public static class GameAnalytics
{
    /// <summary>A parameterless event on both back ends, first then second, each through its controller's guard.</summary>
    public static void LogBoth(string nameEvent)
    {
        PrimaryAnalyticsController.LogEvent(nameEvent);
        SecondaryAnalyticsController.LogEvent(nameEvent);
    }

    /// <summary>"open_pick_number": the shovel id as an int on the first back end, as decimal text on the second.</summary>
    public static void LogOpenPickNumber(int shovelId)
    {
        PrimaryAnalyticsController.LogEvent(
            AnalyticsEvents.OpenPickNumber,
            new Dictionary<string, object> { [AnalyticsEvents.PickNumber] = shovelId });
        SecondaryAnalyticsController.LogEvent(
            AnalyticsEvents.OpenPickNumber,
            AnalyticsEvents.PickNumber,
            shovelId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"show_reward_" + placement: the first back end directly, without its active check; the second through its guard.</summary>
    public static void LogShowReward(string placement)
    {
        var name = AnalyticsEvents.ShowReward(placement);
        PrimaryAnalyticsController.Instance?.Backend.ReportEvent(name);
        SecondaryAnalyticsController.LogEvent(name);
    }

    /// <summary>A rewarded impression: the ad-revenue report, then "revenue_action", on the first back end only, directly.</summary>
    public static void ReportRewardedImpression(double revenue, string adPlatform, string adSource, string adUnitName, string adFormat)
    {
        var backend = PrimaryAnalyticsController.Instance?.Backend;
        if (backend is null)
        {
            return;
        }

        // A revenue that no decimal holds (unknown, reported as NaN, or out of range) would throw in the impression
        // callback; the amount is left out and the impression still reaches "revenue_action".
        if (double.IsFinite(revenue) && Math.Abs(revenue) < (double)decimal.MaxValue)
        {
            backend.ReportAdRevenue((decimal)revenue, AnalyticsEvents.Usd);
        }
        else
        {
            Log.Warning("analytics: ad revenue " + revenue.ToString(CultureInfo.InvariantCulture) + " is no amount; reported without the revenue report");
        }

        backend.ReportEvent(
            AnalyticsEvents.RevenueAction,
            new Dictionary<string, object>
            {
                [AnalyticsEvents.AdPlatform] = adPlatform,
                [AnalyticsEvents.AdSource] = adSource,
                [AnalyticsEvents.AdUnitName] = adUnitName,
                [AnalyticsEvents.AdFormat] = adFormat,
                [AnalyticsEvents.Currency] = AnalyticsEvents.Usd,
                [AnalyticsEvents.Value] = revenue,
            });
    }
}
