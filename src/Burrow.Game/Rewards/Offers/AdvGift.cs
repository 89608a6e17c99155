/*
 * Runs one timed offer from its set-up to one of two endings. Construct has to come before
 * SetContent: it stores the services, listens to both buttons and decides from advertisement
 * readiness whether they show, and SetContent then fills in the model and starts the appearing and
 * countdown coroutines. A countdown that runs out starts the shrink that ends in Disappear, while
 * a granted reward stops it and starts the same shrink ending in Activated. The handles
 * _advShowingAnimation and _disappearingAnimation record which phase is running, so GetReward can
 * cancel either one.
 */
using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Rewards.Ads;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Rewards.Offers;

/// <summary>
/// An ad gift on the board (content id 1100): a box with a content inside and a shrinking countdown. Pressed (or its
/// twin button on the merge screen) and paid for with a rewarded advertisement before the countdown ends, it turns
/// into that content in its cell; otherwise it shrinks away. One press per gift.
/// </summary>
public sealed class AdvGift : CellContent, IAdvGift
{
    public const string Placement = "adv_gift";

    private Button? _button;
    private Func<float, float> _appearScaleCurve = static t => t;
#pragma warning disable IDE1006 // the game's data model spells this curve with a capital I
    private Func<float, float> _IdleScaleCurve = static t => 1f;
#pragma warning restore IDE1006
    private float _appearDuration = 0.2f;
    private Transform? _content;
    private AdvSlider? _advSlider;
    private float _advDuration = 8f;
    private int _contentId;
    private IStaticDataService? _staticData;
    private UI.UI? _ui;
    private RoutineHandle _advShowingAnimation = RoutineHandle.None;
    private RoutineHandle _disappearingAnimation = RoutineHandle.None;
    private ClickListener? _giftClick;
    private ClickListener? _boxClick;
    private RewardedAd? _rewardedAd;
    private Action? _raiseActivated;
    private Action? _raiseDisappear;

    /// <summary>
    /// Raised when the shrink after a granted reward has finished, with the gift's cell and the
    /// granted content id; not raised if the gift has no parent cell by then.
    /// </summary>
    public event Action<GridCell, int>? Activated;

    public event Action<GridCell>? Disappear;

    /// <summary>The content the gift grants; 0 until <see cref="SetContent"/>.</summary>
    public int ContentId => _contentId;

    public Button? Button => _button;

    public AdvSlider? AdvSlider => _advSlider;

    /// <summary>
    /// False before SetContent as well as after the countdown has run out or been stopped, since
    /// both of those reset the handle to None.
    /// </summary>
    public bool IsCountingDown => !_advShowingAnimation.IsNone && Runtime.Routines.IsRunning(_advShowingAnimation);

    public void Construct(IStaticDataService staticData, UI.UI ui)
    {
        // BoxButton is looked up through _ui, so the field has to be set before the twin's
        // listener is attached.
        _staticData = staticData;
        _ui = ui;
        (_giftClick ??= new ClickListener(OnPressed)).Listen(_button);
        (_boxClick ??= new ClickListener(OnPressed)).Listen(BoxButton?.Button);
        var canShow = RewardedAd.CanShowReward;
        _button?.GameObject.SetActive(canShow);
        BoxButton?.Button.GameObject.SetActive(canShow);
    }

    public void SetContent(int id)
    {
        _contentId = id;
        var config = _staticData?.ForCellContent(id);
        if (config is not null && _content is not null && Runtime.Templates.Exists(config.CellContentPrefab))
        {
            var model = Runtime.Templates.Instantiate(config.CellContentPrefab, _content);
            model.Transform.LocalPosition = Vector3.Zero;

            // The model is only shown: it must not take the pointer or meet the cells.
            var collider = model.GetComponent<Collider>();
            if (collider is not null)
            {
                collider.Enabled = false;
            }

            model.GetComponent<MergebleObject>()?.StopInteractable();
        }

        // The twin pops in only with its button: without an advertisement its countdown ring alone would stand in
        // the sky band as an offer nobody can take.
        if (BoxButton is { } box && box.Button.GameObject.ActiveSelf)
        {
            box.ExtraRewardIcon.SetIcon(GameIcons.For(config?.CellContentIcon));
            box.Show();
            if (_staticData is not null && ContentKinds.IsShovel(_staticData, id))
            {
                box.ExtraRewardIcon.SetShovelGradeText(id);
            }
        }

        StartCoroutine(Appearing());
        _advShowingAnimation = StartCoroutine(Countdown());
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    internal void Author(Authoring authoring)
    {
        _button = authoring.Button;
        _appearScaleCurve = authoring.AppearScaleCurve;
        _IdleScaleCurve = authoring.IdleScaleCurve;
        _appearDuration = authoring.AppearDuration;
        _content = authoring.Content;
        _advSlider = authoring.AdvSlider;
        _advDuration = authoring.AdvDuration;
    }

    /// <summary>
    /// The twin button belongs to the merge menu rather than to this gift, so its listener has to
    /// be detached explicitly.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private AdvBoxButton? BoxButton => _ui?.MergeMenu.AdvBoxButton;

    private void OnPressed()
    {
        // Both listeners go before the readiness check, so a press that finds no advertisement
        // also uses up the gift's single press while the countdown runs on.
        StopListening();
        if (!RewardedAd.CanShowReward)
        {
            return;
        }

        _rewardedAd ??= new RewardedAd(Placement, GetReward);
        _rewardedAd.TryRequest();
    }

    private void StopListening()
    {
        _giftClick?.Stop();
        _boxClick?.Stop();
    }

    private void GetReward()
    {
        // The reward callback can arrive after the gift has been destroyed, and no coroutine
        // should start on it then.
        if (IsDestroyed)
        {
            return;
        }

        // The reward may come while the countdown runs or after it has expired and the shrink has
        // begun. Stopping both drops the pending Disappear, and the shrink restarts from t = 1 to
        // end in Activated.
        StopRoutine(ref _advShowingAnimation);
        StopRoutine(ref _disappearingAnimation);
        _raiseActivated ??= RaiseActivated;
        _disappearingAnimation = StartCoroutine(Disappearing(_raiseActivated));
    }

    private void StopRoutine(ref RoutineHandle handle)
    {
        if (!handle.IsNone)
        {
            StopCoroutine(handle);
            handle = RoutineHandle.None;
        }
    }

    private void RaiseActivated()
    {
        if (ParentCell is { } cell)
        {
            Activated?.Invoke(cell, _contentId);
        }
    }

    private void RaiseDisappear()
    {
        if (ParentCell is { } cell)
        {
            Disappear?.Invoke(cell);
        }
    }

    private IEnumerator Appearing()
    {
        var t = 0f;
        while (t < 1f)
        {
            SetContentScale(_appearScaleCurve(t));
            yield return null;
            t += Runtime.Clock.DeltaTime / _appearDuration;
        }

        // Frames rarely land on exactly 1, so the full scale is set here: with 0.2 s and frames of
        // 0.06 s, t goes 0, 0.3, 0.6, 0.9 and then 1.2, which leaves the loop without being
        // applied.
        SetContentScale(1f);
    }

    private IEnumerator Countdown()
    {
        // t is the share of time left. With 8 s and a frame of 0.04 s it falls by 0.005 a frame,
        // and a negative value ends the loop before it reaches the sliders.
        var t = 1f;
        while (t >= 0f)
        {
            _advSlider?.SetValue(t);
            BoxButton?.AdvSlider.SetValue(t);
            if (_advSlider is not null)
            {
                _advSlider.Transform.LocalScale = Vector3.One * _IdleScaleCurve(t);
            }

            yield return null;
            t -= Runtime.Clock.DeltaTime / _advDuration;
        }

        _advShowingAnimation = RoutineHandle.None;
        _raiseDisappear ??= RaiseDisappear;
        _disappearingAnimation = StartCoroutine(Disappearing(_raiseDisappear));
    }

    /// <summary>
    /// Plays the appearing curve backwards and calls endAction only after the last step, so the
    /// events are raised when the content has shrunk; the twin is hidden at the start.
    /// </summary>
    private IEnumerator Disappearing(Action endAction)
    {
        BoxButton?.Hide();
        var t = 1f;
        while (t >= 0f)
        {
            SetContentScale(_appearScaleCurve(t));
            yield return null;
            t -= Runtime.Clock.DeltaTime / _appearDuration;
        }

        _disappearingAnimation = RoutineHandle.None;
        endAction();
    }

    private void SetContentScale(float value)
    {
        if (_content is not null)
        {
            _content.LocalScale = Vector3.One * value;
        }
    }

    /// <summary>The gift's authored parts and values.</summary>
    internal sealed class Authoring
    {
        public required Button Button { get; init; }

        /// <summary>Scale of the content model against the progress of appearing (and, backwards, disappearing).</summary>
        public required Func<float, float> AppearScaleCurve { get; init; }

        /// <summary>Scale of the countdown against the share of the offer's time left.</summary>
        public required Func<float, float> IdleScaleCurve { get; init; }

        public float AppearDuration { get; init; } = 0.2f;

        public required Transform Content { get; init; }

        public required AdvSlider AdvSlider { get; init; }

        public float AdvDuration { get; init; } = 8f;
    }
}
