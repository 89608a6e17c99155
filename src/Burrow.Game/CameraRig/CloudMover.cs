using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Game.CameraRig;

/// <summary>
/// A cloud drifting from its start point to its end point at <see cref="Speed"/> units per second, then jumping back
/// to the start. On its first frame it spreads the points 30 units either side of the camera and hangs them on the
/// camera rig, so the band of sky moves with the camera.
/// </summary>
public sealed class CloudMover : Behaviour
{
    public const float HalfSpan = 30f;

    private Camera? _camera;
    private Transform? _startPoint;
    private Transform? _endPoint;
    private float _speed = 1f;

    public float Speed => _speed;

    public Transform? StartPoint => _startPoint;

    public Transform? EndPoint => _endPoint;

    internal void Author(Authoring authoring)
    {
        _camera = authoring.Camera;
        _startPoint = authoring.StartPoint;
        _endPoint = authoring.EndPoint;
        _speed = authoring.Speed;
    }

    protected override void Start()
    {
        if (_startPoint is null || _endPoint is null)
        {
            return;
        }

        // Centred on the camera's world x. (Read as a viewport point mapped to pixels, the position would add the
        // view's left edge, and in a letterboxed window put the band hundreds of units off to the side.)
        var x0 = _camera is null ? 0f : _camera.Transform.Position.X;

        var start = _startPoint.Position;
        _startPoint.Position = new Vector3(x0 - HalfSpan, start.Y, start.Z);
        _endPoint.Position = new Vector3(x0 + HalfSpan, start.Y, start.Z);
        var rig = Runtime.FindObjectOfType<CameraTracking>();
        if (rig is not null)
        {
            _startPoint.SetParent(rig.Transform, true);
            _endPoint.SetParent(rig.Transform, true);
        }
    }

    protected override void Update()
    {
        if (_startPoint is null || _endPoint is null)
        {
            return;
        }

        var target = _endPoint.Position;
        var position = MoveTowards(Transform.Position, target, _speed * Runtime.Clock.DeltaTime);
        Transform.Position = position;
        if (Vector3.DistanceSquared(position, target) < 1e-10f)
        {
            Transform.Position = _startPoint.Position;
        }
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDelta || distance == 0f ? target : current + (delta / distance * maxDelta);
    }

    /// <summary>The cloud's authored camera, path and speed, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The camera the band of sky is centred on.</summary>
        public required Camera Camera { get; init; }

        /// <summary>Where the cloud starts again after reaching the end.</summary>
        public required Transform StartPoint { get; init; }

        /// <summary>Where the cloud drifts to.</summary>
        public required Transform EndPoint { get; init; }

        /// <summary>Units per second.</summary>
        public required float Speed { get; init; }
    }
}
