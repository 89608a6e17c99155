using Burrow.Leaderboard.Verification;

namespace Burrow.Leaderboard;

/// <summary>
/// The service's settings, from configuration (appsettings.json, the environment, the command line):
/// "database" (a PostgreSQL connection string, or a SQLite file; default leaderboard.db beside the service) and the
/// "Leaderboard" section's limits.
/// </summary>
public sealed class LeaderboardSettings
{
    public const int MaxReplayBytes = 256 * 1024;
    public const int MaxCount = 100;
    public const int DefaultCount = 10;

    public string Database { get; init; } = Path.Combine(AppContext.BaseDirectory, "leaderboard.db");

    /// <summary>Submissions one address may make a minute.</summary>
    public int SubmissionsPerMinute { get; init; } = 10;

    /// <summary>Threads that play replays; by default one a core.</summary>
    public int Verifiers { get; init; } = Environment.ProcessorCount;

    /// <summary>Submissions that may wait for a verifier before more are turned away.</summary>
    public int PendingVerifications { get; init; } = 64;

    /// <summary>Frames one replay may last: 10 minutes of play at 60 frames a second.</summary>
    public int MaxFrames { get; init; } = 36_000;

    public double DeadlineSeconds { get; init; } = 10;

    /// <summary>Days back from today (UTC) whose challenge still takes submissions: yesterday's, for a dig begun before midnight.</summary>
    public int OpenDaysBack { get; init; } = 1;

    public VerificationBounds Bounds => new(MaxFrames, TimeSpan.FromSeconds(DeadlineSeconds));

    public static LeaderboardSettings From(IConfiguration configuration)
    {
        var section = configuration.GetSection("Leaderboard");
        var defaults = new LeaderboardSettings();
        var settings = new LeaderboardSettings
        {
            Database = configuration["database"] is { Length: > 0 } database ? database : defaults.Database,
            SubmissionsPerMinute = section.GetValue(nameof(SubmissionsPerMinute), defaults.SubmissionsPerMinute),
            Verifiers = section.GetValue(nameof(Verifiers), defaults.Verifiers),
            PendingVerifications = section.GetValue(nameof(PendingVerifications), defaults.PendingVerifications),
            MaxFrames = section.GetValue(nameof(MaxFrames), defaults.MaxFrames),
            DeadlineSeconds = section.GetValue(nameof(DeadlineSeconds), defaults.DeadlineSeconds),
            OpenDaysBack = section.GetValue(nameof(OpenDaysBack), defaults.OpenDaysBack),
        };
        if (settings.SubmissionsPerMinute < 1 || settings.Verifiers < 1 || settings.PendingVerifications < 1 || settings.MaxFrames < 1
            || settings.DeadlineSeconds <= 0 || settings.OpenDaysBack < 0)
        {
            throw new InvalidOperationException(
                "Leaderboard settings: SubmissionsPerMinute, Verifiers, PendingVerifications, MaxFrames and DeadlineSeconds must be positive, OpenDaysBack not negative");
        }

        return settings;
    }
}
