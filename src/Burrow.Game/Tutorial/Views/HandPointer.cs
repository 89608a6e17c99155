using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;

namespace Burrow.Game.Tutorial.Views;

/// <summary>
/// The tutorial's pointing hand. It taps on an interface point, following it every frame, or repeats a drag from
/// one world object to another, taking both screen points afresh at every repetition so the gesture follows
/// shovels that moved. Its place is the fingertip's screen point on the tutorial canvas.
/// </summary>
public sealed class HandPointer : Behaviour
{
    private static readonly WaitForSeconds PauseBetweenDrags = new(0.5f);

    private RectTransform _rectTransform = null!;
    private HandPointerAnimator? _handPointerAnimator;
    private Func<float, float> _moveCurve = static t => t;
    private float _duration = 1f;
    private Camera? _camera;
    private RoutineHandle _dragAnimation = RoutineHandle.None;
    private RectTransform? _targetTransform;

    /// <summary>The interface point the hand taps on, or null.</summary>
    public RectTransform? Target => _targetTransform;

    public bool IsDragging => !_dragAnimation.IsNone && Runtime.Routines.IsRunning(_dragAnimation);

    /// <summary>The window pixel the fingertip (the hand's pivot) pointed at in the last layout.</summary>
    public Vector2 ScreenPoint => Rect.Canvas is { } canvas ? canvas.CanvasToScreen(Rect.CanvasPivot) : Rect.AnchoredPosition;

    private RectTransform Rect => _rectTransform;

    public void Show() => GameObject.SetActive(true);

    public void Hide()
    {
        _targetTransform = null;
        StopDrag();
        GameObject.SetActive(false);
    }

    /// <summary>Taps on <paramref name="point"/>, the hand turned as the point is (a hand from above leaves the words under the point clear).</summary>
    public void ShowClickAnimationIn(RectTransform point)
    {
        _targetTransform = point;
        Rect.Transform.LocalRotation = point.Transform.LocalRotation;
        _handPointerAnimator?.ShowClickAnimation();
        FollowTarget();
    }

    public void ShowDragAnimation(Transform from, Transform to)
    {
        _targetTransform = null;
        StopDrag();
        Rect.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        _handPointerAnimator?.ShowDragAnimation();
        _dragAnimation = StartCoroutine(DragAnimation(from, to));
    }

    internal void Author(Authoring authoring)
    {
        _rectTransform = authoring.RectTransform;
        _handPointerAnimator = authoring.HandPointerAnimator;
        _moveCurve = authoring.MoveCurve;
        _duration = authoring.Duration;
    }

    protected override void Update() => FollowTarget();

    private void FollowTarget()
    {
        if (_targetTransform is null || _targetTransform.IsDestroyed || _targetTransform.Canvas is not { } canvas)
        {
            return;
        }

        var r = _targetTransform.LocalRect;
        var centre = _targetTransform.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f)));
        SetScreenPoint(canvas.CanvasToScreen(centre));
    }

    private void StopDrag()
    {
        if (!_dragAnimation.IsNone)
        {
            StopCoroutine(_dragAnimation);
            _dragAnimation = RoutineHandle.None;
        }
    }

    private IEnumerator DragAnimation(Transform from, Transform to)
    {
        while (!from.IsDestroyed && !to.IsDestroyed)
        {
            _camera ??= Camera.Main;
            if (_camera is null)
            {
                yield break;
            }

            var start = ToScreen(_camera.WorldToScreenPoint(from.Position));
            var end = ToScreen(_camera.WorldToScreenPoint(to.Position));
            _handPointerAnimator?.ShowDragAnimation();
            var t = 0f;
            while (t < 1f)
            {
                var c = Math.Clamp(_moveCurve(t), 0f, 1f);
                SetScreenPoint(start + ((end - start) * c));
                yield return null;
                t += Runtime.Clock.DeltaTime / _duration;
            }

            yield return PauseBetweenDrags;
        }

        _dragAnimation = RoutineHandle.None;
    }

    private static Vector2 ToScreen(Vector3 p) => new(p.X, p.Y);

    private void SetScreenPoint(Vector2 screen)
    {
        var rect = Rect;
        var canvas = rect.Canvas ?? rect.GetComponentInParent<Canvas>();
        rect.AnchoredPosition = canvas is null ? screen : canvas.ScreenToCanvas(screen);
    }

    /// <summary>The hand's authored parts.</summary>
    internal sealed class Authoring
    {
        /// <summary>The hand's rect, anchored at the canvas's lower left corner with its pivot on the fingertip.</summary>
        public required RectTransform RectTransform { get; init; }

        public required HandPointerAnimator HandPointerAnimator { get; init; }

        /// <summary>Progress of one drag gesture over t in [0, 1].</summary>
        public required Func<float, float> MoveCurve { get; init; }

        public float Duration { get; init; } = 1f;
    }
}
