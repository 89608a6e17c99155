using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Localisation;
using Burrow.Game.Persistence;

namespace Burrow.Game.Rewards;

/// <summary>
/// The piggy bank on the merge screen: it counts down to the offline reward's next step ("X1" to "X4") and opens the
/// offline-reward screen on a press once the first three minutes have passed. Shovels' coins fly to it: its
/// <see cref="PigPoint"/> is kept in the world under the button, at the depth of the board, and is active only while
/// the piggy bank is on show. While the merge screen's boost counts down, the piggy bank fills faster: its reference
/// time moves back by the extra time, so the countdown visibly races (in the boosted colour) and the shovels accrue
/// sooner; the moved time is written to the record once a second and whenever the view goes away.
/// </summary>
public sealed class OfflineRewardView : Behaviour
{
    public const string CountdownFormat = "{0:00}:{1:00}:{2:00}";

    /// <summary>The phrase of the days before the countdown when it is a day or longer ("{0}d").</summary>
    public const string DaysPhrase = "offline.days";

    private Label? _text;
    private Button? _button;
    private Label? _multiplierText;
    private IStorage? _storage;
    private IGameStateMachine? _stateMachine;
    private Transform? _pigPoint;
    private float _pigDepth = 10f;
    private ClickListener? _clickListener;
    private long _shownSeconds = long.MinValue;
    private DateTime _lastRewardTakingTime;
    private IncomingMoneyTimeIncreaser? _boost;
    private Color _countdownColor = Color.White;
    private Color _boostedColor = Color.White;
    private bool _isBoosted;
    private float _boostCredit;
    private float _sinceWrite;
    private bool _hasUnwrittenBoost;
    private float _labelAge;

    /// <summary>The world point the coin effects fly to, under the button on screen.</summary>
    public Transform? PigPoint => _pigPoint;

    public Button? Button => _button;

    public string CountdownText => _text?.Text ?? string.Empty;

    public string MultiplierText => _multiplierText?.Text ?? string.Empty;

    public Color CountdownColor => _text?.Color ?? Color.White;

    /// <summary>
    /// The countdown label for a remaining time: hours (within a day), minutes and seconds, after the whole days in
    /// <paramref name="daysFormat"/> when there is one (a clock set back while the game runs can leave days to go).
    /// </summary>
    public static string FormatRemaining(TimeSpan remaining, string daysFormat)
    {
        var time = string.Format(CultureInfo.InvariantCulture, CountdownFormat, remaining.Hours, remaining.Minutes, remaining.Seconds);
        return remaining.Days > 0 ? string.Format(CultureInfo.InvariantCulture, daysFormat, remaining.Days) + " " + time : time;
    }

    internal void Author(Authoring authoring)
    {
        _text = authoring.Text;
        _button = authoring.Button;
        _multiplierText = authoring.MultiplierText;
        _pigPoint = authoring.PigPoint;
        _pigDepth = authoring.PigDepth;
        _boost = authoring.Boost;
        _boostedColor = authoring.BoostedColor;
        _countdownColor = _text.Color;
    }

    protected override void Awake()
    {
        _storage = AllServices.Container.Single<IStorage>();
        _stateMachine = AllServices.Container.Single<IGameStateMachine>();
        if (_storage is null || _storage.GetInt(DataNames.IsTutorialComplete) == 0)
        {
            _pigPoint?.GameObject.SetActive(false);
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        // The reference time moves only when the offline-reward screen is left, which hides the merge screen and
        // this view with it: reading it here keeps the date text from being parsed every frame.
        if (_storage is not null)
        {
            _lastRewardTakingTime = _storage.GetLastRewardTakingTime();
        }

        (_clickListener ??= new ClickListener(OnClick)).Listen(_button);
        _pigPoint?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        WriteBoost();
        _clickListener?.Stop();

        _pigPoint?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        PlacePigPoint();
        if (_storage is null || _storage.GetInt(DataNames.IsAdShowing) != 0)
        {
            return;
        }

        Boost();
        var step = OfflineViewStep.For(OfflineTime.Elapsed(Runtime.LocalTime, _lastRewardTakingTime));
        if (step.ButtonEnabled is { } enabled && _button is not null)
        {
            _button.Interactable = enabled;
        }

        if (_multiplierText is not null && !ReferenceEquals(_multiplierText.Text, step.MultiplierText))
        {
            _multiplierText.Text = step.MultiplierText;
        }

        // The label is rebuilt only when the second it shows changes, not every frame; a boosted countdown moves many
        // seconds a frame, so it is rebuilt once a second and jumps by the boost's rate.
        _labelAge += Runtime.Clock.UnscaledDeltaTime;
        var seconds = (long)Math.Floor(step.Remaining.TotalSeconds);
        if (seconds != _shownSeconds && _text is not null && (!_isBoosted || _labelAge >= 1f))
        {
            _shownSeconds = seconds;
            _labelAge = 0f;
            _text.Text = FormatRemaining(step.Remaining, LocalisationService.Of(Runtime).Phrase(DaysPhrase));
        }
    }

    private void OnClick()
    {
        // The screen counts the accrued shovels from the record before it hides the merge screen.
        WriteBoost();
        _stateMachine?.Enter<IOfflineRewardStep, bool>(true);
    }

    private void Boost()
    {
        var boosted = _boost is { IsTimerTicking: true };
        if (boosted != _isBoosted && _text is not null)
        {
            _isBoosted = boosted;
            _text.Color = boosted ? _boostedColor : _countdownColor;
        }

        if (!boosted)
        {
            WriteBoost();
            return;
        }

        // The record keeps whole seconds, so only whole seconds move; the rest waits for the next frames.
        var dt = Runtime.Clock.DeltaTime;
        _boostCredit += dt * (_boost!.AccrualRate - 1f);
        var whole = MathF.Floor(_boostCredit);
        if (whole >= 1f)
        {
            _boostCredit -= whole;
            _lastRewardTakingTime -= TimeSpan.FromSeconds(whole);
            _hasUnwrittenBoost = true;
        }

        _sinceWrite += dt;
        if (_sinceWrite >= 1f)
        {
            WriteBoost();
        }
    }

    private void WriteBoost()
    {
        _sinceWrite = 0f;
        if (_hasUnwrittenBoost && _storage is not null)
        {
            _hasUnwrittenBoost = false;
            _storage.SetLastRewardTakingTime(_lastRewardTakingTime);
        }
    }

    private void PlacePigPoint()
    {
        if (_pigPoint is null || _button is null || Camera.Main is not { } camera || _button.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect)
        {
            return;
        }

        var r = rect.LocalRect;
        var screen = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f))));
        _pigPoint.Position = camera.ScreenToWorldPoint(screen, _pigDepth);
    }

    /// <summary>The view's authored parts.</summary>
    internal sealed class Authoring
    {
        public required Label Text { get; init; }

        public required Button Button { get; init; }

        public required Label MultiplierText { get; init; }

        /// <summary>A world object the view keeps under its button.</summary>
        public required Transform PigPoint { get; init; }

        /// <summary>How far in front of the camera the coins' target stands.</summary>
        public required float PigDepth { get; init; }

        /// <summary>The merge screen's boost, whose countdown makes the piggy bank fill faster.</summary>
        public required IncomingMoneyTimeIncreaser Boost { get; init; }

        /// <summary>The countdown's colour while the boost runs.</summary>
        public required Color BoostedColor { get; init; }
    }
}
