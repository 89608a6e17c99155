using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.DailyDig;
using Burrow.Game.Localisation;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>
/// The leaderboard panel. Opening it empties its list; then, when the run has a board source (the local board or a
/// leaderboard service, <see cref="DailyDigLink"/>), it asks it for the day's board and fills the list with its answer
/// when it arrives, taken once a frame; until then, or in its stead, one line says what the panel waits for or why no
/// rows came. Without a source it shows its empty-state line. Under the list stands the daily dig's button or, after a
/// daily dig, its result. Closing it puts the list's scroll position back to where it rests.
/// </summary>
public class LeaderboardView : Behaviour
{
    private static readonly Color NoIcon = Color.White;

    private string _template = string.Empty;
    private Transform? _container;
    private ScrollRect? _scrollRect;
    private float _verticalStartPosition = 1f;
    private GameObject? _emptyState;
    private LocalisedLabel? _status;
    private GameObject? _daily;
    private GameObject? _dailyNote;
    private DailyResultCard? _result;
    private Color[] _rankColours = [];
    private Sprite?[] _rankIcons = [];
    private ILeaderboardFeed? _feed;

    /// <summary>Template path of one row (a <see cref="ChallengerView"/>).</summary>
    public string Template => _template;

    public Transform? Container => _container;

    public ScrollRect? ScrollRect => _scrollRect;

    internal void Author(string template, Transform container, float verticalStartPosition, GameObject emptyState)
    {
        _template = template;
        _container = container;
        _verticalStartPosition = verticalStartPosition;
        _emptyState = emptyState;
    }

    internal void AuthorDaily(LocalisedLabel status, GameObject daily, GameObject dailyNote, DailyResultCard result, Color[] rankColours)
    {
        _status = status;
        _daily = daily;
        _dailyNote = dailyNote;
        _result = result;
        _rankColours = rankColours;
        _rankIcons = new Sprite?[rankColours.Length];
        Array.Fill(_rankIcons, Sprites.Star);
    }

    protected override void Awake()
    {
        _scrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        ResetScroll();
    }

    protected override void OnEnable()
    {
        ClearRows();
        _emptyState?.SetActive(true);
        var link = DailyDigLink.Of(Runtime);
        _feed = link.Feed;
        var canStart = link.CanStart && !link.InDailyDig;
        _daily?.SetActive(canStart);
        _dailyNote?.SetActive(canStart);
        _result?.Show(link.Outcome);
        _status?.GameObject.SetActive(_feed is not null);
        if (_feed is not null)
        {
            _status!.SetKey(_feed.SourceLine);
            _feed.Request(link.Day, link.PlayerName);
        }
    }

    protected override void Update()
    {
        // Answers wait in the source's queue while the panel is closed; taken here, one a frame, on the frame loop.
        if (_feed is null || !_feed.TryTake(out var answer))
        {
            return;
        }

        var link = DailyDigLink.Of(Runtime);
        if (answer.OfSubmission)
        {
            if (link.Outcome is { } outcome)
            {
                outcome.Rank = answer.PlacedRank;
                outcome.RankLine = answer.Problem switch
                {
                    null => outcome.RankLine,
                    LeaderboardPhrases.RankRefused or LeaderboardPhrases.Refused => LeaderboardPhrases.RankRefused,
                    _ => LeaderboardPhrases.RankDown,
                };
                _result?.Show(outcome);
            }

            if (answer.PlacedRank is not null)
            {
                // The board now holds the dig: ask again so that its row shows.
                _feed.Request(link.Day, link.PlayerName);
            }

            return;
        }

        ClearRows();
        if (answer.Problem is { } problem)
        {
            _emptyState?.SetActive(false);
            _status?.SetKey(problem);
            return;
        }

        _status?.SetKey(_feed.BoardLine);
        _emptyState?.SetActive(answer.Rows.Count == 0);
        for (var i = 0; i < answer.Rows.Count; i++)
        {
            AddRow(answer.Rows[i]);
        }
    }

    protected override void OnDisable() => ResetScroll();

    private void AddRow(LeaderboardRow row)
    {
        var go = Runtime.Templates.Instantiate(_template, _container!);
        var view = go.GetComponent<ChallengerView>()!;
        var challenger = go.GetComponent<Challenger>()!;
        var place = row.Rank - 1;
        var icon = place < _rankIcons.Length ? _rankIcons[place] : null;
        challenger.Author(row.Name, (int)Math.Min(row.Score, int.MaxValue), icon, row.Rank);
        view.Render(challenger);
        view.Mark(row.Mine, place < _rankColours.Length ? _rankColours[place] : NoIcon);
    }

    private void ClearRows()
    {
        if (_container is null)
        {
            return;
        }

        for (var i = _container.ChildCount - 1; i >= 0; i--)
        {
            Destroy(_container.GetChild(i).GameObject);
        }
    }

    private void ResetScroll()
    {
        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = _verticalStartPosition;
        }
    }
}
