/*
 * Maps two routes onto the score store: one takes a replay and ranks it, the other lists a day's
 * best. A submission passes the cheap checks first (day, whether it is open, name, body size), so
 * that only a plausible one takes a place in the verification queue. The handler then awaits the
 * verifier's run, stores an entry built from it and asks the store for the rank. Both handlers
 * turn the day into its canonical text before using it as the store's key.
 */
using System.Security.Cryptography;
using Burrow.Game.Challenges;
using Burrow.Leaderboard.Storage;
using Burrow.Leaderboard.Verification;

namespace Burrow.Leaderboard.Submissions;

/// <summary>
/// POST /challenges/{day}/scores?name=NAME with the replay file as the body: played here, ranked by what it really
/// scored. GET /challenges/{day}/top?count=N: the day's board. Every refusal is a 4xx (or 503 when busy) with one line
/// in {"error": …}, and stores nothing.
/// </summary>
public static class ScoreEndpoints
{
    /// <summary>
    /// The rate limiter must have a policy registered under this name, or requests to the
    /// submission route fail; the read route carries none.
    /// </summary>
    public const string SubmissionPolicy = "submissions";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/challenges/{day}/scores", SubmitAsync).RequireRateLimiting(SubmissionPolicy);
        routes.MapGet("/challenges/{day}/top", TopAsync);
    }

    private static async Task<IResult> SubmitAsync(
        string day, string? name, HttpRequest request, ChallengeBook challenges, VerificationQueue verifiers, ScoreStore store,
        TimeProvider clock, CancellationToken cancel)
    {
        if (!ChallengeDay.TryParse(day, out var date))
        {
            return Refuse(StatusCodes.Status400BadRequest, $"'{Cut(day)}' is no day: days are written {ChallengeDay.Format}");
        }

        if (challenges.Closed(date) is { } closed)
        {
            return Refuse(StatusCodes.Status422UnprocessableEntity, closed);
        }

        if (PlayerName.Clean(name, out var problem) is not { } player)
        {
            return Refuse(StatusCodes.Status400BadRequest, problem);
        }

        // Null stands for a body over the limit, while an empty array is a body with nothing in
        // it, so the two get different answers.
        var replay = await BoundedBody.ReadAsync(request, LeaderboardSettings.MaxReplayBytes, cancel);
        if (replay is null)
        {
            return Refuse(StatusCodes.Status413PayloadTooLarge, $"a replay is at most {LeaderboardSettings.MaxReplayBytes / 1024} KB");
        }

        if (replay.Length == 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the body holds no replay");
        }

        VerifiedRun run;
        try
        {
            // A full queue throws from the call itself and a refusal arrives through the awaited
            // task; both must stay inside this try.
            run = await verifiers.VerifyAsync(replay, challenges.For(date), cancel);
        }
        catch (VerificationQueueFullException busy)
        {
            return Results.Json(new Refusal(busy.Message), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
        catch (ReplayRefusedException refused)
        {
            // Only bytes that cannot be read or played are a 400; a readable replay refused for
            // its content version, challenge, claim or length is a 422.
            return Refuse(refused.Fault == ReplayFault.Unreadable ? StatusCodes.Status400BadRequest : StatusCodes.Status422UnprocessableEntity, refused.Message);
        }

        var text = ChallengeDay.Text(date);
        // Score and frames come from the verifier's play, and the hash covers the body exactly as
        // received.
        var entry = new ScoreEntry(text, player, run.Score, run.Frames, Convert.ToHexStringLower(SHA256.HashData(replay)), run.RecordHash, clock.GetUtcNow().ToUnixTimeMilliseconds());
        // Any outcome but ReplayTaken goes on to the 201 below.
        if (await store.SubmitAsync(entry, cancel) == SubmitOutcome.ReplayTaken)
        {
            return Refuse(StatusCodes.Status409Conflict, "this replay is already on the board");
        }

        var rank = await store.RankAsync(text, player, run.Score, run.Frames, cancel);
        return Results.Json(new Placed(rank, run.Score), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> TopAsync(string day, int? count, ScoreStore store, CancellationToken cancel)
    {
        if (!ChallengeDay.TryParse(day, out var date))
        {
            return Refuse(StatusCodes.Status400BadRequest, $"'{Cut(day)}' is no day: days are written {ChallengeDay.Format}");
        }

        // Only a missing count gets the default; an explicit 0 is refused.
        var rows = count ?? LeaderboardSettings.DefaultCount;
        if (rows < 1 || rows > LeaderboardSettings.MaxCount)
        {
            return Refuse(StatusCodes.Status400BadRequest, $"count runs from 1 to {LeaderboardSettings.MaxCount}");
        }

        var top = await store.TopAsync(ChallengeDay.Text(date), rows, cancel);
        var board = new BoardRow[top.Count];
        for (var i = 0; i < board.Length; i++)
        {
            board[i] = new BoardRow(top[i].Rank, top[i].Name, top[i].Score, top[i].Frames);
        }

        return Results.Json(board);
    }

    private static IResult Refuse(int status, string line) => Results.Json(new Refusal(line), statusCode: status);

    /// <summary>
    /// Bounds the echoed input to 20 characters: 25 become the first 19 and an ellipsis.
    /// </summary>
    private static string Cut(string text) => text.Length <= 20 ? text : text[..19] + "…";

    private sealed record Refusal(string Error);

    private sealed record Placed(int Rank, long Score);

    private sealed record BoardRow(int Rank, string Name, long Score, long Frames);
}
