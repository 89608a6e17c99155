namespace Burrow.Engine.Physics;

/// <summary>
/// Which of the 32 collider layers meet: a pair of colliders on layers that do not meet is never paired by the broad
/// phase, so it costs nothing, gives no collision response and reports no trigger overlap. Every layer meets every
/// other until told otherwise. The relation is symmetric.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _meets = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(_meets, uint.MaxValue);

    /// <summary>Raised after a change, so the broad phase can pair its colliders again under the new rule.</summary>
    internal event Action? Changed;

    public bool Meet(int layerA, int layerB) => (_meets[Check(layerA)] & (1u << Check(layerB))) != 0;

    public void SetMeet(int layerA, int layerB, bool meet)
    {
        Check(layerA);
        Check(layerB);
        if (Meet(layerA, layerB) == meet)
        {
            return;
        }

        if (meet)
        {
            _meets[layerA] |= 1u << layerB;
            _meets[layerB] |= 1u << layerA;
        }
        else
        {
            _meets[layerA] &= ~(1u << layerB);
            _meets[layerB] &= ~(1u << layerA);
        }

        Changed?.Invoke();
    }

    /// <summary>Lets <paramref name="layer"/> meet only the layers in <paramref name="mask"/> (bit i for layer i).</summary>
    public void SetMeetMask(int layer, uint mask)
    {
        Check(layer);
        var changed = false;
        for (var other = 0; other < LayerCount; other++)
        {
            var meet = (mask & (1u << other)) != 0;
            if (Meet(layer, other) != meet)
            {
                changed = true;
                if (meet)
                {
                    _meets[layer] |= 1u << other;
                    _meets[other] |= 1u << layer;
                }
                else
                {
                    _meets[layer] &= ~(1u << other);
                    _meets[other] &= ~(1u << layer);
                }
            }
        }

        if (changed)
        {
            Changed?.Invoke();
        }
    }

    internal bool MeetUnchecked(int layerA, int layerB) => (_meets[layerA] & (1u << layerB)) != 0;

    internal static int Check(int layer) =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"a collider layer is 0 to {LayerCount - 1}");
}
