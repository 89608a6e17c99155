namespace Burrow.Engine.Rendering.Particles;

/// <summary>What a system does with its object once it stopped emitting and its last particle died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
