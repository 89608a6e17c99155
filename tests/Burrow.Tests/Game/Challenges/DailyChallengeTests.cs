/*
 * Pins down the daily challenge: how a day is written, which day counts as today, and what is
 * drawn for it. The draw is checked over four years against the shipped rules and level list, and
 * for one day against literal values. The static data has to be loaded before the rules are read
 * with it, since the range checks also look up levels there.
 */
using Burrow.Game.Challenges;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Challenges;

public class DailyChallengeTests
{
    /// <summary>
    /// Spoils the form in different ways: missing zeros, other orders and separators, stray blanks,
    /// days that do not exist, a time, a sign. The last two guard against a loose regular
    /// expression: in .NET, \d also matches Arabic-Indic digits, and $ also matches before a final
    /// newline.
    /// </summary>
    public static TheoryData<string?> NotDays => new()
    {
        null, "", "2027-1-2", "2027-01-2", "02-01-2027", "2027/01/02", "20270102", " 2027-01-02", "2027-01-02 ",
        "2027-02-30", "2027-13-01", "2027-01-02T00:00", "+2027-01-02", "٢٠٢٧-٠١-٠٢", "2027-01-02\n",
    };

    [Theory]
    [MemberData(nameof(NotDays))]
    public void ADayIsWrittenExactlyYearMonthDay(string? text) => Assert.False(ChallengeDay.TryParse(text, out _));

    [Fact]
    public void ADayReadsBackAsWrittenAndTodayIsTheUtcDate()
    {
        Assert.True(ChallengeDay.TryParse("2028-02-29", out var leap));
        Assert.Equal("2028-02-29", ChallengeDay.Text(leap));

        // Evening in New York is already the next day in UTC, and the next day's challenge.
        var clock = new FixedClock(new DateTimeOffset(2027, 1, 2, 21, 30, 0, TimeSpan.FromHours(-5)));
        // 21:30 at five hours behind UTC is 02:30 on January 3 in UTC.
        Assert.Equal(new DateOnly(2027, 1, 3), ChallengeDay.Today(clock));
    }

    [Fact]
    public void EveryDayOfFourYearsDrawsAChallengeTheRulesAndTheLevelListAllow()
    {
        var data = new StaticDataService();
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        var rules = DailyChallengeRules.Read(ContentFiles.Default, data);
        var seeds = new HashSet<int>();
        var levels = new HashSet<int>();
        for (var day = new DateOnly(2026, 1, 1); day < new DateOnly(2030, 1, 1); day = day.AddDays(1))
        {
            var challenge = DailyChallenge.For(day, rules);
            // Drawing twice shows that the result depends on the day and the rules alone, with no
            // random state carried from one call to the next.
            Assert.Equal(challenge, DailyChallenge.For(day, rules));
            Assert.InRange(challenge.LevelEntry, rules.FirstLevelEntry, rules.LastLevelEntry);
            Assert.InRange(challenge.Board.Count, rules.MinShovels, rules.MaxShovels);
            Assert.True(challenge.Board.Count <= data.ForLevel(challenge.LevelEntry)!.CellCount);
            Assert.All(challenge.Board, id => Assert.InRange(id, 1, rules.MaxShovelLevel));
            Assert.True(challenge.Seed >= 0);
            seeds.Add(challenge.Seed);
            levels.Add(challenge.LevelEntry);
        }

        // The years 2026 to 2029 have 3 * 365 + 366 = 1461 days, so this holds only if no two days
        // share a seed.
        Assert.Equal(1461, seeds.Count);
        // Every entry was already found to be in range, so a count equal to the range's width
        // means each level is drawn at least once.
        Assert.Equal(rules.LastLevelEntry - rules.FirstLevelEntry + 1, levels.Count);
    }

    [Fact]
    public void ADayKeepsItsChallengeAcrossBuilds()
    {
        // Replays and boards already stored name the day alone: a changed draw would refuse every honest replay of it.
        var challenge = DailyChallenge.For(new DateOnly(2027, 1, 2), ContentFiles.Default);

        Assert.Equal(new DailyChallenge(new DateOnly(2027, 1, 2), 907078284, 4, [1, 3, 2, 4]), challenge);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
