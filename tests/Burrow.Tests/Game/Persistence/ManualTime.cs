namespace Burrow.Tests.Game.Persistence;

/// <summary>A clock the test sets: local time in UTC, so that local dates are the dates given.</summary>
public sealed class ManualTime : TimeProvider
{
    private DateTimeOffset _now;

    public ManualTime(DateTime localNow) => Set(localNow);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Set(DateTime localNow) => _now = new DateTimeOffset(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified), TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;
}
