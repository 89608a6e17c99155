/*
 * Runs the leaderboard client against a local fake service and checks what it makes of each body.
 * Ask sends one request and polls until an answer comes, and a refusal is an answer too, with a
 * Problem and no rows. The hostile cases each expect the same problem key, and the fair board
 * shows what has to be let through. Addresses are checked apart from this, without a request.
 */
using Burrow.Game.DailyDig;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Game.DailyDig;

/// <summary>The leaderboard's client over real HTTP on the loopback address: a board the game refuses is refused whole, with the panel's one line.</summary>
public class LeaderboardClientTests
{
    public static TheoryData<string, string> Hostile => new()
    {
        { "no JSON", "{\"rank\":" },
        { "an object", """{"rank":1,"name":"Mole","score":5}""" },
        { "a row that is a number", "[1]" },
        { "no name", """[{"rank":1,"score":5}]""" },
        { "a name that is a number", """[{"rank":1,"name":7,"score":5}]""" },
        { "an empty name", """[{"rank":1,"name":"","score":5}]""" },
        { "a blank name", """[{"rank":1,"name":"   ","score":5}]""" },
        { "a name of 17 letters", """[{"rank":1,"name":"abcdefghijklmnopq","score":5}]""" },
        { "a control character", """[{"rank":1,"name":"Mo\nle","score":5}]""" },
        { "a lone surrogate", """[{"rank":1,"name":"Mo\ud800le","score":5}]""" },
        { "a negative score", """[{"rank":1,"name":"Mole","score":-5}]""" },
        { "a fractional score", """[{"rank":1,"name":"Mole","score":5.5}]""" },
        { "rank 0", """[{"rank":0,"name":"Mole","score":5}]""" },
        { "ranks out of order", """[{"rank":2,"name":"Mole","score":5},{"rank":1,"name":"Vole","score":9}]""" },
        { "more rows than asked for", "[" + string.Join(",", Enumerable.Range(1, 21).Select(i => $$"""{"rank":{{i}},"name":"M","score":1}""")) + "]" },
        { "a body over 64 KB", "[" + new string(' ', 70 * 1024) + "]" },
        { "nesting past the rows", """[{"rank":1,"name":"Mole","score":5,"x":[[[[1]]]]}]""" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileBoardIsRefusedWhole(string what, string body)
    {
        using var service = new FakeLeaderboard { Board = body };
        using var client = new LeaderboardClient(service.Address, TimeSpan.FromSeconds(30));

        var answer = Ask(client);

        // On failure the message gives the other problem key, or the number of rows if the board
        // was accepted.
        Assert.True(answer.Problem == "leaderboard.refused", what + ": " + (answer.Problem ?? $"{answer.Rows.Count} rows"));
        Assert.Empty(answer.Rows);
    }

    [Fact]
    public void AFairBoardReadsWithTheNamesAsSentAndOnlyThePlayersRowsMarked()
    {
        // The first score is 2^53 + 1, which a double cannot hold: read through one, it would come
        // back ending in 992. The row also carries a field the client does not use, and two rows
        // share rank 1, so ties must pass.
        using var service = new FakeLeaderboard { Board = """[{"rank":1,"name":"Крот 🦔","score":9007199254740993,"frames":3},{"rank":1,"name":"mole","score":5},{"rank":3,"name":"Mole","score":0}]""" };
        // The added slash shows that a base address works with one as well as without.
        using var client = new LeaderboardClient(new Uri(service.Address + "/"), TimeSpan.FromSeconds(30));

        var answer = Ask(client, player: "Mole");

        Assert.Null(answer.Problem);
        // Only "Mole" is marked and "mole" is not, so the player's name is compared with regard to
        // case.
        Assert.Equal([new(1, "Крот 🦔", 9007199254740993, false), new(1, "mole", 5, false), new LeaderboardRow(3, "Mole", 0, true)], answer.Rows);
    }

    /// <summary>
    /// A refused address comes back as null. A path with a closing slash is accepted; another
    /// scheme, a missing scheme, a query or empty text is not.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://board.example/burrow/", true)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("127.0.0.1:5080", false)]
    [InlineData("http://127.0.0.1:5080/?x=1", false)]
    [InlineData("", false)]
    public void AnAddressIsAnAbsoluteHttpOrHttpsOneWithoutAQuery(string text, bool valid) =>
        Assert.Equal(valid, LeaderboardClient.ParseAddress(text) is not null);

    private static LeaderboardAnswer Ask(LeaderboardClient client, string player = "Badger")
    {
        client.Request(new DateOnly(2027, 1, 2), player);
        // 6000 waits of 10 ms make at least 60 s, twice the 30 s given to the client, so a slow
        // request has time to end in an answer of its own.
        for (var i = 0; i < 6000; i++)
        {
            if (client.TryTake(out var answer))
            {
                return answer;
            }

            Thread.Sleep(10);
        }

        throw new InvalidOperationException("the client never answered");
    }
}
