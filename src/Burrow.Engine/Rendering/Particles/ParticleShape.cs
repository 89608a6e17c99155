namespace Burrow.Engine.Rendering.Particles;

public enum ParticleShape
{
    /// <summary>A flat square facing the camera.</summary>
    Quad,

    /// <summary>A small cube.</summary>
    Cube,
}
