namespace Burrow.Autoplay;

/// <summary>One level's figures over every seed of a balance run: means of the attempts, coins, best shovel and dig length.</summary>
internal sealed record BalanceLevel(int Level, int Entry, double Attempts, double MaxAttempts, double CoinsAfter, double BestShovel, double DigSeconds, int Runs, int Won);
