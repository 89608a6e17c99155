/*
 * Sends the leaderboard service requests it must turn down, through an in-process host whose clock
 * stands at noon on 2027-01-02. Cases() pairs each row of its table with each database kind; the
 * first theory posts the row's body, which Body() builds from a keyword, and checks the status,
 * the one-line error and three empty boards. The other two tests cover the board's count parameter
 * and the submission limit, on SQLite alone. Each test case has its own database and host, so
 * neither scores nor submission counts carry over.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Burrow.Leaderboard.Tests;

/// <summary>Input the service turns away before it plays anything: each refusal is a 4xx with one line, and the board stays empty.</summary>
public sealed class RefusalTests
{
    private static readonly byte[] Junk = [1, 2, 3];

    public static TheoryData<string, string, string, int, string> Cases()
    {
        var cases = new TheoryData<string, string, string, int, string>();
        // Days are judged against the host's stopped clock: 2027-01-03 is still ahead and
        // 2026-12-31 already closed. Rows with a bad day or name also carry a junk body, yet
        // expect the complaint about the day or name, so those checks must come before the replay
        // is read. Only the last row has a good day and name with junk, and so gets the replay
        // error.
        var table = new (string Path, string Body, int Status, string Says)[]
        {
            ("/challenges/2027-1-2/scores?name=ana", "junk", 400, "is no day"),
            ("/challenges/2027-02-30/scores?name=ana", "junk", 400, "is no day"),
            ("/challenges/2027-01-03/scores?name=ana", "junk", 422, "has not begun"),
            ("/challenges/2026-12-31/scores?name=ana", "junk", 422, "is closed"),
            ("/challenges/2027-01-02/scores", "junk", 400, "a name is needed"),
            ("/challenges/2027-01-02/scores?name=%20%20%09", "junk", 400, "a name is needed"),
            ("/challenges/2027-01-02/scores?name=abcdefghijklmnopq", "junk", 400, "longer than 16"),
            ("/challenges/2027-01-02/scores?name=%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9%D0%A9", "junk", 400, "longer than 16"),
            ("/challenges/2027-01-02/scores?name=bell%07", "junk", 400, "U+0007"),
            ("/challenges/2027-01-02/scores?name=a%E2%80%AEb", "junk", 400, "U+202E"),
            ("/challenges/2027-01-02/scores?name=a%E2%80%8Bb", "junk", 400, "U+200B"),
            ("/challenges/2027-01-02/scores?name=%EE%80%80", "junk", 400, "U+E000"),
            ("/challenges/2027-01-02/scores?name=a%EF%BF%BDb", "junk", 400, "U+FFFD"),
            ("/challenges/2027-01-02/scores?name=a%0Ab", "junk", 400, "U+000A"),
            ("/challenges/2027-01-02/scores?name=ana", "empty", 400, "holds no replay"),
            ("/challenges/2027-01-02/scores?name=ana", "oversized", 413, "at most 256 KB"),
            ("/challenges/2027-01-02/scores?name=ana", "oversized-unannounced", 413, "at most 256 KB"),
            ("/challenges/2027-01-02/scores?name=ana", "junk", 400, "replay"),
        };
        foreach (var kind in TestDatabase.Kinds)
        {
            // The kind goes first to match the theory's parameters; the rest keeps the table's
            // order.
            foreach (var (path, body, status, says) in table)
            {
                cases.Add(kind, path, body, status, says);
            }
        }

        return cases;
    }

    /// <summary>
    /// Error texts are matched by a fragment, so wording around it may change, but the status and
    /// the "error" property are fixed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task BadInputGetsOneLineAndStoresNothing(string kind, string path, string body, int status, string says)
    {
        using var database = new TestDatabase(kind);
        await using var host = new LeaderboardHost(database);
        using var client = host.CreateClient();

        using var answer = await client.PostAsync(path, Body(body));

        Assert.Equal(status, (int)answer.StatusCode);
        var error = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString()!;
        Assert.Contains(says, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
        // The boards of today, tomorrow and the closed day are all read, because the table's rows
        // aim at each of them.
        Assert.Equal("[]", await client.GetStringAsync("/challenges/2027-01-02/top"));
        Assert.Equal("[]", await client.GetStringAsync("/challenges/2027-01-03/top"));
        Assert.Equal("[]", await client.GetStringAsync("/challenges/2026-12-31/top"));
    }

    /// <summary>
    /// One below and one above the accepted range, a negative number and a word: each must give 400
    /// rather than be clamped to a usable count.
    /// </summary>
    [Theory]
    [InlineData("?count=0")]
    [InlineData("?count=101")]
    [InlineData("?count=-5")]
    [InlineData("?count=many")]
    public async Task TheBoardsLengthIsBounded(string query)
    {
        using var database = new TestDatabase(TestDatabase.Sqlite);
        await using var host = new LeaderboardHost(database);
        using var client = host.CreateClient();

        using var answer = await client.GetAsync("/challenges/2027-01-02/top" + query);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    [Fact]
    public async Task AnAddressThatSubmitsTooOftenIsToldToWaitBeforeItsBodyIsRead()
    {
        using var database = new TestDatabase(TestDatabase.Sqlite);
        // Replaces the host's usual 1000 a minute, which keeps the limit out of the other tests'
        // way.
        await using var host = new LeaderboardHost(database, new Dictionary<string, string?> { ["SubmissionsPerMinute"] = "2" });
        using var client = host.CreateClient();

        var statuses = new List<HttpStatusCode>();
        // With a limit of 2, the first two posts reach the replay check and get 400, and the third
        // gets 429. Refused submissions therefore count towards the limit as well.
        for (var i = 0; i < 3; i++)
        {
            using var answer = await client.PostAsync("/challenges/2027-01-02/scores?name=ana", new ByteArrayContent(Junk));
            statuses.Add(answer.StatusCode);
        }

        // Over the limit, a body that would otherwise earn 413 gets 429, which shows that the
        // limit is applied before the size.
        using var oversized = await client.PostAsync("/challenges/2027-01-02/scores?name=ana", Body("oversized"));
        Assert.Equal([HttpStatusCode.BadRequest, HttpStatusCode.BadRequest, HttpStatusCode.TooManyRequests], statuses);
        Assert.Equal(HttpStatusCode.TooManyRequests, oversized.StatusCode);
        // Reading the board is not held back by the submission limit.
        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/challenges/2027-01-02/top")).StatusCode);
    }

    /// <summary>
    /// The announced oversized body is 262145 bytes, one more than 256 KB, to test the exact edge.
    /// Any keyword not listed gives the three junk bytes.
    /// </summary>
    private static HttpContent Body(string kind) => kind switch
    {
        "empty" => new ByteArrayContent([]),
        "oversized" => new ByteArrayContent(new byte[(256 * 1024) + 1]),
        "oversized-unannounced" => new StreamContent(new UnannouncedStream(new byte[1024 * 1024])),
        _ => new ByteArrayContent(Junk),
    };

    /// <summary>A body whose length is not told in advance (sent in chunks), so the service finds out only by reading.</summary>
    private sealed class UnannouncedStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent works out a Content-Length only from a seekable stream; without this
        /// override the 1 MB length would be announced and the case would repeat "oversized".
        /// </summary>
        public override bool CanSeek => false;
    }
}
