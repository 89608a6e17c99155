using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>
/// The leaderboard panel. Opening it empties its list (no leaderboard service feeds it, so it shows its empty-state
/// line instead of rows); closing it puts the list's scroll position back to where it rests.
/// </summary>
public class LeaderboardView : Behaviour
{
    private string _template = string.Empty;
    private Transform? _container;
    private ScrollRect? _scrollRect;
    private float _verticalStartPosition = 1f;
    private GameObject? _emptyState;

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

    protected override void Awake()
    {
        _scrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        ResetScroll();
    }

    protected override void OnEnable()
    {
        if (_container is not null)
        {
            for (var i = _container.ChildCount - 1; i >= 0; i--)
            {
                Destroy(_container.GetChild(i).GameObject);
            }
        }

        _emptyState?.SetActive(true);
    }

    protected override void OnDisable() => ResetScroll();

    private void ResetScroll()
    {
        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = _verticalStartPosition;
        }
    }
}
