namespace Burrow.Leaderboard.Verification;

/// <summary>What the service's own headless play of a replay ended in: the coins the dig earned, its frames and the final record's hash.</summary>
public sealed record VerifiedRun(long Score, long Frames, string RecordHash);
