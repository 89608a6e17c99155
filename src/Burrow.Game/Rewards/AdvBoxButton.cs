using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Rewards;

/// <summary>
/// The ad gift's twin on the merge screen: a button with the offered content's icon and the offer's countdown. It pops
/// in when an ad gift gets its content and shrinks away when the offer ends; a press reaches every ad gift on the board.
/// </summary>
public sealed class AdvBoxButton : Behaviour
{
    private Button _button = null!;
    private AdvSlider _advSlider = null!;
    private ExtraRewardIcon _extraRewardIcon = null!;
    private Func<float, float> _animationCurve = static t => t;
    private float _duration = 0.2f;
    private RoutineHandle _appearAnimation = RoutineHandle.None;

    public Button Button => _button;

    public AdvSlider AdvSlider => _advSlider;

    public ExtraRewardIcon ExtraRewardIcon => _extraRewardIcon;

    public void Show()
    {
        GameObject.SetActive(true);
        StopAnimation();
        _appearAnimation = StartCoroutine(Appear());
    }

    public void Hide()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        StopAnimation();
        _appearAnimation = StartCoroutine(Disappear());
    }

    internal void Author(Authoring authoring)
    {
        _button = authoring.Button;
        _advSlider = authoring.AdvSlider;
        _extraRewardIcon = authoring.ExtraRewardIcon;
        _animationCurve = authoring.AnimationCurve;
        _duration = authoring.Duration;
    }

    protected override void OnDisable()
    {
        StopAnimation();
        Transform.LocalScale = Vector3.Zero;
    }

    private void StopAnimation()
    {
        if (!_appearAnimation.IsNone)
        {
            StopCoroutine(_appearAnimation);
            _appearAnimation = RoutineHandle.None;
        }
    }

    private IEnumerator Appear()
    {
        var t = 0f;
        while (t < 1f)
        {
            Transform.LocalScale = Vector3.One * _animationCurve(t);
            yield return null;
            t += Runtime.Clock.DeltaTime / _duration;
        }

        _appearAnimation = RoutineHandle.None;
    }

    private IEnumerator Disappear()
    {
        var t = 1f;
        while (t > 0f)
        {
            Transform.LocalScale = Vector3.One * _animationCurve(t);
            yield return null;
            t -= Runtime.Clock.DeltaTime / _duration;
        }

        _appearAnimation = RoutineHandle.None;
        GameObject.SetActive(false);
    }

    /// <summary>The button's authored parts.</summary>
    internal sealed class Authoring
    {
        public required Button Button { get; init; }

        public required AdvSlider AdvSlider { get; init; }

        public required ExtraRewardIcon ExtraRewardIcon { get; init; }

        /// <summary>Scale against the progress of the pop, 0 to 1.</summary>
        public required Func<float, float> AnimationCurve { get; init; }

        public float Duration { get; init; } = 0.2f;
    }
}
