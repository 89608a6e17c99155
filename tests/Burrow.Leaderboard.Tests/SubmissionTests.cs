/*
 * Posts recorded replays to the in-process service and checks what it stores, ranks or refuses, on
 * each database kind. Honest replays come from ChallengeReplays, which records each combination of
 * day, wait and linger once and shares it between tests. For refusals, Refused() names a change
 * and the expected answer, and Changed() turns the honest replay into the bytes to send. Two of
 * those cases leave the replay alone and tighten the host's settings instead. The case names tie
 * the table, the settings switch and Changed() together, so they must be spelled alike in all
 * three.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;
using Burrow.Replay;
using SavedRecord = Burrow.Game.Persistence.Storage;

namespace Burrow.Leaderboard.Tests;

/// <summary>Replays of the day's challenge, recorded in the real game, sent to the real service over each database.</summary>
public sealed class SubmissionTests
{
    private const string Today = LeaderboardHost.Today;
    /// <summary>
    /// The day before the host's stopped clock, which is still open for submissions.
    /// </summary>
    private const string Yesterday = "2027-01-01";

    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task AnHonestReplayIsRankedByWhatItsPlayHereScores(string kind)
    {
        using var database = new TestDatabase(kind);
        await using var host = new LeaderboardHost(database);
        using var client = host.CreateClient();
        var replay = ChallengeReplays.Of(Today);

        // The name has outer spaces and an e followed by a combining diaeresis; the board must
        // show it trimmed and composed into one letter.
        using var placed = await LeaderboardHost.Post(client, Today, " Zoe\u0308 ", replay.ToBytes());
        // The very same bytes under another name must be refused with a conflict, so a copied
        // replay earns no second row.
        using var again = await LeaderboardHost.Post(client, Today, "Bo", replay.ToBytes());
        // Yesterday's dig is accepted on yesterday's board, and the whole-text comparison of
        // today's board below shows that it does not leak there.
        using var yesterday = await LeaderboardHost.Post(client, Yesterday, "Bo", ChallengeReplays.Of(Yesterday).ToBytes());

        Assert.Equal(HttpStatusCode.Created, placed.StatusCode);
        Assert.Equal($$"""{"rank":1,"score":{{replay.Claim.Score}}}""", await placed.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        Assert.Equal(HttpStatusCode.Created, yesterday.StatusCode);
        Assert.Equal(
            $$"""[{"rank":1,"name":"Zoë","score":{{replay.Claim.Score}},"frames":{{replay.Claim.Frames}}}]""",
            await client.GetStringAsync($"/challenges/{Today}/top?count=5"));
    }

    /// <summary>
    /// The lingering replay keeps the game open 240 frames after the verdict, yet must be listed
    /// with the quick one's frame count, as the frames stop counting at the dig's end.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestDatabase.Kinds), MemberType = typeof(TestDatabase))]
    public async Task EqualScoresRankByTheDigsFewerFramesNotByTimeSpentAfterIt(string kind)
    {
        using var database = new TestDatabase(kind);
        await using var host = new LeaderboardHost(database);
        using var client = host.CreateClient();
        var quick = ChallengeReplays.Of(Today, wait: 30);
        var lingering = ChallengeReplays.Of(Today, wait: 30, linger: 240);
        var slow = ChallengeReplays.Of(Today, wait: 150);
        // Checks the recordings before the service is involved: ranking by frames is only tested
        // if both digs score the same and the later press takes more frames.
        Assert.True(quick.Claim.Score == slow.Claim.Score && quick.Claim.Frames < slow.Claim.Frames, "a later press should dig the same dig later");

        // Sent worst first, so each gets rank 1 on arrival: slow is alone, quick beats it, and
        // lingering ties with quick. Only the board read afterwards shows slow pushed down to 3.
        using var first = await LeaderboardHost.Post(client, Today, "slow", slow.ToBytes());
        using var second = await LeaderboardHost.Post(client, Today, "quick", quick.ToBytes());
        using var third = await LeaderboardHost.Post(client, Today, "lingering", lingering.ToBytes());

        int[] ranks = [await Rank(first), await Rank(second), await Rank(third)];
        Assert.Equal([1, 1, 1], ranks);
        var top = await client.GetFromJsonAsync<JsonElement>($"/challenges/{Today}/top");
        Assert.Equal(
            [("lingering", 1, quick.Claim.Frames), ("quick", 1, quick.Claim.Frames), ("slow", 3, slow.Claim.Frames)],
            top.EnumerateArray().Select(r => (r.GetProperty("name").GetString(), r.GetProperty("rank").GetInt32(), r.GetProperty("frames").GetInt32())));
    }

    public static TheoryData<string, string, int, string> Refused()
    {
        var cases = new TheoryData<string, string, int, string>();
        // Each text is a fragment of the expected error and tells which check refused the replay,
        // since many rows share status 422. Numbers in it come from the matching change, such as
        // the 500 coins or the 100 frames.
        var table = new (string Case, int Status, string Says)[]
        {
            ("claims more coins", 422, "claims a score of"),
            ("claims another record", 422, "its record or report differ"),
            ("a flipped byte", 400, "checksum"),
            ("cut in half", 400, "replay"),
            ("garbage frames under a good checksum", 400, "replay"),
            ("a starting record that is no record", 400, "replay"),
            ("yesterday's dig", 422, "is not of the challenge of 2027-01-02"),
            ("other content", 422, "content version 00000000deadbeef"),
            ("brings its own coins", 422, "starts with 500 coins"),
            ("brings its own shovels", 422, "board differs at cell 9"),
            ("developer tools on", 422, "developer tools"),
            ("a level trial", 422, "as a level trial"),
            ("offline shovels waiting", 422, "offline shovels waiting"),
            ("a clock set a day ahead", 422, "clock is set 86400 s off"),
            ("over the frame cap", 422, "at most 100 are played"),
            ("past the deadline", 422, "took longer than"),
        };
        // Every change is tried against each database kind, since the test also checks that
        // nothing was stored.
        foreach (var kind in TestDatabase.Kinds)
        {
            foreach (var (name, status, says) in table)
            {
                cases.Add(kind, name, status, says);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AReplayThatIsNotAnHonestPlayOfTheDayIsRefusedAndStoresNothing(string kind, string change, int status, string says)
    {
        using var database = new TestDatabase(kind);
        // These two cases send the honest replay unchanged and lower the service's limits until it
        // is too long or too slow to play. The host adds the "Leaderboard:" prefix to the keys;
        // null keeps its defaults.
        var settings = change switch
        {
            "over the frame cap" => new Dictionary<string, string?> { ["MaxFrames"] = "100" },
            "past the deadline" => new Dictionary<string, string?> { ["DeadlineSeconds"] = "0.000000001" },
            _ => null,
        };
        await using var host = new LeaderboardHost(database, settings);
        using var client = host.CreateClient();

        using var answer = await LeaderboardHost.Post(client, Today, "ana", Changed(ChallengeReplays.Of(Today), change));

        Assert.Equal(status, (int)answer.StatusCode);
        var error = (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("error").GetString()!;
        Assert.Contains(says, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
        // An error answer alone would not prove that no row was written first.
        Assert.Equal("[]", await client.GetStringAsync($"/challenges/{Today}/top"));
    }

    /// <summary>
    /// Changes made through With() are written out again by ToBytes, so the file is well formed
    /// with a matching checksum and only a later check can refuse it. The flipped byte and the cut
    /// are made in the finished bytes, where nothing corrects the checksum.
    /// </summary>
    private static byte[] Changed(ReplayFile honest, string change)
    {
        var bytes = honest.ToBytes();
        switch (change)
        {
            case "claims more coins":
                // The frames still play to the honest score, so the claim is 1000 more than the
                // service finds.
                return With(honest, claim: honest.Claim with { Score = honest.Claim.Score + 1000 });
            case "claims another record":
                return With(honest, claim: honest.Claim with { RecordHash = new string('0', 64) });
            case "a flipped byte":
                // Flips a single bit in the middle and keeps the length, so the checksum has to
                // notice it.
                bytes[bytes.Length / 2] ^= 0x20;
                return bytes;
            case "cut in half":
                return bytes[..(bytes.Length / 2)];
            case "garbage frames under a good checksum":
                // Random bytes as long as the honest frames, with a fixed seed so that each run
                // sends the same garbage. With() always keeps the honest frames, so the file is
                // built here directly.
                var garbage = new byte[honest.FrameStream.Length];
                new Random(7).NextBytes(garbage);
                return new ReplayFile(honest.Setup, honest.StartingRecord, garbage, honest.Claim).ToBytes();
            case "a starting record that is no record":
                // JSON that breaks off inside an array.
                return With(honest, record: "{\"GameName\": [1, 2"u8.ToArray());
            case "yesterday's dig":
                // An honest replay, wrong only because it is posted to today's challenge.
                return ChallengeReplays.Of(Yesterday).ToBytes();
            case "other content":
                return With(honest, setup: honest.Setup with { ContentVersion = "00000000deadbeef" });
            case "brings its own coins":
                return With(honest, record: Edited(honest.StartingRecord, r => r.SetSoft(500)));
            case "brings its own shovels":
                // Changes cell 9 of the starting board, the cell the expected error names.
                return With(honest, record: Edited(honest.StartingRecord, r => r.SetInt(Burrow.Game.Board.Grid.CellKey(9), 16)));
            case "offline shovels waiting":
                // About a month before the host's clock, so that shovels have had time to gather
                // while away.
                return With(honest, record: Edited(honest.StartingRecord, r => r.SetLastRewardTakingTime(new DateTime(2026, 12, 1))));
            case "a clock set a day ahead":
                // Recorded afresh rather than edited, because the jump happens during play: at
                // frame 60 the clock correction grows by one day, the 86400 s in the expected
                // error.
                return ChallengeReplays.WithClockJump(Today).ToBytes();
            case "a level trial":
                return With(honest, setup: honest.Setup with { LevelTrial = true });
            case "developer tools on":
                return With(honest, setup: honest.Setup with { DeveloperTools = true });
            // Reached by the two cases that change the host's settings. A misspelled case name
            // would land here too, and its test would fail because the honest replay is accepted.
            default:
                return bytes;
        }
    }

    /// <summary>
    /// Parts left null are taken from the honest replay, so each case differs from it in just the
    /// part it names.
    /// </summary>
    private static byte[] With(ReplayFile honest, ReplaySetup? setup = null, byte[]? record = null, ReplayClaim? claim = null) =>
        new ReplayFile(setup ?? honest.Setup, record ?? honest.StartingRecord, honest.FrameStream, claim ?? honest.Claim).ToBytes();

    /// <summary>
    /// Opens the record's bytes as the game's own saved record, so a change is stored in the form
    /// the game reads. Save() must run before ToUtf8(), or a change still held back by the delayed
    /// mode could be missing from the result.
    /// </summary>
    private static byte[] Edited(byte[] record, Action<SavedRecord> change)
    {
        var store = MemorySettingsStore.FromUtf8(record);
        var saved = new SavedRecord(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        change(saved);
        saved.Save();
        return store.ToUtf8();
    }

    /// <summary>
    /// GetProperty throws if the answer has no rank, so a refused submission fails the test here
    /// instead of passing as some default rank.
    /// </summary>
    private static async Task<int> Rank(HttpResponseMessage answer) =>
        (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("rank").GetInt32();
}
