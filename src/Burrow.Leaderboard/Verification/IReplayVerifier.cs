using Burrow.Game.Challenges;

namespace Burrow.Leaderboard.Verification;

/// <summary>Plays a replay to its end and says what it really scored, or refuses it with a <see cref="ReplayRefusedException"/>.</summary>
public interface IReplayVerifier
{
    /// <summary>
    /// Runs synchronously on the calling thread (the game's runtime belongs to its thread), reads
    /// <paramref name="replay"/> as hostile input, plays it within <paramref name="bounds"/> (checking
    /// <paramref name="deadline"/> as it goes) and holds the result against what the replay claims.
    /// </summary>
    VerifiedRun Verify(ReadOnlyMemory<byte> replay, DailyChallenge challenge, VerificationBounds bounds, CancellationToken deadline);
}
