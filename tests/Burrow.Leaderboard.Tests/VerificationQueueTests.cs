/*
 * Drives a VerificationQueue over a verifier whose plays stop at a gate, so that a test decides
 * when a worker is busy and when it goes on. The Entered event tells the test that a play has
 * begun, Open lets plays through, and the score echoes the replay's first byte, which ties each
 * result to its own submission. Both tests declare the verifier before the queue, so the queue is
 * disposed first, while the gate's events still exist.
 */
using Burrow.Game.Challenges;
using Burrow.Leaderboard.Verification;
using Microsoft.Extensions.Logging.Abstractions;

namespace Burrow.Leaderboard.Tests;

/// <summary>The queue in front of the verifier threads: bounded, and a play that fails costs only its own submission.</summary>
public sealed class VerificationQueueTests
{
    private static readonly DailyChallenge Challenge = new(new DateOnly(2027, 1, 2), 1, 3, [1]);

    [Fact]
    public async Task AFullQueueTurnsASubmissionAwayAtOnceAndTheWaitingOnesStillPlay()
    {
        using var verifier = new GatedVerifier();
        using var queue = new VerificationQueue(verifier, new LeaderboardSettings { Verifiers = 1, PendingVerifications = 1 }, NullLogger<VerificationQueue>.Instance);

        var playing = queue.VerifyAsync(new byte[] { 1 }, Challenge, default);
        // Submission 1 must have left the queue for the only verifier before submission 2 can
        // count on the one pending place.
        verifier.Entered.Wait();
        var waiting = queue.VerifyAsync(new byte[] { 2 }, Challenge, default);

        // The refusal has to come from the call itself: the task is discarded, so one that failed
        // later would not satisfy this assertion.
        Assert.Throws<VerificationQueueFullException>(() => { _ = queue.VerifyAsync(new byte[] { 3 }, Challenge, default); });
        // The event stays set once set, so this one call releases both plays.
        verifier.Open.Set();
        Assert.Equal(1, (await playing).Score);
        Assert.Equal(2, (await waiting).Score);
    }

    [Fact]
    public async Task APlayThatThrowsIsRefusedAsUnplayableAndTheVerifierGoesOn()
    {
        using var verifier = new GatedVerifier { Throws = 9 };
        verifier.Open.Set();
        using var queue = new VerificationQueue(verifier, new LeaderboardSettings { Verifiers = 1 }, NullLogger<VerificationQueue>.Instance);

        var refused = await Assert.ThrowsAsync<ReplayRefusedException>(() => queue.VerifyAsync(new byte[] { 9 }, Challenge, default));

        Assert.Equal(ReplayFault.Unreadable, refused.Fault);
        // With a single verifier, this score arrives only if the thrown play left it working; 4
        // differs from 9, so this play returns.
        Assert.Equal(4, (await queue.VerifyAsync(new byte[] { 4 }, Challenge, default)).Score);
    }

    /// <summary>Scores a replay by its first byte, once its gate is open; throws on the byte <see cref="Throws"/>.</summary>
    private sealed class GatedVerifier : IReplayVerifier, IDisposable
    {
        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Open { get; } = new();

        /// <summary>
        /// The default of -1 equals no byte (0 to 255), so no play throws unless a test sets this.
        /// </summary>
        public int Throws { get; init; } = -1;

        public VerifiedRun Verify(ReadOnlyMemory<byte> replay, DailyChallenge challenge, VerificationBounds bounds, CancellationToken deadline)
        {
            Entered.Set();
            // A cancelled deadline ends this wait with an exception, so a gate left shut need not
            // block for ever.
            Open.Wait(deadline);
            var first = replay.Span[0];
            return first == Throws ? throw new IndexOutOfRangeException("a fault in play") : new VerifiedRun(first, 1, "record");
        }

        public void Dispose()
        {
            Entered.Dispose();
            Open.Dispose();
        }
    }
}
