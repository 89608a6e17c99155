namespace Burrow.Game.DailyDig;

/// <summary>
/// What the daily dig's result screen shows once the dig reached its verdict: the score, the player's best of the day
/// (this dig included) and the rank, which arrives later when a service answers (<see cref="RankLine"/> says what the
/// rank's line shows until then, or why there is none).
/// </summary>
public sealed class DailyDigOutcome(DailyResult result, DailyResult best, string rankLine)
{
    public DailyResult Result => result;

    public DailyResult Best => best;

    public int? Rank { get; set; }

    /// <summary>The phrase key of the rank's line while <see cref="Rank"/> is unknown.</summary>
    public string RankLine { get; set; } = rankLine;
}
