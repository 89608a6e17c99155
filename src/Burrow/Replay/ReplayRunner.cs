using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Replays;
using Burrow.Engine.Storage;

namespace Burrow.Replay;

/// <summary>
/// Plays a replay headless with the game's own code, on a settings store in memory and touching no file: what the
/// leaderboard service verifies a score with and what <c>--replay FILE --headless</c> runs. The play is bounded in
/// frames, so in time; a replay the game cannot play (damaged, hostile, of other content, longer than the bound) is a
/// <see cref="ReplayFormatException"/> with one line. Runs on the calling thread; several threads may run at once.
/// </summary>
public static class ReplayRunner
{
    /// <summary>Half an hour of frames at 60 a second: far above a dig, well under a minute of work.</summary>
    public const int DefaultMaxFrames = 60 * 60 * 30;

    public static ReplayOutcome Run(byte[] replayBytes, int maxFrames = DefaultMaxFrames) => Run(ReplayFile.Read(replayBytes), maxFrames);

    public static ReplayOutcome Run(ReplayFile replay, int maxFrames = DefaultMaxFrames)
    {
        if (replay.Claim.Frames > maxFrames)
        {
            throw new ReplayFormatException($"the replay runs {replay.Claim.Frames} frames; at most {maxFrames} are played");
        }

        var store = StartingStore(replay);
        var runtime = new Runtime(replay.Setup.Seed);
        var session = ReplaySession.Start(replay, runtime, store, store.ToUtf8, new ErrorTally());
        while (!session.Done)
        {
            session.Step();
        }

        return session.Finish();
    }

    /// <summary>A store in memory holding the replay's starting record.</summary>
    public static MemorySettingsStore StartingStore(ReplayFile replay) =>
        replay.StartingRecord.Length == 0 ? new MemorySettingsStore() : MemorySettingsStore.FromUtf8(replay.StartingRecord);
}
