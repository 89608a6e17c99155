namespace Burrow.Engine.Timing;

/// <summary>An engine facility ticked once per frame at its <see cref="FramePhase"/>.</summary>
public interface IFrameSystem
{
    void Tick(Clock clock);
}
