using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Content.Scenes;

/// <summary>Moves a cloud sideways at a steady speed, wrapping it to the other side when it leaves the band.</summary>
public sealed class CloudDrift : Behaviour
{
    /// <summary>Units per second along +x.</summary>
    public float Speed { get; set; } = 0.3f;

    /// <summary>Half the width of the band the cloud wraps inside, centred on x = 0.</summary>
    public float HalfWidth { get; set; } = 9f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = p.X + (Speed * Runtime.Clock.DeltaTime);
        if (x > HalfWidth)
        {
            x -= 2f * HalfWidth;
        }

        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
