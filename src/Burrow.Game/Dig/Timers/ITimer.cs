namespace Burrow.Game.Dig.Timers;

/// <summary>The read-only face of a countdown that its owner advances by hand.</summary>
public interface ITimer
{
    event Action Started;

    event Action Stopped;

    event Action Completed;

    event Action Updated;

    float TotalTime { get; }

    float TimeLeft { get; }
}
