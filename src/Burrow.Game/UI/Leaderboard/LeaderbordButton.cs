using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Persistence;

namespace Burrow.Game.UI.Leaderboard;

/// <summary>
/// Opens the leaderboard panel over the game and stops game time while it is open. Hidden until the tutorial is
/// complete; a later scene's interface then creates it visible.
/// </summary>
public class LeaderbordButton : Behaviour
{
    private LeaderboardView? _leaderboardView;
    private Button? _button;
    private ClickListener? _clickListener;

    /// <summary>
    /// Makes the button respond again and lets game time run at normal speed, also after double speed; the speed
    /// switch is told, so that it does not go on showing double speed while time runs at normal speed.
    /// </summary>
    public void OnDisappeared()
    {
        if (_button is not null)
        {
            _button.Interactable = true;
        }

        var speed = Runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true);
        if (speed is not null)
        {
            speed.ChangeSpeed(false);
        }
        else
        {
            Runtime.Clock.TimeScale = 1f;
        }
    }

    internal void Author(LeaderboardView leaderboardView) => _leaderboardView = leaderboardView;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        var storage = AllServices.Container.Single<IStorage>();
        if (storage is null || storage.GetInt(DataNames.IsTutorialComplete) == 0)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClick)).Listen(_button);

    protected override void OnDisable() => _clickListener?.Stop();

    /// <summary>Opens the panel as a click does: also the daily dig's result screen, whatever the play menu shows.</summary>
    internal void Open() => OnClick();

    private void OnClick()
    {
        Runtime.Clock.TimeScale = 0f;
        if (_button is not null)
        {
            _button.Interactable = true;
        }

        _leaderboardView?.GameObject.SetActive(true);
    }
}
