namespace Burrow.Game.DailyDig;

/// <summary>
/// Where the panel's rows come from. Requests return at once; their answers arrive later, from any thread, and the
/// panel takes them on the frame loop once a frame (<see cref="TryTake"/> allocates nothing when there is none).
/// </summary>
public interface ILeaderboardFeed
{
    /// <summary>The phrase key of the line over the list while the panel waits for the rows.</summary>
    string SourceLine { get; }

    /// <summary>The phrase key of the line over the rows once they came: where they come from.</summary>
    string BoardLine { get; }

    /// <summary>Asks for the board of <paramref name="day"/>; marks the rows named <paramref name="player"/>.</summary>
    void Request(DateOnly day, string player);

    bool TryTake(out LeaderboardAnswer answer);
}
