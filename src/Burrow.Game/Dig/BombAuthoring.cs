using Burrow.Engine.Objects;
using Burrow.Engine.Rendering.Particles;
using Burrow.Game.Dig.Shovels;

namespace Burrow.Game.Dig;

/// <summary>The authored parts and values of a <see cref="Bomb"/>.</summary>
public sealed record BombAuthoring
{
    /// <summary>The world x the blast travels towards.</summary>
    public required float PositionX { get; init; }

    /// <summary>The largest step along x per frame, in world units per frame.</summary>
    public required float MaxDelta { get; init; }

    /// <summary>Seconds the blast travels.</summary>
    public required float TimeDelay { get; init; }

    /// <summary>The bomb's visible model, hidden when the blast starts.</summary>
    public required GameObject Model { get; init; }

    /// <summary>The explosion effect.</summary>
    public required ParticleSystem ParticleSystem { get; init; }

    /// <summary>How the blast shakes the camera.</summary>
    public required ShakeLook Shake { get; init; }
}
