using System.Text.Json;
using Burrow.Tests.Scenarios;

namespace Burrow.Leaderboard.Tests;

/// <summary>
/// The daily dig played in the player's program, from the leaderboard panel with pointer presses, sent to the real
/// service (in process): the service replays it, ranks it by what it scores there, and the panel shows its rank and
/// the day's board with the player's row marked.
/// </summary>
public sealed class DailyDigServiceTests
{
    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task ADailyDigFromThePanelIsRankedByTheServiceAndItsRowShowsOnTheBoard(string kind)
    {
        using var database = new TestDatabase(kind);
        await using var host = new LeaderboardHost(database);
        using var other = host.CreateClient();
        var rival = ChallengeReplays.Of(LeaderboardHost.Today, wait: 30);
        using (var placed = await LeaderboardHost.Post(other, LeaderboardHost.Today, "Rival", rival.ToBytes()))
        {
            Assert.Equal(System.Net.HttpStatusCode.Created, placed.StatusCode);
        }

        using var game = DailyDigGame.Start(leaderboard: new Uri("http://localhost"), player: "Badger", handler: host.Server.CreateHandler());
        game.StartDailyFromThePanel();
        game.Drop();
        Assert.True(game.RunUntil(() => game.Link.Outcome is not null), "the dig reached no verdict; the game is in " + game.State);

        Assert.True(game.RunUntil(() => game.Link.Outcome!.Rank is not null, 15_000, network: true), "no rank came: " + game.KeyOf("Result/Rank"));
        Assert.True(game.RunUntil(() => game.Rows().Count == 2, 15_000, network: true), "the board did not show both digs: " + game.KeyOf("Status"));
        var score = game.Link.Outcome!.Result.Score;
        Assert.Equal($"RANK {game.Link.Outcome.Rank}", game.TextOf("Result/Rank"));
        Assert.Contains(game.Rows(), r => r.Name == "Badger" && r.Coins == score.ToString() && r.Mine);
        Assert.Contains(game.Rows(), r => r.Name == "Rival" && !r.Mine);

        var top = JsonSerializer.Deserialize<JsonElement>(await other.GetStringAsync($"/challenges/{LeaderboardHost.Today}/top?count=5"));
        Assert.Contains(top.EnumerateArray(), r => r.GetProperty("name").GetString() == "Badger" && r.GetProperty("score").GetInt64() == score);
    }
}
