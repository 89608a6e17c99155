using Burrow.Engine;

namespace Burrow.Game.DailyDig;

/// <summary>
/// What the program that runs the game hands the leaderboard panel, set on the run before the game starts: where the
/// board comes from, the player's name, the day, whether it can open the daily dig; and, back from the panel, the
/// player's wish to start a daily dig or leave its result. A run with none of it set (a replay being verified) shows
/// the panel as written: an empty list.
/// </summary>
public sealed class DailyDigLink
{
    public ILeaderboardFeed? Feed { get; set; }

    public string PlayerName { get; set; } = "Digger";

    /// <summary>The day whose board the panel shows: today's (UTC), or the daily dig's.</summary>
    public DateOnly Day { get; set; }

    /// <summary>Whether the program can open the daily dig from the panel's button.</summary>
    public bool CanStart { get; set; }

    /// <summary>Whether this run is the daily dig.</summary>
    public bool InDailyDig { get; set; }

    /// <summary>The daily dig's result once it reached its verdict; the panel then opens as its result screen.</summary>
    public DailyDigOutcome? Outcome { get; set; }

    /// <summary>Set by the panel's daily button: the program leaves this run for the daily dig after the frame.</summary>
    public bool StartRequested { get; private set; }

    /// <summary>Set by closing the daily dig's result: the program leaves the daily dig for the saved game after the frame.</summary>
    public bool BackRequested { get; private set; }

    public static DailyDigLink Of(Runtime runtime) => runtime.Service<DailyDigLink>();

    public void RequestStart()
    {
        if (CanStart && !InDailyDig)
        {
            StartRequested = true;
        }
    }

    public void RequestBack()
    {
        if (InDailyDig)
        {
            BackRequested = true;
        }
    }
}
