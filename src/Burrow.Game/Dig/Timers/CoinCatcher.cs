using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Dig.Timers;

/// <summary>
/// On the piggy bank's coin point: when a shovel's coin lands, the piggy bank gives a short bounce, so that the
/// player sees where the coins go (into the pig, which pays in shovels, not into the coin counter).
/// </summary>
public sealed class CoinCatcher : Behaviour
{
    private const float BounceSeconds = 0.25f;
    private const float BounceScale = 0.14f;

    private Transform? _piggy;
    private float _bounceLeft;

    /// <summary>Coins caught since the level started.</summary>
    public int Caught { get; private set; }

    public void Catch()
    {
        Caught++;
        _bounceLeft = BounceSeconds;
    }

    internal void Author(Transform piggy) => _piggy = piggy;

    protected override void Update()
    {
        if (_bounceLeft <= 0f || _piggy is null)
        {
            return;
        }

        _bounceLeft = Math.Max(0f, _bounceLeft - Runtime.Clock.DeltaTime);
        var swell = 1f + (BounceScale * MathF.Sin(MathF.PI * _bounceLeft / BounceSeconds));
        _piggy.LocalScale = new Vector3(swell, swell, 1f);
    }

    protected override void OnDisable()
    {
        _bounceLeft = 0f;
        if (_piggy is not null)
        {
            _piggy.LocalScale = Vector3.One;
        }
    }
}
