using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>
/// The full-screen advertisement of the local network: while it is up it takes every press, counts down on real
/// time (a game paused or sped up does not change how long an advertisement runs) and then offers its close button.
/// Its words say what holds at each moment: when it may be closed, and once the game has taken the advertisement as
/// shown (and granted its reward, which the game does at that moment), that the reward is received.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>Phrase key of the countdown before the advertisement was reported shown; {0} is the seconds left.</summary>
    public const string ClosesInPhrase = "ad.closes_in";

    /// <summary>Phrase key of the countdown once the reward is received; {0} is the seconds left.</summary>
    public const string RewardedClosesInPhrase = "ad.rewarded_closes_in";

    /// <summary>Phrase key once the reward is received and the advertisement may be closed.</summary>
    public const string RewardEarnedPhrase = "ad.reward_earned";

    /// <summary>Phrase key once the advertisement may be closed before it was reported shown.</summary>
    public const string ClosablePhrase = "ad.closable";

    private Label? _countdownText;
    private Button? _closeButton;
    private float _remaining;
    private int _shownSeconds = -1;
    private bool _rewarded;

    /// <summary>Raised when the player closes the advertisement.</summary>
    public event Action? CloseClicked;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Real seconds left before the close button appears.</summary>
    public float Remaining => _remaining;

    public Button? CloseButton => _closeButton;

    /// <summary>The words under the advertisement: when it may be closed, and whether the reward is received.</summary>
    public string CountdownText => _countdownText?.Text ?? string.Empty;

    /// <summary>Whether the game has been told the advertisement was shown, which grants the reward it was asked for.</summary>
    public bool Rewarded => _rewarded;

    public void Open(float countdown)
    {
        _remaining = countdown;
        _shownSeconds = -1;
        _rewarded = false;
        _closeButton?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        ShowCountdown();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The network has reported the advertisement shown: the words say the reward is received.</summary>
    public void MarkRewarded()
    {
        if (_rewarded || !IsOpen)
        {
            return;
        }

        _rewarded = true;
        _shownSeconds = -1;
        ShowCountdown();
    }

    internal void Author(AdOverlayAuthoring authoring)
    {
        _countdownText = authoring.CountdownText;
        _closeButton = authoring.CloseButton;
    }

    protected override void Awake() => _closeButton?.OnClick.AddListener(OnCloseClicked);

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
            var phrase = seconds > 0
                ? (_rewarded ? RewardedClosesInPhrase : ClosesInPhrase)
                : (_rewarded ? RewardEarnedPhrase : ClosablePhrase);
            _countdownText.ShowPhrase(phrase, seconds);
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
