/*
 * Plays the daily dig through DailyDigGame, which steps frames and clicks at window positions,
 * then compares what the panel, the disk and a leaderboard service hold. The theory over the ways
 * to end a dig runs without a service, while the other two tests point the game at a
 * FakeLeaderboard and give its answers time to arrive. Each test opens the panel, starts the dig
 * and presses DROP; unless the dig is cut short, it then runs frames until Link.Outcome is set
 * before reading the result. Each start makes a data folder of its own, so no saved state passes
 * between tests.
 */
using System.Text;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.Challenges;
using Burrow.Game.DailyDig;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Replay;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The daily dig as a player meets it: from the saved game's merge screen, the leaderboard panel's DAILY DIG button
/// opens the day's challenge (its level entry, board and seed drawn from the UTC day); one drop; its result on the
/// panel; closing the result goes back to the saved game. The saved progress on disk is the same byte for byte after
/// the dig, however it ends (its result closed, the program killed, the window closed), and the panel is laid out
/// with its daily button and with the result, on every window size.
/// </summary>
public class DailyDigScenarioTests
{
    /// <summary>
    /// Where the test leaves the dig: Killed and WindowClosed return from the switch about a second
    /// and a half after the drop, while ResultClosed matches no case there and plays on to the
    /// verdict.
    /// </summary>
    public enum End
    {
        ResultClosed,
        Killed,
        WindowClosed,
    }

    /// <summary>
    /// Each end is played in two window sizes and on two days, because the day decides the level
    /// entry, board and seed.
    /// </summary>
    public static TheoryData<End, int, int, string> Ways => new()
    {
        { End.ResultClosed, 540, 960, "2027-01-02" },
        { End.ResultClosed, 1280, 720, "2027-03-14" },
        { End.Killed, 540, 960, "2027-01-02" },
        { End.Killed, 1280, 720, "2027-06-30" },
        { End.WindowClosed, 540, 960, "2027-03-14" },
        { End.WindowClosed, 720, 1280, "2027-01-02" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void ADailyDigPlaysTheDaysChallengeAndLeavesTheSavedProgressOnDiskByteForByte(End end, int width, int height, string dayText)
    {
        Assert.True(ChallengeDay.TryParse(dayText, out var day));
        // The clock is fixed at noon UTC and does not advance with the frames, so the day cannot
        // change during the dig.
        using var game = DailyDigGame.Start(width, height, now: new DateTimeOffset(day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero));
        game.OpenPanel();
        game.AssertPanelLaidOut();
        game.Click(game.PanelPart("Daily").GetComponent<Button>()!);
        Assert.True(game.RunUntil(() => game.State == "MergeState"), "the daily dig's merge screen did not open; the game is in " + game.State);
        game.RunSeconds(0.5f);
        // Read once the daily merge screen is up, so the comparisons below cover the drop and what
        // follows it, not the opening of the dig.
        var before = game.RecordOnDisk;

        // The dig starts where the day's challenge does, on a record of its own.
        var challenge = DailyChallenge.For(day, ContentFiles.Default);
        // Reads the daily run's own store, not the settings in the data folder, with the same keys
        // the saved game uses.
        var daily = new Storage(DataNames.GameName, SaveMode.Delayed, game.Runs.Daily!.Store, TimeProvider.System);
        Assert.Equal(challenge.LevelEntry, daily.GetLevel());
        Assert.Equal(challenge.Board, Enumerable.Range(0, challenge.Board.Count).Select(i => daily.GetInt(Burrow.Game.Board.Grid.CellKey(i))));
        Assert.Equal(challenge.Seed, game.Runs.Daily.Challenge.Seed);

        game.Drop();
        Assert.Equal("DropState", game.State);
        game.RunSeconds(1f);
        switch (end)
        {
            case End.Killed:
                // Nothing of the dig runs any more: what the disk holds is what a restart finds.
                Assert.Equal(before, game.RecordOnDisk);
                // Returning disposes the game, which quits and finishes its runs, so the disk has
                // to be compared before this point.
                return;
            case End.WindowClosed:
                // After Quit, Step runs no more frames. Dispose calls Quit and Finish again, so
                // both have to bear a second call.
                game.Runtime.Quit();
                game.Runs.Finish(TextWriter.Null, TextWriter.Null);
                Assert.Equal(before, game.RecordOnDisk);
                return;
        }

        Assert.True(game.RunUntil(() => game.Link.Outcome is not null), "the dig reached no verdict; the game is in " + game.State);
        game.Step(2);
        var outcome = game.Link.Outcome!;
        Assert.True(game.Panel.GameObject.ActiveInHierarchy, "the result screen did not open");
        // Time stands still under the result; the last assertion of this test checks that closing
        // it sets the scale back to 1.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(game.PanelPart("Result").ActiveInHierarchy);
        game.AssertPanelLaidOut();
        Assert.False(game.PanelPart("Daily").ActiveInHierarchy);
        Assert.Equal($"SCORE {outcome.Result.Score}", game.TextOf("Result/Score"));
        // The new data folder held no earlier daily results, so this first dig is also the day's
        // best.
        Assert.Equal($"BEST TODAY {outcome.Result.Score}", game.TextOf("Result/Best"));
        // No leaderboard address was given to Start, so the rank line shows the local phrase.
        Assert.Equal("daily.rank_local", game.KeyOf("Result/Rank"));
        Assert.Equal(game.Runs.Daily.Replay!.Claim.Score, outcome.Result.Score);
        Assert.Equal(before, game.RecordOnDisk);

        // The local board now holds the dig, the player's row marked.
        Assert.Equal([("1", "Digger", outcome.Result.Score.ToString(), true, true)], game.Rows().Select(r => r with { Name = "Digger" }));

        // Click itself runs 32 frames (press, release and half a second), enough for the daily run
        // to be gone by the next line.
        game.Click(game.PanelPart("Close").GetComponent<Button>()!);
        Assert.Null(game.Runs.Daily);
        Assert.True(game.RunUntil(() => game.State == "MergeState"), "the saved game did not come back; it is in " + game.State);
        // A new store over the folder reads the file itself rather than values the running game
        // holds; 3 and 1234 are what Start saved.
        var saved = new Storage(DataNames.GameName, SaveMode.Delayed, new FileSettingsStore(game.Folder), TimeProvider.System);
        Assert.Equal(3, saved.GetLevel());
        Assert.Equal(1234, saved.GetSoft());
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }

    /// <summary>
    /// The local file holds 999999 for the day played and 5000000 for the day before, so a best of
    /// 999999 shows that only the day's own results count.
    /// </summary>
    [Fact]
    public void WithAServiceTheDigIsSentAsAReplayThatPlaysToItsScoreAndTheResultShowsTheBestOfTheDayAndTheRank()
    {
        using var service = new FakeLeaderboard();
        using var game = DailyDigGame.Start(
            leaderboard: service.Address,
            player: "Badger",
            folderSetUp: folder => File.WriteAllText(
                Path.Combine(folder, LocalDailyBoard.FileName),
                """{"Results":[{"Day":"2027-01-02","Score":999999,"Frames":100},{"Day":"2027-01-01","Score":5000000,"Frames":10}]}"""));
        game.StartDailyFromThePanel();
        game.Drop();
        // Both answers are set before the verdict is awaited, so they are ready when the dig is
        // sent.
        service.Placing = (201, """{"rank":2,"score":1}""");
        service.Board = """[{"rank":1,"name":"Mole","score":5000},{"rank":2,"name":"Badger","score":40},{"rank":3,"name":"Vole","score":30},{"rank":4,"name":"Shrew","score":20}]""";
        Assert.True(game.RunUntil(() => game.Link.Outcome is not null), "the dig reached no verdict; the game is in " + game.State);

        game.Step(2);
        Assert.Equal("BEST TODAY 999999", game.TextOf("Result/Best"));
        // With network on, each frame also sleeps 2 ms, so 15,000 frames leave the answer at least
        // 30 seconds of real time.
        Assert.True(game.RunUntil(() => game.TextOf("Result/Rank") == "RANK 2", 15_000, network: true), "no rank shown: " + game.TextOf("Result/Rank"));
        Assert.True(game.RunUntil(() => game.Rows().Count == 4, 15_000, network: true), "the board did not fill");
        // Badger's row is marked because it carries the player's name, and the rank icon stops
        // after the third row.
        Assert.Equal(
            [("1", "Mole", "5000", false, true), ("2", "Badger", "40", true, true), ("3", "Vole", "30", false, true), ("4", "Shrew", "20", false, false)],
            game.Rows());

        var sent = Assert.Single(service.Submitted);
        Assert.Contains(service.Asked, a => a == "POST /challenges/2027-01-02/scores?name=Badger");
        var replay = ReplayFile.Read(sent);
        Assert.Equal(DailyChallenge.For(new DateOnly(2027, 1, 2), ContentFiles.Default).Seed, replay.Setup.Seed);
        Assert.False(replay.Setup.LevelTrial || replay.Setup.DeveloperTools, "a daily dig plays with a rebuild or developer key");
        // Plays the sent bytes again from the start, so the score is checked against the recorded
        // play and not just against the number claimed in it.
        var played = ReplayRunner.Run(sent);
        Assert.True(played.MatchesClaim, played.Report);
        Assert.Equal(game.Link.Outcome!.Result.Score, played.Score);
    }

    /// <summary>
    /// One refusal by status, then two accepted statuses whose body gives no usable rank: a word
    /// where a number belongs, and text that is not JSON. All three have to end in the same phrase.
    /// </summary>
    [Theory]
    [InlineData(422, """{"error":"the replay is not of the challenge"}""")]
    [InlineData(201, """{"rank":"first"}""")]
    [InlineData(201, "<html>")]
    public void ARefusedOrUnreadablePlacingSaysSoOnTheRankLine(int status, string body)
    {
        using var service = new FakeLeaderboard { Placing = (status, body) };
        using var game = DailyDigGame.Start(leaderboard: service.Address);
        game.StartDailyFromThePanel();
        game.Drop();
        Assert.True(game.RunUntil(() => game.Link.Outcome is not null));

        Assert.True(game.RunUntil(() => game.KeyOf("Result/Rank") == "daily.rank_refused", 15_000, network: true), "the rank line says " + game.KeyOf("Result/Rank"));
        Assert.Equal("RANK: the leaderboard refused the dig", game.TextOf("Result/Rank"));
    }
}
