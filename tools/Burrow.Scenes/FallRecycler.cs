using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;

namespace Burrow.Scenes;

/// <summary>Puts a body that fell below <see cref="Bottom"/> back at <see cref="Top"/>, at a random x within the span.</summary>
public sealed class FallRecycler : Behaviour
{
    public float Bottom { get; set; } = -12f;

    public float Top { get; set; } = 10f;

    public float HalfSpan { get; set; } = 5f;

    protected override void Update()
    {
        var position = Transform.Position;
        if (position.Y >= Bottom)
        {
            return;
        }

        Transform.Position = new Vector3(Runtime.Random.Range(-HalfSpan, HalfSpan), Top, position.Z);
        var rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
        }
    }
}
