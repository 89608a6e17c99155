/*
 * Keeps one row per name and day in the scores table and derives ranks from it on reading, so no
 * rank is ever stored. A submission passes a replay check and then a conditional upsert inside one
 * transaction, and the table's unique index on day and replay hash settles races that the check
 * misses. Each method opens its own connection and disposes it, so the database object is the only
 * state they share. The schema's migrations must have run before any call.
 */
using System.Data.Common;
using System.Globalization;

namespace Burrow.Leaderboard.Storage;

/// <summary>
/// The days' boards: each name keeps its best score of a day (higher score, then fewer frames), and a replay stands
/// on a day's board once.
/// </summary>
public sealed class ScoreStore(ScoreDatabase database)
{
    /// <summary>
    /// Strict on both parts, so an entry equal in score and frames isn't ahead. It must agree with
    /// the upsert's WHERE and the board's ORDER BY, or ranks and kept scores would drift apart.
    /// </summary>
    private const string Better = "(score > @score OR (score = @score AND frames < @frames))";

    public async Task<SubmitOutcome> SubmitAsync(ScoreEntry entry, CancellationToken cancel)
    {
        await using var connection = await database.ConnectAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var taken = Sql.Command(
            connection, transaction, "SELECT COUNT(*) FROM scores WHERE day = @day AND replay_hash = @replay",
            ("day", entry.Day), ("replay", entry.ReplayHash)))
        {
            // Checked before the upsert, so a name resending its standing replay gets ReplayTaken,
            // not KeptBest. Returning here disposes the transaction uncommitted.
            if (Count(await taken.ExecuteScalarAsync(cancel)) > 0)
            {
                return SubmitOutcome.ReplayTaken;
            }
        }

        int changed;
        try
        {
            // The conflict clause covers only the key (day, name); a replay hash already stored
            // under another name violates the other unique index and throws instead. An update
            // overwrites the old hash, so only the replay behind a name's current best counts as
            // standing.
            await using var upsert = Sql.Command(
                connection, transaction,
                """
                INSERT INTO scores (day, name, score, frames, replay_hash, record_hash, submitted_at)
                VALUES (@day, @name, @score, @frames, @replay, @record, @at)
                ON CONFLICT (day, name) DO UPDATE SET
                    score = excluded.score, frames = excluded.frames, replay_hash = excluded.replay_hash,
                    record_hash = excluded.record_hash, submitted_at = excluded.submitted_at
                WHERE excluded.score > scores.score OR (excluded.score = scores.score AND excluded.frames < scores.frames)
                """,
                ("day", entry.Day), ("name", entry.Name), ("score", entry.Score), ("frames", entry.Frames),
                ("replay", entry.ReplayHash), ("record", entry.RecordHash), ("at", entry.SubmittedAt));
            changed = await upsert.ExecuteNonQueryAsync(cancel);
        }
        catch (DbException)
        {
            // Another submission of the same replay may have been stored between the check and the insert.
            if (await ReplayStandsAsync(entry, cancel))
            {
                return SubmitOutcome.ReplayTaken;
            }

            throw;
        }

        await transaction.CommitAsync(cancel);
        // An insert or an improvement changes one row; when the WHERE refuses the update, the
        // count is 0.
        return changed > 0 ? SubmitOutcome.Stored : SubmitOutcome.KeptBest;
    }

    /// <summary>The rank a score earns on the day's board: one more than the entries of other names ahead of it.</summary>
    public async Task<int> RankAsync(string day, string name, long score, long frames, CancellationToken cancel)
    {
        await using var connection = await database.ConnectAsync(cancel);
        // Leaving out the name's own row keeps a stored best from pushing down its weaker new
        // score.
        await using var query = Sql.Command(
            connection, null, $"SELECT COUNT(*) FROM scores WHERE day = @day AND name <> @name AND {Better}",
            ("day", day), ("name", name), ("score", score), ("frames", frames));
        return 1 + (int)Count(await query.ExecuteScalarAsync(cancel));
    }

    /// <summary>The first <paramref name="count"/> rows of the day's board, best first.</summary>
    public async Task<IReadOnlyList<RankedScore>> TopAsync(string day, int count, CancellationToken cancel)
    {
        await using var connection = await database.ConnectAsync(cancel);
        await using var query = Sql.Command(
            connection, null,
            "SELECT name, score, frames FROM scores WHERE day = @day ORDER BY score DESC, frames, submitted_at, name LIMIT @count",
            ("day", day), ("count", count));
        await using var reader = await query.ExecuteReaderAsync(cancel);
        var rows = new List<RankedScore>();
        while (await reader.ReadAsync(cancel))
        {
            var score = reader.GetInt64(1);
            var frames = reader.GetInt64(2);
            // Scores 900, 700, 700, 600 with equal frames on the 700s rank 1, 2, 2, 4, which
            // matches RankAsync.
            var rank = rows.Count > 0 && rows[^1].Score == score && rows[^1].Frames == frames ? rows[^1].Rank : rows.Count + 1;
            rows.Add(new RankedScore(rank, reader.GetString(0), score, frames));
        }

        return rows;
    }

    /// <summary>Every stored score; for the figures of database size.</summary>
    public async Task<long> CountAsync(CancellationToken cancel)
    {
        await using var connection = await database.ConnectAsync(cancel);
        await using var query = Sql.Command(connection, null, "SELECT COUNT(*) FROM scores");
        return Count(await query.ExecuteScalarAsync(cancel));
    }

    private async Task<bool> ReplayStandsAsync(ScoreEntry entry, CancellationToken cancel)
    {
        // A fresh connection is needed because PostgreSQL refuses further commands in a
        // transaction after an error.
        await using var connection = await database.ConnectAsync(cancel);
        await using var query = Sql.Command(
            connection, null, "SELECT COUNT(*) FROM scores WHERE day = @day AND replay_hash = @replay",
            ("day", entry.Day), ("replay", entry.ReplayHash));
        return Count(await query.ExecuteScalarAsync(cancel)) > 0;
    }

    private static long Count(object? scalar) => Convert.ToInt64(scalar, CultureInfo.InvariantCulture);
}
