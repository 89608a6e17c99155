using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;

namespace Burrow.Game.Platform;

/// <summary>
/// The full-screen advertisement of the local network: while it is up it takes every press, counts down on real
/// time (a game paused or sped up does not change how long an advertisement runs) and then offers its close button.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>Phrase key of the countdown while it runs; {0} is the seconds left.</summary>
    public const string RewardInPhrase = "ad.reward_in";

    /// <summary>Phrase key of the countdown once the reward is earned.</summary>
    public const string RewardEarnedPhrase = "ad.reward_earned";

    private Label? _countdownText;
    private Button? _closeButton;
    private float _remaining;
    private int _shownSeconds = -1;
    private Action? _onClose;

    /// <summary>Raised when the player closes the advertisement.</summary>
    public event Action? CloseClicked;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Real seconds left before the close button appears.</summary>
    public float Remaining => _remaining;

    public Button? CloseButton => _closeButton;

    public void Open(float countdown)
    {
        _remaining = countdown;
        _shownSeconds = -1;
        _closeButton?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        ShowCountdown();
    }

    public void Close() => GameObject.SetActive(false);

    internal void Author(AdOverlayAuthoring authoring)
    {
        _countdownText = authoring.CountdownText;
        _closeButton = authoring.CloseButton;
    }

    protected override void Awake()
    {
        _onClose = OnCloseClicked;
        _closeButton?.OnClick.AddListener(_onClose);
    }

    protected override void Update()
    {
        if (_remaining <= 0f)
        {
            return;
        }

        _remaining = MathF.Max(0f, _remaining - Runtime.Clock.UnscaledDeltaTime);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(_remaining);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        if (_countdownText is not null)
        {
            _countdownText.ShowPhrase(seconds > 0 ? RewardInPhrase : RewardEarnedPhrase, seconds);
        }

        if (seconds == 0)
        {
            _closeButton?.GameObject.SetActive(true);
        }
    }

    private void OnCloseClicked()
    {
        Close();
        CloseClicked?.Invoke();
    }
}
