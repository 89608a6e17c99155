using Burrow.Game.StaticData;

namespace Burrow.Game.Challenges;

/// <summary>
/// The dig everyone plays on one day: a level entry, a starting board (the content id of each cell from cell 0,
/// 0 empty) and the run's seed, all drawn from the day alone, so that the game and the leaderboard service derive the
/// same challenge without asking anyone.
/// </summary>
public sealed record DailyChallenge(DateOnly Day, int Seed, int LevelEntry, IReadOnlyList<int> Board)
{
    /// <summary>
    /// The challenge of <paramref name="day"/> under <paramref name="rules"/>. The draw is SplitMix64 over the day's
    /// number, which no runtime or library version changes, so a day keeps its challenge as long as the rules and
    /// the level list stay the same (which the content version of a replay vouches for).
    /// </summary>
    public static DailyChallenge For(DateOnly day, DailyChallengeRules rules)
    {
        var state = (ulong)day.DayNumber;
        var seed = (int)(Next(ref state) & int.MaxValue);
        var levelEntry = rules.FirstLevelEntry + Below(ref state, rules.LastLevelEntry - rules.FirstLevelEntry + 1);
        var shovels = rules.MinShovels + Below(ref state, rules.MaxShovels - rules.MinShovels + 1);
        var board = new int[shovels];
        for (var i = 0; i < board.Length; i++)
        {
            board[i] = 1 + Below(ref state, rules.MaxShovelLevel);
        }

        return new DailyChallenge(day, seed, levelEntry, board);
    }

    /// <summary>The challenge of <paramref name="day"/> from the content's own rules and level list.</summary>
    public static DailyChallenge For(DateOnly day, ContentFiles content) => For(day, DailyChallengeRules.Read(content));

    public bool Equals(DailyChallenge? other) =>
        other is not null && Day == other.Day && Seed == other.Seed && LevelEntry == other.LevelEntry && Board.SequenceEqual(other.Board);

    public override int GetHashCode() => HashCode.Combine(Day, Seed, LevelEntry, Board.Count);

    private static int Below(ref ulong state, int count) => (int)(Next(ref state) % (ulong)count);

    private static ulong Next(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
