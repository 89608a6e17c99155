/*
 * Checks the reward calculations as plain static calls, without a running game: offline shovels
 * and their countdown, gift levels and the boost label. The offline grant and the offline view are
 * computed by separate calls, so one test walks through thirteen hours and compares them. The rows
 * sit on and just beside the limits where a result changes.
 */
using Burrow.Game.Board;
using Burrow.Game.Rewards;

namespace Burrow.Tests.Game.Rewards;

/// <summary>The rules that decide what a reward grants and what its labels read.</summary>
public class RewardRulesTests
{
    /// <summary>
    /// A step must be passed, not just reached: 3 h gives nothing, 6 h 1 min gives two shovels, and
    /// 24 h gives four as 13 h does. For a best level of 7 the first three are 5, 5 and 6; low
    /// levels stop at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 13 * 60, new[] { 1, 1, 1, 2 })]
    [InlineData(5, 4 * 60, new[] { 3 })]
    [InlineData(5, 3 * 60, new int[0])]
    [InlineData(5, (6 * 60) + 1, new[] { 3, 3 })]
    [InlineData(7, (9 * 60) + 1, new[] { 5, 5, 6 })]
    [InlineData(1, 24 * 60, new[] { 1, 1, 1, 1 })]
    [InlineData(5, -60, new int[0])]
    public void TheNextButtonGrantsOneShovelPerStepStrictlyPassed(int maxMerged, int minutes, int[] expected)
    {
        var ids = new List<int>();
        OfflineTime.AccruedRewards(maxMerged, TimeSpan.FromMinutes(minutes), ids);
        Assert.Equal(expected, ids);
    }

    [Fact]
    public void TheAdvertisementGrantsTheFullTwelveHourSet()
    {
        var ids = new List<int>();
        OfflineTime.FullRewards(2, ids);
        Assert.Equal(new[] { 1, 1, 1, 2 }, ids);
    }

    /// <summary>
    /// At exactly 3 h the label is still X0 with no time left; one second later it is X1 with
    /// 02:59:59 to go. Time below zero lengthens the wait: 2 days and 90 minutes back, plus the 3 h
    /// step, reads 2d 04:30:00.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "X0", false, "03:00:00")]
    [InlineData(10, 0, "X0", true, "02:50:00")]
    [InlineData(3 * 60, 0, "X0", true, "00:00:00")]
    [InlineData(3 * 60, 1, "X1", true, "02:59:59")]
    [InlineData(4 * 60, 0, "X1", true, "02:00:00")]
    [InlineData(6 * 60, 1, "X2", true, "02:59:59")]
    [InlineData((11 * 60) + 59, 59, "X3", true, "00:00:01")]
    [InlineData(13 * 60, 0, "X4", null, "00:00:00")]
    [InlineData(-60, 0, "X0", false, "04:00:00")]

    // A clock set back by days while the game runs: the countdown says how many, not only the hours within a day.
    [InlineData(-(2 * 24 * 60) - 90, 0, "X0", false, "2d 04:30:00")]
    [InlineData(-(1_000_000 * 24 * 60), 0, "X0", false, "1000000d 03:00:00")]
    public void TheViewShowsTheShovelsTheScreenGrantsAndCountsDownToTheNext(int minutes, int seconds, string label, bool? enabled, string countdown)
    {
        var step = OfflineViewStep.For(TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds));
        Assert.Equal(label, step.MultiplierText);
        Assert.Equal(enabled, step.ButtonEnabled);
        Assert.Equal(countdown, OfflineRewardView.FormatRemaining(step.Remaining, "{0}d"));
    }

    [Fact]
    public void ThePiggyBanksLabelAlwaysCountsTheShovelsTheScreenWouldGrant()
    {
        var ids = new List<int>();
        // Steps of 7 minutes from -30 land on 180 with no added seconds, so the exact 3 h limit is
        // among the values compared.
        for (var minutes = -30; minutes <= 13 * 60; minutes += 7)
        {
            var elapsed = TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(minutes % 60);
            // Emptied so that the count belongs to this elapsed time alone.
            ids.Clear();
            OfflineTime.AccruedRewards(5, elapsed, ids);
            Assert.Equal("X" + ids.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), OfflineViewStep.For(elapsed).MultiplierText);
        }
    }

    [Theory]
    [InlineData(7, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 1, 1, 1 })]
    [InlineData(1, new[] { 1, 1, 1 })]
    [InlineData(6, new[] { 1, 2, 3 })]
    public void AGiftGivesAShovelFiveToThreeBelowTheBestClampedToTheBoard(int best, int[] byDraw)
    {
        // Draw r gives best - 5 + r, but at least 1: a best of 6 gives 1, 2, 3, and a best of 4
        // gives -1, 0, 1, which become 1, 1, 1.
        for (var r = 0; r < byDraw.Length; r++)
        {
            Assert.Equal(byDraw[r], RandomGift.LevelFor(r, best, 5));
        }
    }

    [Theory]
    [InlineData(2, new[] { 1, 1, 1 })]
    [InlineData(10, new[] { 7, 8, 9 })]
    [InlineData(1, new[] { 1, 1, 1 })]
    public void AnAdGiftHoldsAShovelOneToThreeBelowTheBest(int maxMerged, int[] byDraw)
    {
        for (var i = 0; i < byDraw.Length; i++)
        {
            // The offsets run from -3 to -1, so 10 gives 7, 8, 9, and 2 is held at 1.
            Assert.Equal(byDraw[i], AdvRewardsManager.LevelFor(maxMerged, i - 3));
        }
    }

    /// <summary>
    /// Fractions are cut, not rounded: 119.5 s reads 01:59.
    /// </summary>
    [Theory]
    [InlineData(120f, "02:00")]
    [InlineData(119.5f, "01:59")]
    [InlineData(59.9f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0.4f, "00:00")]
    public void TheBoostLabelReadsWholeMinutesAndSeconds(float remaining, string expected) =>
        Assert.Equal(expected, IncomingMoneyTimeIncreaser.FormatRemaining(remaining));
}
