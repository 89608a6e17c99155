using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Burrow.Leaderboard.Storage;

/// <summary>
/// Where the scores live: a SQLite file, or a PostgreSQL server given by a connection string. Both run the same
/// parameterised SQL; only opening a connection differs.
/// </summary>
public sealed class ScoreDatabase : IDisposable
{
    private readonly NpgsqlDataSource? _postgres;
    private readonly string? _sqlite;

    private ScoreDatabase(NpgsqlDataSource? postgres, string? sqlite)
    {
        _postgres = postgres;
        _sqlite = sqlite;
    }

    public bool IsPostgres => _postgres is not null;

    /// <summary>
    /// A PostgreSQL connection string (it holds a "=", as in "Host=…;Database=…") opens that server; anything else is
    /// the path of a SQLite file, made when missing.
    /// </summary>
    public static ScoreDatabase Open(string database)
    {
        if (database.Contains('=', StringComparison.Ordinal))
        {
            return new ScoreDatabase(NpgsqlDataSource.Create(database), null);
        }

        var path = Path.GetFullPath(database);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var sqlite = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using (var first = new SqliteConnection(sqlite))
        {
            first.Open();
            // Readers then never wait for the writer, and a write waits its turn instead of failing at once.
            using var wal = first.CreateCommand();
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            wal.ExecuteNonQuery();
        }

        return new ScoreDatabase(null, sqlite);
    }

    public async Task<DbConnection> ConnectAsync(CancellationToken cancel)
    {
        if (_postgres is not null)
        {
            return await _postgres.OpenConnectionAsync(cancel);
        }

        var connection = new SqliteConnection(_sqlite);
        await connection.OpenAsync(cancel);
        return connection;
    }

    public void Dispose() => _postgres?.Dispose();
}
