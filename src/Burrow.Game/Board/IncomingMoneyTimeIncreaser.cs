using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.Rewards.Ads;
using ITimer = Burrow.Game.Dig.Timers.ITimer;
using Timer = Burrow.Game.Dig.Timers.Timer;
using Burrow.Game.Persistence;

namespace Burrow.Game.Board;

/// <summary>
/// The boost button of the merge screen: each rewarded advertisement adds its time to a countdown that the button's
/// label shows as "mm:ss"; at zero the label shows its authored phrase again. While the countdown runs the shovels'
/// piggy bank fills <see cref="AccrualRate"/> times as fast (the piggy bank reads it; coins are not touched). The
/// button is offered only while an advertisement is ready when the screen opens, and not before the tutorial is done
/// (the piggy bank it fills appears only then).
/// </summary>
public sealed class IncomingMoneyTimeIncreaser : Behaviour
{
    public const string Placement = "shovel";
    public const string CountdownFormat = "{0:00}:{1:00}";

    private Button? _timeIncreaseRewardButton;
    private float _additionalTime = 60f;
    private float _accrualRate = 1f;
    private Label? _buttonText;
    private readonly Timer _timer = new();
    private bool _isTimerTicking;
    private string _defaultPhrase = string.Empty;
    private ClickListener? _clickListener;
    private RewardedAd? _rewardedAd;
    private Action? _onCompleted;
    private Action? _onUpdated;
    private long _shownSeconds = long.MinValue;
    private IStorage? _storage;

    public event Action? TimerUpdated;

    public Button? Button => _timeIncreaseRewardButton;

    public bool IsTimerTicking => _isTimerTicking;

    /// <summary>How many seconds of piggy-bank time pass for each second of the running countdown.</summary>
    public float AccrualRate => _accrualRate;

    public ITimer Timer => _timer;

    public string ButtonText => _buttonText?.Text ?? string.Empty;

    /// <summary>The label for a remaining time: whole minutes and the whole seconds left over, two digits each.</summary>
    public static string FormatRemaining(float remaining)
    {
        var minutes = (int)MathF.Floor(remaining / 60f);
        var seconds = (int)MathF.Floor(remaining % 60f);
        return string.Format(CultureInfo.InvariantCulture, CountdownFormat, minutes, seconds);
    }

    internal void Author(Authoring authoring)
    {
        _timeIncreaseRewardButton = authoring.Button;
        _additionalTime = authoring.AdditionalTime;
        _accrualRate = authoring.AccrualRate;
        _buttonText = authoring.ButtonText;
    }

    /// <summary>The record, handed over by world building once the screen is built; the offer waits for it.</summary>
    public void Construct(IStorage storage)
    {
        _storage = storage;
        if (IsActiveAndEnabled)
        {
            Offer();
        }
    }

    protected override void Awake() => _defaultPhrase = _buttonText?.GetComponent<LocalisedLabel>()?.Key ?? string.Empty;

    protected override void OnEnable()
    {
        Offer();
        _onCompleted ??= OnTimerCompleted;
        _onUpdated ??= OnTimerUpdated;
        (_clickListener ??= new ClickListener(OnClick)).Listen(_timeIncreaseRewardButton);
        _timer.Completed += _onCompleted;
        _timer.Updated += _onUpdated;
    }

    protected override void OnDisable()
    {
        _clickListener?.Stop();

        _timer.Completed -= _onCompleted;
        _timer.Updated -= _onUpdated;
    }

    protected override void Update() => _timer.Tick(Runtime.Clock.DeltaTime);

    private void Offer()
    {
        var tutorialComplete = _storage is not null && _storage.GetInt(DataNames.IsTutorialComplete) != 0;
        _timeIncreaseRewardButton?.GameObject.SetActive(RewardedAd.CanShowReward && tutorialComplete);
    }

    private void OnClick()
    {
        _rewardedAd ??= new RewardedAd(Placement, OnRewarded);
        _rewardedAd.TryRequest();
    }

    private void OnRewarded()
    {
        AddReward();
        Runtime.Clock.TimeScale = 1f;
    }

    private void AddReward()
    {
        if (_timer.TimeLeft > 0f)
        {
            _timer.AddTime(_additionalTime);
        }
        else
        {
            _timer.Start(_additionalTime);
        }

        _isTimerTicking = true;
        ShowRemaining();
        TimerUpdated?.Invoke();
    }

    private void OnTimerUpdated() => ShowRemaining();

    private void OnTimerCompleted()
    {
        _timer.Stop();
        _isTimerTicking = false;
        ShowRemaining();
    }

    // The label changes once a second, so it is rebuilt only then.
    private void ShowRemaining()
    {
        if (_buttonText is null)
        {
            return;
        }

        var remaining = _timer.TimeLeft;
        if (remaining <= 0f)
        {
            _shownSeconds = long.MinValue;
            _buttonText.ShowPhrase(_defaultPhrase);
            return;
        }

        var seconds = (long)MathF.Floor(remaining);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _buttonText.ShowText(FormatRemaining(remaining));
        }
    }

    /// <summary>The button's authored parts and values.</summary>
    internal sealed class Authoring
    {
        public required Button Button { get; init; }

        /// <summary>Seconds one advertisement adds to the countdown.</summary>
        public required float AdditionalTime { get; init; }

        /// <summary>Seconds of piggy-bank time per second of the running countdown.</summary>
        public required float AccrualRate { get; init; }

        public required Label ButtonText { get; init; }
    }
}
