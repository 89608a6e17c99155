namespace Burrow.Leaderboard.Verification;

/// <summary>More submissions wait for a verifier than the queue holds; the client should try again shortly.</summary>
public sealed class VerificationQueueFullException() : Exception("the verifiers are busy; try again in a few seconds");
