namespace Burrow.Leaderboard.Storage;

public enum SubmitOutcome
{
    /// <summary>The name's first score of the day, or better than its best: it stands on the board.</summary>
    Stored,

    /// <summary>The name already holds a score of the day at least as good; that one stays.</summary>
    KeptBest,

    /// <summary>The same replay already stands on the day's board (under this or another name).</summary>
    ReplayTaken,
}
