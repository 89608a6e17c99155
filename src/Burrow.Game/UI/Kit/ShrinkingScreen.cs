using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// A screen of the goal preview that shrinks its panel away when hidden: the panel's scale follows the screen's curve
/// over its hide duration, then drops to zero and the screen deactivates. Hiding a screen that is not shown does nothing.
/// </summary>
public abstract class ShrinkingScreen : Behaviour
{
    private Transform? _panel;
    private Func<float, float> _scaleCurve = static t => 1f - t;
    private float _hideDuration = 0.4f;
    private RoutineHandle _hiding = RoutineHandle.None;

    /// <summary>The panel the screen shows and shrinks away.</summary>
    public Transform? Panel => _panel;

    /// <summary>Whether the hide routine is running.</summary>
    public bool IsHiding => !_hiding.IsNone && Runtime.Routines.IsRunning(_hiding);

    public void Hide()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _hiding = StartCoroutine(Hiding());
    }

    private protected void AuthorShrink(Authoring authoring)
    {
        _panel = authoring.Panel;
        _scaleCurve = authoring.ScaleCurve;
        _hideDuration = authoring.HideDuration;
    }

    protected override void OnDisable()
    {
        if (!_hiding.IsNone)
        {
            StopCoroutine(_hiding);
            _hiding = RoutineHandle.None;
        }
    }

    private IEnumerator Hiding()
    {
        var t = 0f;
        SetScale(_scaleCurve(t));
        yield return null;
        while (true)
        {
            t += Runtime.Clock.DeltaTime / _hideDuration;
            if (t >= 1f)
            {
                break;
            }

            SetScale(_scaleCurve(t));
            yield return null;
        }

        SetScale(0f);
        _hiding = RoutineHandle.None;
        GameObject.SetActive(false);
    }

    private void SetScale(float value)
    {
        if (_panel is not null)
        {
            _panel.LocalScale = Vector3.One * value;
        }
    }

    /// <summary>How every shrinking screen hides, each by name; each screen adds its own parts.</summary>
    internal abstract class Authoring
    {
        /// <summary>The panel that shrinks away.</summary>
        public required Transform Panel { get; init; }

        /// <summary>The panel's scale over the hide, from 0 to 1.</summary>
        public required Func<float, float> ScaleCurve { get; init; }

        /// <summary>Seconds the hide takes.</summary>
        public float HideDuration { get; init; } = 0.4f;
    }
}
