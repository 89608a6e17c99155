namespace Burrow.Leaderboard.Storage;

/// <summary>A row of a day's board: equal scores rank by fewer frames, and entries equal in both share a rank.</summary>
public sealed record RankedScore(int Rank, string Name, long Score, long Frames);
