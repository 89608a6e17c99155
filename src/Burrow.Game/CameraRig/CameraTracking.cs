using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.StaticData;

namespace Burrow.Game.CameraRig;

/// <summary>
/// The camera rig: it holds the game camera and carries the UI root. Every frame it moves towards its current track
/// point by t = <see cref="LerpSpeed"/> + the frame time, clamped to 0..1 (the sum, so the default of 4 puts the rig on
/// the point every frame). Until <see cref="Initialize"/> it follows a point of its own at the world origin; after it,
/// the grid's camera place. While tracking it follows the lowest shovel in play: the tracked height only goes down
/// while the number of shovels in play stays the same, and is taken afresh when that number changes.
/// Once it has stood on its first place the rig never jumps: it speeds up and slows down with the authored
/// <see cref="CameraMotion"/> and moves at most its top speed in a frame, and after a chest hit or the boss's last blow
/// it dwells on the goal for a while (<see cref="HoldOnGoal"/>) before it travels on.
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
    private CameraMotion _motion = new();
    private float _speed;
    private float _holdLeft;
    private bool _placed;
    private GoalBase? _goal;
    private int _hitChests;
    private bool _bossDown;
    private Func<bool>? _hasArrivedCheck;

    /// <summary>The tracked height before any shovel was seen: the largest finite single.</summary>
    public const float NoHeight = float.MaxValue;

    // Closer than this the rig stands on its place.
    private const float ArrivedDistance = 1e-3f;

    public bool IsTracking => _isTracking;

    /// <summary>The lowest height reached by the shovels in play since their number last changed.</summary>
    public float ShovelYPosition => _shovelYPosition;

    public UI.UI? UI => _ui;

    public float LerpSpeed => _lerpSpeed;

    public Transform? DefaultPoint => _defaultPoint;

    public Transform? FinishPoint => _finishPoint;

    /// <summary>The point the rig moves to every frame.</summary>
    public Transform? CurrentTrackPoint => _currentTrackPoint;

    /// <summary>How the rig travels and how long it dwells on the goal.</summary>
    public CameraMotion Motion => _motion;

    /// <summary>True while the rig dwells on the goal after a chest hit or the boss's last blow.</summary>
    public bool IsHolding => _holdLeft > 0f;

    /// <summary>True when the rig stands on the place it is heading for (the goal while it dwells there).</summary>
    public bool HasArrived
    {
        get
        {
            var target = Target;
            return target is null || Vector3.DistanceSquared(target.Position, Transform.Position) < ArrivedDistance * ArrivedDistance;
        }
    }

    /// <summary><see cref="HasArrived"/> as a condition to wait on, made once.</summary>
    public Func<bool> HasArrivedCheck => _hasArrivedCheck ??= () => HasArrived;

    private Transform? Target => _holdLeft > 0f && _finishPoint is not null && !_finishPoint.IsDestroyed ? _finishPoint : _currentTrackPoint;

    /// <summary>The point the rig follows while the shovels fall.</summary>
    public Transform? ShovelTrackPoint => _shovelTrackPoint;

    public void Initialize(Transform defaultPoint, Transform finishPoint)
    {
        _defaultPoint = defaultPoint;
        _finishPoint = finishPoint;
        _currentTrackPoint = defaultPoint;
        _goal = finishPoint.GameObject.GetComponentInParent<GoalBase>();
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

    /// <summary>
    /// Dwells on the goal's finish place for <see cref="CameraMotion.HoldSeconds"/> from now, whatever the rig is told
    /// to follow meanwhile (a chest was hit, the boss took its last blow); then it travels on to its track point.
    /// </summary>
    public void HoldOnGoal() => _holdLeft = _motion.HoldSeconds;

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

    internal void AuthorMotion(CameraMotion motion) => _motion = motion;

    protected override void Awake()
    {
        _shovelTrackPoint = new GameObject(Runtime, ShovelTrackPointName).Transform;
        _currentTrackPoint = _shovelTrackPoint;
    }

    protected override void Update()
    {
        WatchGoal();
        if (_holdLeft > 0f)
        {
            _holdLeft = MathF.Max(0f, _holdLeft - Runtime.Clock.DeltaTime);
        }

        var target = Target;
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var dt = Runtime.Clock.DeltaTime;
        var p = Transform.Position;
        var q = target.Position;
        var t = Math.Clamp(_lerpSpeed + dt, 0f, 1f);
        var next = p + ((q - p) * t);
        // The rig takes its first place unseen, under the loading screen; from then on it travels.
        Transform.Position = _placed ? Travel(p, next, dt) : next;
        _placed |= _defaultPoint is not null;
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

    /// <summary>Dwells on the goal from the frame a chest is newly hit or the boss falls.</summary>
    private void WatchGoal()
    {
        if (_goal is null || _goal.IsDestroyed)
        {
            return;
        }

        var chests = _goal.Chests;
        var hits = 0;
        for (var i = 0; i < chests.Count; i++)
        {
            if (chests[i].IsHit)
            {
                hits++;
            }
        }

        var bossDown = _goal is BossGoal boss && boss.IsBossDefeated;
        if (hits > _hitChests || (bossDown && !_bossDown))
        {
            HoldOnGoal();
        }

        _hitChests = hits;
        _bossDown = bossDown;
    }

    /// <summary>
    /// The rig's next position on its way from <paramref name="from"/> towards <paramref name="to"/>: its speed grows by
    /// the acceleration up to the top speed and is held to what lets it stop on the point, so it sets off and arrives
    /// smoothly and never moves more than the top speed in a frame.
    /// </summary>
    private Vector3 Travel(Vector3 from, Vector3 to, float dt)
    {
        var way = to - from;
        var distance = way.Length();
        if (distance <= 0f || dt <= 0f)
        {
            _speed = 0f;
            return from;
        }

        var stopping = MathF.Sqrt(2f * _motion.Acceleration * distance);
        _speed = MathF.Min(MathF.Min(_speed + (_motion.Acceleration * dt), _motion.MaxSpeed), stopping);
        var step = _speed * dt;
        if (step >= distance)
        {
            return to;
        }

        return from + (way * (step / distance));
    }
}
