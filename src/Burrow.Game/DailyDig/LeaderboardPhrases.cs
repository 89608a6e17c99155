namespace Burrow.Game.DailyDig;

/// <summary>The phrase keys the leaderboard panel's status line and the daily dig's rank line take as answers come in.</summary>
public static class LeaderboardPhrases
{
    public const string Local = "leaderboard.local";
    public const string Service = "leaderboard.service";
    public const string Waiting = "leaderboard.waiting";
    public const string Slow = "leaderboard.slow";
    public const string Down = "leaderboard.down";
    public const string Refused = "leaderboard.refused";
    public const string Rank = "daily.rank";
    public const string RankWaiting = "daily.rank_waiting";
    public const string RankLocal = "daily.rank_local";
    public const string RankDown = "daily.rank_down";
    public const string RankRefused = "daily.rank_refused";

    public static readonly string[] All = [Local, Service, Waiting, Slow, Down, Refused, Rank, RankWaiting, RankLocal, RankDown, RankRefused];
}
