namespace Burrow.Engine.Physics;

/// <summary>Two overlapping colliders, at least one a trigger; <see cref="A"/> is the older one (lower id).</summary>
internal readonly struct TriggerPair
{
    public TriggerPair(Collider first, Collider second)
    {
        if (first.Id < second.Id)
        {
            A = first;
            B = second;
        }
        else
        {
            A = second;
            B = first;
        }

        Key = ((long)A.Id << 32) | (uint)B.Id;
    }

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>Identifies the pair and orders pairs found in one step (older colliders first).</summary>
    public long Key { get; }

    public bool Involves(Collider c) => A == c || B == c;
}
