/*
 * Turns a click into two steps, deactivating the leaderboard panel and then letting
 * LeaderbordButton restore game time, and listens for that click only while enabled.
 */
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>Closes the leaderboard panel; game time runs at normal speed again, also when it ran at double speed before.</summary>
public class LeaderbordeClouseButton : Behaviour
{
    private LeaderboardView? _leaderboardView;
    private LeaderbordButton? _bordButton;
    private Button? _button;
    private Action? _onClick;

    internal void Author(LeaderboardView leaderboardView, LeaderbordButton bordButton)
    {
        _leaderboardView = leaderboardView;
        _bordButton = bordButton;
    }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable()
    {
        // Created once and kept, so that OnDisable removes the very delegate that was added here.
        _onClick ??= OnClick;
        _button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        if (_button is not null && _onClick is not null)
        {
            _button.OnClick.RemoveListener(_onClick);
        }
    }

    private void OnClick()
    {
        _leaderboardView?.GameObject.SetActive(false);
        // Opening the panel set the time scale to 0; without this call the game would stay stopped
        // after closing.
        _bordButton?.OnDisappeared();
    }
}
