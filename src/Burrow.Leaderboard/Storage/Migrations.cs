using System.Data.Common;

namespace Burrow.Leaderboard.Storage;

/// <summary>
/// The schema as numbered steps, applied at start in order, each once: the table schema_migrations records the
/// versions applied. A step is only ever added, never edited, once it has shipped.
/// </summary>
public static class Migrations
{
    /// <summary>The steps by version, from 1.</summary>
    public static readonly IReadOnlyList<string> Steps =
    [
        """
        CREATE TABLE scores (
            day TEXT NOT NULL,
            name TEXT NOT NULL,
            score BIGINT NOT NULL,
            frames BIGINT NOT NULL,
            replay_hash TEXT NOT NULL,
            record_hash TEXT NOT NULL,
            submitted_at BIGINT NOT NULL,
            PRIMARY KEY (day, name)
        );
        CREATE INDEX scores_by_rank ON scores (day, score DESC, frames, submitted_at);
        CREATE UNIQUE INDEX scores_by_replay ON scores (day, replay_hash);
        """,
    ];

    /// <summary>
    /// Applies every step the database lacks, each with its record in one transaction; the versions applied. Replicas
    /// that start together may race for a step: the one that loses finds the step recorded and goes on.
    /// </summary>
    public static async Task<IReadOnlyList<int>> ApplyAsync(ScoreDatabase database, CancellationToken cancel)
    {
        await using var connection = await database.ConnectAsync(cancel);
        await CreateRecordTableAsync(connection, cancel);
        var applied = new List<int>();
        for (var version = 1; version <= Steps.Count; version++)
        {
            await using var transaction = await connection.BeginTransactionAsync(cancel);
            if (await HasAsync(connection, transaction, version, cancel))
            {
                await transaction.RollbackAsync(cancel);
                continue;
            }

            try
            {
                await using (var step = Sql.Command(connection, transaction, Steps[version - 1]))
                {
                    await step.ExecuteNonQueryAsync(cancel);
                }

                await using (var record = Sql.Command(
                    connection, transaction, "INSERT INTO schema_migrations (version, applied_at) VALUES (@version, @at)",
                    ("version", version), ("at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())))
                {
                    await record.ExecuteNonQueryAsync(cancel);
                }

                await transaction.CommitAsync(cancel);
                applied.Add(version);
            }
            catch (DbException)
            {
                await transaction.RollbackAsync(cancel);
                if (!await AppliedElsewhereAsync(database, version, cancel))
                {
                    throw;
                }
            }
        }

        return applied;
    }

    private static async Task CreateRecordTableAsync(DbConnection connection, CancellationToken cancel)
    {
        const string create = "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)";
        try
        {
            await using var table = Sql.Command(connection, null, create);
            await table.ExecuteNonQueryAsync(cancel);
        }
        catch (DbException)
        {
            // PostgreSQL can fail one of two concurrent IF NOT EXISTS creations; by now the other's table stands.
            await using var again = Sql.Command(connection, null, create);
            await again.ExecuteNonQueryAsync(cancel);
        }
    }

    private static async Task<bool> AppliedElsewhereAsync(ScoreDatabase database, int version, CancellationToken cancel)
    {
        await using var connection = await database.ConnectAsync(cancel);
        return await HasAsync(connection, null, version, cancel);
    }

    private static async Task<bool> HasAsync(DbConnection connection, DbTransaction? transaction, int version, CancellationToken cancel)
    {
        await using var query = Sql.Command(connection, transaction, "SELECT COUNT(*) FROM schema_migrations WHERE version = @version", ("version", version));
        return Convert.ToInt64(await query.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }
}
