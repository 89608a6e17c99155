using Burrow.Engine.Timing;

namespace Burrow.Engine.Replays;

/// <summary>
/// The wall clock a run's game reads (saved times, the offline reward): the time the run started plus the real
/// seconds its frames have advanced, plus a correction the window sets when the machine's clock has moved away from
/// it (a stalled or suspended machine, a clock set by hand). Frames and corrections are recorded, so a replay reads
/// the same times at the same moments. Local time is the run's start offset from UTC, held for the whole run.
/// </summary>
public sealed class RecordedClock : TimeProvider
{
    /// <summary>How far the machine's clock may drift from this one before the window sets it again.</summary>
    public static readonly TimeSpan FollowTolerance = TimeSpan.FromSeconds(2);

    private readonly Clock _frames;
    private readonly TimeZoneInfo _zone;

    public RecordedClock(Clock frames, DateTimeOffset startUtc, TimeSpan localOffset)
    {
        _frames = frames;
        StartUtc = startUtc.ToUniversalTime();
        LocalOffset = localOffset;
        _zone = TimeZoneInfo.CreateCustomTimeZone("burrow-run", localOffset, "run", "run");
    }

    public DateTimeOffset StartUtc { get; }

    public TimeSpan LocalOffset { get; }

    /// <summary>Milliseconds added to the start and the frames' time.</summary>
    public long CorrectionMilliseconds { get; set; }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override DateTimeOffset GetUtcNow() =>
        StartUtc.AddTicks((long)Math.Round(_frames.UnscaledElapsed * TimeSpan.TicksPerSecond) + (CorrectionMilliseconds * TimeSpan.TicksPerMillisecond));

    /// <summary>Sets the correction so that this clock reads <paramref name="wallUtc"/> again, when it is off by more than <see cref="FollowTolerance"/>.</summary>
    public void Follow(DateTimeOffset wallUtc)
    {
        var drift = wallUtc - GetUtcNow();
        if (drift > FollowTolerance || drift < -FollowTolerance)
        {
            CorrectionMilliseconds += (long)Math.Round(drift.TotalMilliseconds);
        }
    }
}
