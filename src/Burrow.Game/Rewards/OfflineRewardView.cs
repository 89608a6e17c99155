using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Core;
using Burrow.Game.Persistence;

namespace Burrow.Game.Rewards;

/// <summary>
/// The piggy bank on the merge screen: it counts down to the offline reward's next step ("X1" to "X4") and opens the
/// offline-reward screen on a press once the first three minutes have passed. Shovels' coins fly to it: its
/// <see cref="PigPoint"/> is kept in the world under the button, at the depth of the board, and is active only while
/// the piggy bank is on show.
/// </summary>
public sealed class OfflineRewardView : Behaviour
{
    public const string CountdownFormat = "{0:00}:{1:00}:{2:00}";

    private Label? _text;
    private Button? _button;
    private Label? _multiplierText;
    private IStorage? _storage;
    private IGameStateMachine? _stateMachine;
    private Transform? _pigPoint;
    private float _pigDepth = 10f;
    private Action? _onClick;
    private long _shownSeconds = long.MinValue;
    private DateTime _lastRewardTakingTime;

    /// <summary>The world point the coin effects fly to, under the button on screen.</summary>
    public Transform? PigPoint => _pigPoint;

    public Button? Button => _button;

    public string CountdownText => _text?.Text ?? string.Empty;

    public string MultiplierText => _multiplierText?.Text ?? string.Empty;

    /// <summary>The countdown label for a remaining time: hours (within a day), minutes and seconds.</summary>
    public static string FormatRemaining(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, CountdownFormat, remaining.Hours, remaining.Minutes, remaining.Seconds);

    internal void Author(Authoring authoring)
    {
        _text = authoring.Text;
        _button = authoring.Button;
        _multiplierText = authoring.MultiplierText;
        _pigPoint = authoring.PigPoint;
        _pigDepth = authoring.PigDepth;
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

        _onClick ??= OnClick;
        _button?.OnClick.AddListener(_onClick);
        _pigPoint?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_onClick is not null)
        {
            _button?.OnClick.RemoveListener(_onClick);
        }

        _pigPoint?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        PlacePigPoint();
        if (_storage is null || _storage.GetInt(DataNames.IsAdShowing) != 0)
        {
            return;
        }

        var step = OfflineViewStep.For(OfflineTime.Elapsed(_lastRewardTakingTime));
        if (step.ButtonEnabled is { } enabled && _button is not null)
        {
            _button.Interactable = enabled;
        }

        if (_multiplierText is not null && !ReferenceEquals(_multiplierText.Text, step.MultiplierText))
        {
            _multiplierText.Text = step.MultiplierText;
        }

        // The label is rebuilt only when the second it shows changes, not every frame.
        var seconds = (long)Math.Floor(step.Remaining.TotalSeconds);
        if (seconds != _shownSeconds && _text is not null)
        {
            _shownSeconds = seconds;
            _text.Text = FormatRemaining(step.Remaining);
        }
    }

    private void OnClick() => _stateMachine?.Enter<OfflineRewardState, bool>(true);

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
        public float PigDepth { get; init; } = 10f;
    }
}
