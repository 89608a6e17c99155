namespace Burrow.Leaderboard.Storage;

/// <summary>Brings the database's schema up to date when the service starts, before it serves a request.</summary>
public sealed class MigrationRunner(ScoreDatabase database, ILogger<MigrationRunner> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        var applied = await Migrations.ApplyAsync(database, cancellationToken);
        log.LogInformation("{Store}: schema at version {Version} ({Applied} applied now)",
            database.IsPostgres ? "PostgreSQL" : "SQLite", Migrations.Steps.Count, applied.Count);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
