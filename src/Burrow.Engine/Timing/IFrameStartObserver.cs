namespace Burrow.Engine.Timing;

/// <summary>
/// Told at the start of every frame, before the clock moves and before anything of the frame runs: the point where
/// the frame's input stands queued, so that a recorder can take it down and a replay can feed it.
/// </summary>
public interface IFrameStartObserver
{
    void FrameStarting(Runtime runtime, float unscaledDeltaTime);
}
