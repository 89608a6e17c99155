using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// The camera rig: it holds the game camera and carries the UI root. Every frame it moves towards its current track
/// point by t = <see cref="LerpSpeed"/> + the frame time, clamped to 0..1 (the sum, so the default of 4 puts the rig on
/// the point every frame). Until <see cref="Initialize"/> it follows a point of its own at the world origin; after it,
/// the grid's camera place.
/// </summary>
public sealed class CameraTracking : Behaviour
{
    public const string ShovelTrackPointName = "ShovelTrackPoint";

    private UI.UI? _ui;
    private float _lerpSpeed = 4f;
    private Transform? _defaultPoint;
    private Transform? _finishPoint;
    private Transform? _shovelTrackPoint;
    private Transform? _currentTrackPoint;

    public UI.UI? UI => _ui;

    public float LerpSpeed => _lerpSpeed;

    public Transform? DefaultPoint => _defaultPoint;

    public Transform? FinishPoint => _finishPoint;

    /// <summary>The point the rig moves to every frame.</summary>
    public Transform? CurrentTrackPoint => _currentTrackPoint;

    /// <summary>The point the rig follows while the shovels fall.</summary>
    public Transform? ShovelTrackPoint => _shovelTrackPoint;

    public void Initialize(Transform defaultPoint, Transform finishPoint)
    {
        _defaultPoint = defaultPoint;
        _finishPoint = finishPoint;
        _currentTrackPoint = defaultPoint;
    }

    /// <summary>Back to the grid's camera place.</summary>
    public void MoveToDefaultPosition() => _currentTrackPoint = _defaultPoint;

    /// <summary>To the goal's camera place.</summary>
    public void MoveToFinishPosition() => _currentTrackPoint = _finishPoint;

    /// <summary>The UI root on the rig, set by the rig's template.</summary>
    internal void AuthorUi(UI.UI? ui) => _ui = ui;

    internal void AuthorLerpSpeed(float lerpSpeed) => _lerpSpeed = lerpSpeed;

    protected override void Awake()
    {
        _shovelTrackPoint = new GameObject(Runtime, ShovelTrackPointName).Transform;
        _currentTrackPoint = _shovelTrackPoint;
    }

    protected override void Update()
    {
        if (_currentTrackPoint is null || _currentTrackPoint.IsDestroyed)
        {
            return;
        }

        var p = Transform.Position;
        var q = _currentTrackPoint.Position;
        var t = Math.Clamp(_lerpSpeed + Runtime.Clock.DeltaTime, 0f, 1f);
        Transform.Position = p + ((q - p) * t);
    }
}
