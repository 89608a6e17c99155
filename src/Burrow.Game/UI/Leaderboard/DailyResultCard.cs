using Burrow.Engine.Objects;
using Burrow.Game.DailyDig;
using Burrow.Game.Localisation;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>The daily dig's result on the panel: the score, the player's best of the day and the rank, or why there is no rank yet.</summary>
public class DailyResultCard : Behaviour
{
    private LocalisedLabel? _score;
    private LocalisedLabel? _best;
    private LocalisedLabel? _rank;

    internal void Author(LocalisedLabel score, LocalisedLabel best, LocalisedLabel rank)
    {
        _score = score;
        _best = best;
        _rank = rank;
    }

    /// <summary>Shows <paramref name="outcome"/>; hides the card when there is none.</summary>
    internal void Show(DailyDigOutcome? outcome)
    {
        GameObject.SetActive(outcome is not null);
        if (outcome is null)
        {
            return;
        }

        _score?.SetKey("daily.score", Clamp(outcome.Result.Score));
        _best?.SetKey("daily.best", Clamp(outcome.Best.Score));
        if (outcome.Rank is { } rank)
        {
            _rank?.SetKey(LeaderboardPhrases.Rank, rank);
        }
        else
        {
            _rank?.SetKey(outcome.RankLine);
        }
    }

    private static int Clamp(long value) => (int)Math.Min(value, int.MaxValue);
}
