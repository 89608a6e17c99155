using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.Routines;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.Dig.Shovels;

namespace Burrow.Game.Dig;

/// <summary>
/// A bomb in the shaft. A shovel that touches it starts its blast: the model goes, the explosion plays, and the bomb's
/// volume sweeps along its row towards <c>_positionX</c>, at most <c>_maxDelta</c> units a frame, for
/// <c>_timeDelay</c> seconds, breaking every block it touches (999999 damage, a large finite blow). Then, or when the
/// screen border stops it, the bomb goes inactive for the rest of the level.
/// </summary>
public sealed class Bomb : Behaviour
{
    private float _positionX;
    private float _maxDelta;
    private GameObject? _gameObject;
    private float _timeDelay;
    private ParticleSystem? _particleSystem;
    private ShakeLook? _shake;
    private RoutineHandle _bombaMovemebt = RoutineHandle.None;
    private float _startPositionX;
    private int _damage = 999999;
    private float _elepsedTime;

    /// <summary>The x the blast has reached (the bomb's x when created).</summary>
    public float StartPositionX => _startPositionX;

    public float ElapsedTime => _elepsedTime;

    public int Damage => _damage;

    public void TurnOffBomb() => GameObject.SetActive(false);

    internal void Author(BombAuthoring authoring)
    {
        _positionX = authoring.PositionX;
        _maxDelta = authoring.MaxDelta;
        _timeDelay = authoring.TimeDelay;
        _gameObject = authoring.Model;
        _particleSystem = authoring.ParticleSystem;
        _shake = authoring.Shake;
    }

    protected override void Awake() => _startPositionX = Transform.Position.X;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Shovel>() is not null)
        {
            SartMovementCorutine();
        }

        other.GetComponent<Cube>()?.TakeDamage(_damage);
    }

    private void SartMovementCorutine()
    {
        _gameObject?.SetActive(false);
        _particleSystem?.Play();
        if (_shake is not null)
        {
            CameraShake.OfMain()?.Shake(_shake.Seconds, _shake.Degrees, _shake.Vibrato);
        }

        StopCoroutine(_bombaMovemebt);
        _bombaMovemebt = StartCoroutine(Movements());
    }

    private IEnumerator Movements()
    {
        while (true)
        {
            if (_elepsedTime >= _timeDelay)
            {
                _elepsedTime = 0f;
                GameObject.SetActive(false);
                yield break;
            }

            _elepsedTime += Runtime.Clock.DeltaTime;
            _startPositionX = MoveTowards(_startPositionX, _positionX, _maxDelta);
            var position = Transform.Position;
            Transform.Position = new Vector3(_startPositionX, position.Y, position.Z);
            yield return null;
        }
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
