using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Game.Board;

namespace Burrow.Game.Dig;

/// <summary>
/// The camera rig: it holds the game camera and carries the UI root. Every frame it moves towards its current track
/// point by t = <see cref="LerpSpeed"/> + the frame time, clamped to 0..1 (the sum, so the default of 4 puts the rig on
/// the point every frame). Until <see cref="Initialize"/> it follows a point of its own at the world origin; after it,
/// the grid's camera place. While tracking it follows the lowest shovel in play: the tracked height only goes down
/// while the number of shovels in play stays the same, and is taken afresh when that number changes.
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
    private IReadOnlyList<MergebleObject> _mergeableObjects = Array.Empty<MergebleObject>();
    private readonly List<MergebleObject> _active = new();
    private float _shovelYPosition = NoHeight;
    private int _currentShovelsCount;
    private bool _isTracking;

    /// <summary>The tracked height before any shovel was seen: the largest finite single.</summary>
    public const float NoHeight = float.MaxValue;

    public bool IsTracking => _isTracking;

    /// <summary>The lowest height reached by the shovels in play since their number last changed.</summary>
    public float ShovelYPosition => _shovelYPosition;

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

    public void StartTrack(IReadOnlyList<MergebleObject> mergeableObjects)
    {
        _mergeableObjects = mergeableObjects;
        _currentTrackPoint = _shovelTrackPoint;
        _isTracking = true;
    }

    public void MoveToDefaultPosition()
    {
        _currentTrackPoint = _defaultPoint;
        _isTracking = false;
        _shovelYPosition = NoHeight;
    }

    public void MoveToFinishPosition()
    {
        _currentTrackPoint = _finishPoint;
        _isTracking = false;
    }

    /// <summary>The lowest point reached by <paramref name="active"/>, remembered while their number stays the same.</summary>
    public float FindPositionY(IReadOnlyList<MergebleObject> active)
    {
        if (active.Count != _currentShovelsCount)
        {
            _currentShovelsCount = active.Count;
            _shovelYPosition = NoHeight;
        }

        for (var i = 0; i < active.Count; i++)
        {
            var y = active[i].Transform.Position.Y;
            if (y < _shovelYPosition)
            {
                _shovelYPosition = y;
            }
        }

        return _shovelYPosition;
    }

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
        if (!_isTracking)
        {
            return;
        }

        _active.Clear();
        for (var i = 0; i < _mergeableObjects.Count; i++)
        {
            var shovel = _mergeableObjects[i];
            if (!shovel.IsDestroyed && shovel.GameObject.ActiveSelf)
            {
                _active.Add(shovel);
            }
        }

        if (_active.Count == 0 || _shovelTrackPoint is null)
        {
            return;
        }

        _shovelTrackPoint.Position = new Vector3(0f, FindPositionY(_active), 0f);
    }
}
