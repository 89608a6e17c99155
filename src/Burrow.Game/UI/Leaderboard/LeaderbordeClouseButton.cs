using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.DailyDig;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>
/// Closes the leaderboard panel; game time runs at normal speed again, also when it ran at double speed before. On the
/// daily dig's result it also leaves the daily dig for the saved game.
/// </summary>
public class LeaderbordeClouseButton : Behaviour
{
    private LeaderboardView? _leaderboardView;
    private LeaderbordButton? _bordButton;
    private Button? _button;
    private ClickListener? _clickListener;

    internal void Author(LeaderboardView leaderboardView, LeaderbordButton bordButton)
    {
        _leaderboardView = leaderboardView;
        _bordButton = bordButton;
    }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClick)).Listen(_button);

    protected override void OnDisable() => _clickListener?.Stop();

    private void OnClick()
    {
        _leaderboardView?.GameObject.SetActive(false);
        _bordButton?.OnDisappeared();
        var link = DailyDigLink.Of(Runtime);
        if (link.Outcome is not null)
        {
            link.RequestBack();
        }
    }
}
