namespace Burrow.Leaderboard.Verification;

/// <summary>
/// How much one verification may take: at most <paramref name="MaxFrames"/> frames of play, and it is given up when
/// <paramref name="Deadline"/> has passed since its play began.
/// </summary>
public sealed record VerificationBounds(int MaxFrames, TimeSpan Deadline);
