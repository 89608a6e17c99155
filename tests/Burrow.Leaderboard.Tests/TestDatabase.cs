using Npgsql;

namespace Burrow.Leaderboard.Tests;

/// <summary>
/// A fresh, empty database of one kind for one test: a SQLite file in a folder of its own, or a database of its own
/// on the PostgreSQL server that BURROW_TEST_POSTGRES names (.ci/run starts one), dropped afterwards.
/// </summary>
public sealed class TestDatabase : IDisposable
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    private const string ServerVariable = "BURROW_TEST_POSTGRES";

    private readonly string? _folder;
    private readonly string? _postgresName;

    public TestDatabase(string kind)
    {
        Kind = kind;
        if (kind == Sqlite)
        {
            _folder = Directory.CreateTempSubdirectory("burrow-board-").FullName;
            Setting = Path.Combine(_folder, "leaderboard.db");
            return;
        }

        var server = Environment.GetEnvironmentVariable(ServerVariable)
            ?? throw new InvalidOperationException(ServerVariable + " names no PostgreSQL server");
        _postgresName = "burrow_test_" + Guid.NewGuid().ToString("N");
        Admin($"CREATE DATABASE {_postgresName}");
        Setting = new NpgsqlConnectionStringBuilder(server) { Database = _postgresName, Pooling = false }.ToString();
    }

    /// <summary>Every kind these tests can reach here: SQLite always, PostgreSQL when a server is named.</summary>
    public static TheoryData<string> Kinds
    {
        get
        {
            var kinds = new TheoryData<string> { Sqlite };
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ServerVariable)))
            {
                kinds.Add(Postgres);
            }

            return kinds;
        }
    }

    public string Kind { get; }

    /// <summary>The service's "database" setting for this database.</summary>
    public string Setting { get; }

    /// <summary>Bytes the database takes on disk now.</summary>
    public long Size()
    {
        if (_folder is not null)
        {
            return Directory.GetFiles(_folder).Sum(f => new FileInfo(f).Length);
        }

        using var connection = new NpgsqlConnection(Setting);
        connection.Open();
        using var query = new NpgsqlCommand("SELECT pg_database_size(current_database())", connection);
        return (long)query.ExecuteScalar()!;
    }

    public void Dispose()
    {
        if (_folder is not null)
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(_folder, recursive: true);
        }
        else
        {
            NpgsqlConnection.ClearAllPools();
            Admin($"DROP DATABASE IF EXISTS {_postgresName} WITH (FORCE)");
        }
    }

    private static void Admin(string sql)
    {
        using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable(ServerVariable));
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
