using System.Text.Json;
using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Replays;
using Burrow.Game.Challenges;
using Burrow.Game.StaticData;
using Burrow.Replay;

namespace Burrow.Leaderboard.Verification;

/// <summary>
/// Verifies a replay with the game's own code: reads it (bounded and checked whole by <see cref="ReplayFile.Read"/>),
/// holds its content version, length and start against the day's challenge, plays it frame by frame in a runtime of
/// its own (checking the deadline between frames), and accepts it only when its play ends in exactly the frames,
/// score, record and report it claims. A challenge is one dig: a replay that digs more than once is refused, and
/// its frames are those up to the dig's verdict.
/// </summary>
public sealed class GameReplayVerifier : IReplayVerifier
{
    public VerifiedRun Verify(ReadOnlyMemory<byte> replayBytes, DailyChallenge challenge, VerificationBounds bounds, CancellationToken deadline)
    {
        ReplayFile replay;
        try
        {
            replay = ReplayFile.Read(replayBytes.ToArray());
        }
        catch (ReplayFormatException e)
        {
            throw new ReplayRefusedException(ReplayFault.Unreadable, e.Message);
        }

        var content = ContentVersion.Current;
        if (replay.Setup.ContentVersion != content)
        {
            throw new ReplayRefusedException(
                ReplayFault.OtherContentVersion, $"the replay was recorded on content version {replay.Setup.ContentVersion}; this service plays version {content}");
        }

        if (replay.Claim.Frames > bounds.MaxFrames)
        {
            throw new ReplayRefusedException(ReplayFault.TooLong, $"the replay runs {replay.Claim.Frames} frames; at most {bounds.MaxFrames} are played");
        }

        if (ChallengeStart.Mismatch(replay, challenge) is { } mismatch)
        {
            throw new ReplayRefusedException(ReplayFault.OtherChallenge, mismatch);
        }

        ReplayOutcome outcome;
        try
        {
            outcome = Play(replay, deadline);
        }
        catch (ReplayFormatException e)
        {
            // The frame stream is read as it plays: a fault deep in it shows only there.
            throw new ReplayRefusedException(ReplayFault.Unreadable, e.Message);
        }

        if (!outcome.MatchesClaim)
        {
            throw new ReplayRefusedException(
                ReplayFault.ForgedResult,
                $"the replay claims a score of {replay.Claim.Score} in {replay.Claim.Frames} frames; played here it scores {outcome.Score} in {outcome.Frames}, and its record or report differ");
        }

        var (digs, verdictFrame) = Digs(outcome.Report);
        if (digs > 1)
        {
            throw new ReplayRefusedException(ReplayFault.OtherChallenge, $"a challenge is one dig; the replay digs {digs} times");
        }

        // Ties go to the quicker dig: its frames run to the verdict, not to whenever the player closed the game.
        return new VerifiedRun(outcome.Score, verdictFrame ?? outcome.Frames, outcome.RecordHash);
    }

    private static ReplayOutcome Play(ReplayFile replay, CancellationToken deadline)
    {
        var store = ReplayRunner.StartingStore(replay);
        var runtime = new Runtime(replay.Setup.Seed);
        var session = ReplaySession.Start(replay, runtime, store, store.ToUtf8, new ErrorTally());
        while (!session.Done)
        {
            deadline.ThrowIfCancellationRequested();
            session.Step();
        }

        return session.Finish();
    }

    /// <summary>The digs in a replay's report, and the frame of the first one's verdict.</summary>
    private static (int Count, long? VerdictFrame) Digs(string report)
    {
        using var document = JsonDocument.Parse(report);
        var digs = document.RootElement.GetProperty("digs");
        return (digs.GetArrayLength(), digs.GetArrayLength() > 0 ? digs[0].GetProperty("verdict").GetInt64() : null);
    }
}
