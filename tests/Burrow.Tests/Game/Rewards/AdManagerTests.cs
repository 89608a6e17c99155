/*
 * Drives the ad manager of a running game through a scripted network whose load, show and
 * impression results the test gives by hand. A result is reported on game.Ads, a host step lets
 * the game receive it, and the test then reads listener calls, load counts and analytics entries.
 * Counts are compared with a baseline taken just before the action, because starting the game
 * leaves requests and entries of its own. The retry tests also change the clock's time scale,
 * since the wait for a new load runs on game time.
 */
using Burrow.Game.Analytics;
using Burrow.Game.LevelFlow;
using Burrow.Game.Rewards.Ads;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Game.Rewards;

/// <summary>The rewarded-advertisement service in the running game, over the scripted network that the test drives.</summary>
public class AdManagerTests
{
    // Each script step is a callback of the network, delivered in the next frame; "show" is the game's ShowReward.
    [Theory]
    [InlineData("show fail-show", 1, 1)]
    [InlineData("show shown closed", 2, 2)]
    [InlineData("show shown impression closed", 2, 2)]
    [InlineData("show closed", 1, 1)]
    public void ARequestIsGrantedOnceHoweverManyCallbacksItsAdvertisementGives(string script, int raises, int reloads)
    {
        using var game = GameScenario.Start();
        var ads = AdManager.Instance;
        game.Host.Step();
        game.Ads.FinishLoad();
        Assert.True(ads.CanShowReward);
        var granted = 0;
        var raised = 0;
        // The request's listener clears the event on its first run, so a later raise for the same
        // advertisement finds nobody to grant to.
        ads.ShowRewardEvent.AddListener(() =>
        {
            ads.ShowRewardEvent.RemoveAllListeners();
            granted++;
        });

        // A second, later request listener is taken off by the first completion before it can grant anything.
        ads.ShowRewardEvent.AddListener(() => granted += 100);
        // Taken after the first load has finished, so the difference at the end holds just the
        // loads that the script causes.
        var loadsBefore = game.Ads.LoadRequests;
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "show":
                    ads.ShowReward("shovel");
                    break;
                case "fail-show":
                    game.Ads.FailShow();
                    break;
                case "shown":
                    game.Ads.ReportShown();
                    break;
                case "closed":
                    game.Ads.ReportClosed();
                    break;
                case "impression":
                    game.Ads.ReportImpression(0.01);
                    break;
            }

            game.Host.Step();
            // Counts the script's steps other than the show request and the impression: "show
            // shown impression closed" has shown and closed, which makes 2. The same steps are the
            // ones that lead to a new load, hence the equal numbers in the rows.
            if (step != "show" && step != "impression")
            {
                raised++;
            }
        }

        game.Host.Step(30);
        // A second grant would read 2, and a run of the other listener would add 100, so 1 rules
        // out both.
        Assert.Equal(1, granted);
        Assert.Equal(raises, raised);
        Assert.Equal(reloads, game.Ads.LoadRequests - loadsBefore);
        Assert.Equal(1, game.Ads.Presented);
        Assert.Equal(0, ads.ShowRewardEvent.ListenerCount);
        Assert.Single(game.Primary.Entries, e => e.Name == "show_reward_shovel");
    }

    [Fact]
    public void EveryCallbackOfTheUnitRaisesTheEventOnce()
    {
        using var game = GameScenario.Start();
        var ads = AdManager.Instance;
        var raised = 0;
        ads.ShowRewardEvent.AddListener(() => raised++);

        // No advertisement was requested here: the event follows the unit's callbacks, not a
        // pending request. The listener stays attached and so counts all three.
        game.Ads.ReportShown();
        game.Ads.ReportClosed();
        game.Ads.FailShow();
        game.Host.Step(3);

        Assert.Equal(3, raised);
    }

    [Fact]
    public void WithNothingReadyShowRewardOnlyAsksForALoad()
    {
        using var game = GameScenario.Start();
        var ads = AdManager.Instance;
        // Loads asked for during these first frames fall into the baseline below.
        game.Host.Step(10);
        var raised = 0;
        ads.ShowRewardEvent.AddListener(() => raised++);
        var loadsBefore = game.Ads.LoadRequests;

        Assert.False(ads.CanShowReward);
        ads.ShowReward("shovel");
        game.Host.Step(10);

        Assert.Equal(0, raised);
        Assert.Equal(1, game.Ads.LoadRequests - loadsBefore);
        Assert.Equal(0, game.Ads.ShowRequests);
        Assert.DoesNotContain(game.Primary.Entries, e => e.Name.StartsWith(AnalyticsEvents.ShowRewardPrefix, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Secondary.Entries, e => e.Name.StartsWith(AnalyticsEvents.ShowRewardPrefix, StringComparison.Ordinal));

        // The listener stays for a later advertisement.
        Assert.Equal(1, ads.ShowRewardEvent.ListenerCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AFailedLoadIsAskedAgainEveryFiveSecondsOfGameTime(float timeScale)
    {
        // Starts from a save with the tutorial done and runs to the merge state, where game time
        // can pass without a tutorial step in the way.
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone);
        Assert.True(game.RunUntilState<MergeState>());
        Assert.True(game.Ads.IsInitialized);
        var clock = game.Host.Runtime.Clock;
        clock.TimeScale = timeScale;

        // The second round shows that a retry which fails starts a new wait.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Ads.FailLoad();
            game.Host.Step();
            var loads = game.Ads.LoadRequests;
            var failedAt = clock.Elapsed;
            // The limit of 2000 frames ends the test if no retry comes. The wait is measured on
            // the game clock, so both time scales expect the same delay; the 0.05 s on either side
            // allows for whole frames.
            Assert.True(game.Host.RunUntil(() => game.Ads.LoadRequests > loads, 2000));
            Assert.InRange(clock.Elapsed - failedAt, AdManager.RetryLoadDelay - 0.05, AdManager.RetryLoadDelay + 0.05);
            Assert.Equal(loads + 1, game.Ads.LoadRequests);
        }
    }

    [Fact]
    public void AFailedLoadIsNotAskedAgainWhileGameTimeIsFrozen()
    {
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone);
        Assert.True(game.RunUntilState<MergeState>());
        game.Ads.FailLoad();
        // The failure is delivered before the clock stops, so the retry wait has begun; 8 s of
        // real time would otherwise outlast it.
        game.Host.Step();
        var loads = game.Ads.LoadRequests;

        game.Host.Runtime.Clock.TimeScale = 0f;
        game.Host.RunSeconds(8f);

        Assert.Equal(loads, game.Ads.LoadRequests);
    }

    [Fact]
    public void EachImpressionIsOneRevenueReportThenOneRevenueActionOnTheFirstBackEndOnly()
    {
        using var game = GameScenario.Start();
        game.Host.Step(5);
        var primaryBefore = game.Primary.Entries.Count;
        var secondaryBefore = game.Secondary.Entries.Count;

        // Both impressions arrive in one frame, so the expected order also shows that the entries
        // stay in pairs and do not group by kind.
        game.Ads.ReportImpression(0.0125);
        game.Ads.ReportImpression(0.5);
        game.Host.Step();

        var entries = game.Primary.Entries.Skip(primaryBefore).ToArray();
        Assert.Equal(
            new[] { MemoryPrimaryAnalyticsBackend.AdRevenueEntry, "revenue_action", MemoryPrimaryAnalyticsBackend.AdRevenueEntry, "revenue_action" },
            entries.Select(e => e.Name));
        // The revenue report carries a decimal, while the action's value below is a double. The
        // parameters are compared as a sequence, so their order counts too.
        Assert.Equal(0.0125m, entries[0]["amount"]);
        Assert.Equal("USD", entries[0]["currency"]);
        Assert.Equal(
            new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value" },
            entries[1].Parameters.Select(p => p.Key));
        Assert.Equal(
            new object[] { AdManager.DefaultMediationName, "Scripted", "scripted-rewarded", "Rewarded", "USD", 0.0125 },
            entries[1].Parameters.Select(p => p.Value));
        Assert.Equal(0.5m, entries[2]["amount"]);
        Assert.Equal(secondaryBefore, game.Secondary.Entries.Count);
    }
}
