namespace Burrow.Game.DailyDig;

/// <summary>One row of a day's board: the rank, the player's name and score, and whether it is the player's own row.</summary>
public readonly record struct LeaderboardRow(int Rank, string Name, long Score, bool Mine);
