/*
 * Checks the score store directly, without the web service, on each database kind. Most tests go
 * through Open(), which migrates a new database and wraps it in a store, and Submit(), which fills
 * in the entry fields a test does not care about. The two migration tests open the database
 * themselves, because they look at which steps each opening applies. Expected boards are compared
 * whole, so order, rank and values must all agree between the databases.
 */
using Burrow.Leaderboard.Storage;

namespace Burrow.Leaderboard.Tests;

/// <summary>The boards over each database: the same SQL must rank, keep and refuse alike on SQLite and PostgreSQL.</summary>
public sealed class ScoreStoreTests
{
    private const string Day = "2027-01-02";

    /// <summary>
    /// Ranks leave gaps after a tie: bo is 1, cy and di share 2 with 50 coins in 800 frames, and
    /// ana with 900 frames is 4, as three runs are better.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task ScoresRankByCoinsThenFewerFramesAndEqualRunsShareARank(string kind)
    {
        using var database = new TestDatabase(kind);
        var store = await Open(database);
        await Submit(store, "ana", 50, 900, at: 1);
        await Submit(store, "bo", 70, 1200, at: 2);
        await Submit(store, "cy", 50, 800, at: 3);
        await Submit(store, "di", 50, 800, at: 4);
        await Submit(store, "ed", 10, 100, at: 5);
        // The highest score of all, but on another day, so it must not show on this board or push
        // any rank down.
        await Submit(store, "fay", 999, 1, at: 6, day: "2027-01-01");

        var top = await store.TopAsync(Day, 10, default);

        Assert.Equal(
            [new RankedScore(1, "bo", 70, 1200), new RankedScore(2, "cy", 50, 800), new RankedScore(2, "di", 50, 800),
             new RankedScore(4, "ana", 50, 900), new RankedScore(5, "ed", 10, 100)],
            top);
        Assert.Equal(top.Take(3), await store.TopAsync(Day, 3, default));
        // A run's rank is one more than the number of better runs: 50 coins in 800 frames has only
        // bo above it, while 801 frames also falls behind cy and di. The name need not be on the
        // board.
        Assert.Equal(2, await store.RankAsync(Day, "new", 50, 800, default));
        Assert.Equal(4, await store.RankAsync(Day, "new", 50, 801, default));
        Assert.Equal(1, await store.RankAsync(Day, "bo", 70, 1200, default));
    }

    /// <summary>
    /// Fewer coins lose even with fewer frames (r2), and an equal run does not replace the stored
    /// one (r3); 700 frames instead of 900 does (r4). A replay is taken per day, so bo may use r4
    /// on 2027-01-03 but not on ana's day.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task ANameKeepsItsBestOfTheDayAndAReplayStandsOnce(string kind)
    {
        using var database = new TestDatabase(kind);
        var store = await Open(database);
        Assert.Equal(SubmitOutcome.Stored, await Submit(store, "ana", 50, 900, replay: "r1"));
        Assert.Equal(SubmitOutcome.KeptBest, await Submit(store, "ana", 40, 100, replay: "r2"));
        Assert.Equal(SubmitOutcome.KeptBest, await Submit(store, "ana", 50, 900, replay: "r3"));
        Assert.Equal(SubmitOutcome.Stored, await Submit(store, "ana", 50, 700, replay: "r4"));
        Assert.Equal(SubmitOutcome.ReplayTaken, await Submit(store, "bo", 50, 700, replay: "r4"));
        Assert.Equal(SubmitOutcome.Stored, await Submit(store, "bo", 50, 700, replay: "r4", day: "2027-01-03"));

        Assert.Equal([new RankedScore(1, "ana", 50, 700)], await store.TopAsync(Day, 10, default));
        // Counts over all days: ana's one row, replaced rather than added to, and bo's on the next
        // day.
        Assert.Equal(2, await store.CountAsync(default));
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task MigrationsApplyOnceAndARestartKeepsTheScores(string kind)
    {
        using var database = new TestDatabase(kind);
        // Disposed before the second opening, which stands for a restart on the same data.
        using (var first = ScoreDatabase.Open(database.Setting))
        {
            Assert.Equal([1], await Migrations.ApplyAsync(first, default));
            await Submit(new ScoreStore(first), "ana", 5, 5);
        }

        using var second = ScoreDatabase.Open(database.Setting);
        Assert.Empty(await Migrations.ApplyAsync(second, default));
        Assert.Equal(1, await new ScoreStore(second).CountAsync(default));
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task ReplicasStartingTogetherApplyEachStepOnceAndAllStart(string kind)
    {
        using var database = new TestDatabase(kind);
        // ToArray makes the six openings happen once; a lazy sequence would open new ones on each
        // pass, and the finally block would dispose others than those used.
        var replicas = Enumerable.Range(0, 6).Select(_ => ScoreDatabase.Open(database.Setting)).ToArray();
        try
        {
            // Task.Run starts each migration on the thread pool, so they can overlap even where
            // ApplyAsync does its work synchronously.
            var applied = await Task.WhenAll(replicas.Select(r => Task.Run(() => Migrations.ApplyAsync(r, default))));

            // Flattened, the six answers hold a single 1: one replica applied the step, the other
            // five report nothing and do not fail.
            Assert.Equal([1], applied.SelectMany(a => a));
            Assert.Equal(0, await new ScoreStore(replicas[0]).CountAsync(default));
        }
        finally
        {
            foreach (var replica in replicas)
            {
                replica.Dispose();
            }
        }
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task NamesAndHashesAreValuesNeverSql(string kind)
    {
        using var database = new TestDatabase(kind);
        var store = await Open(database);
        // Used as both name and replay hash; the board must still be readable afterwards and give
        // the name back character for character.
        const string hostile = "x'); DROP TABLE scores; --";
        Assert.Equal(SubmitOutcome.Stored, await Submit(store, hostile, 1, 1, replay: hostile));

        Assert.Equal([new RankedScore(1, hostile, 1, 1)], await store.TopAsync(Day, 10, default));
    }

    private static async Task<ScoreStore> Open(TestDatabase database)
    {
        var opened = ScoreDatabase.Open(database.Setting);
        await Migrations.ApplyAsync(opened, default);
        return new ScoreStore(opened);
    }

    /// <summary>
    /// Without a replay given, name plus day serves as its hash, such as "ana2027-01-02", so
    /// different names or days never collide as ReplayTaken by accident. A test that submits one
    /// name twice on a day should pass its own.
    /// </summary>
    private static Task<SubmitOutcome> Submit(ScoreStore store, string name, long score, long frames, long at = 0, string? replay = null, string day = Day) =>
        store.SubmitAsync(new ScoreEntry(day, name, score, frames, replay ?? name + day, "record", at), default);
}
