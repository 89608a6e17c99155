namespace Burrow.Game.DailyDig;

/// <summary>
/// What a board source answered: the day's rows, or the phrase key of the one line the panel shows instead (the
/// service is down, slow or sent what the game refuses); a submission's answer carries the rank it placed the dig at.
/// </summary>
public sealed class LeaderboardAnswer
{
    private LeaderboardAnswer(IReadOnlyList<LeaderboardRow> rows, string? problem, int? placedRank)
    {
        Rows = rows;
        Problem = problem;
        PlacedRank = placedRank;
    }

    public IReadOnlyList<LeaderboardRow> Rows { get; }

    /// <summary>The phrase key of the line shown in place of the rows, or null.</summary>
    public string? Problem { get; }

    /// <summary>The rank the service placed a submitted dig at; null for a board's answer.</summary>
    public int? PlacedRank { get; }

    /// <summary>Whether the answer is a submission's (placed or refused) rather than a board's.</summary>
    public bool OfSubmission { get; private init; }

    public static LeaderboardAnswer Board(IReadOnlyList<LeaderboardRow> rows) => new(rows, null, null);

    public static LeaderboardAnswer Failed(string problem, bool ofSubmission = false) => new([], problem, null) { OfSubmission = ofSubmission };

    public static LeaderboardAnswer Placed(int rank) => new([], null, rank) { OfSubmission = true };
}
