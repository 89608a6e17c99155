namespace Burrow.Leaderboard.Storage;

/// <summary>One verified score of a day's challenge, as stored: the replay's and the final record's hashes beside it.</summary>
public sealed record ScoreEntry(string Day, string Name, long Score, long Frames, string ReplayHash, string RecordHash, long SubmittedAt);
