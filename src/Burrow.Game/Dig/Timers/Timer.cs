namespace Burrow.Game.Dig.Timers;

/// <summary>
/// A countdown with no clock of its own: its owner calls <see cref="Tick"/>, usually with the frame's time.
/// A completed or stopped timer has 0 left and ignores ticks until <see cref="Start"/> or <see cref="AddTime"/>.
/// </summary>
public class Timer : ITimer
{
    public event Action? Started;

    public event Action? Stopped;

    public event Action? Completed;

    public event Action? Updated;

    public float TotalTime { get; private set; }

    public float TimeLeft { get; private set; }

    public bool IsTimerStart { get; private set; }

    public void Start(float time)
    {
        TotalTime = time;
        IsTimerStart = true;
        TimeLeft = time;
        Started?.Invoke();
    }

    public void Stop()
    {
        IsTimerStart = false;
        TimeLeft = 0;
        Stopped?.Invoke();
    }

    public void Tick(float tick)
    {
        if (TimeLeft == 0)
        {
            return;
        }

        TimeLeft -= tick;
        Updated?.Invoke();

        // Read again: an Updated listener may have changed the time left.
        if (TimeLeft <= 0)
        {
            TimeLeft = 0;
            Completed?.Invoke();
        }
    }

    /// <summary>Adds to the time left without an event; <see cref="TotalTime"/> keeps naming the last start.</summary>
    public void AddTime(float additionalTime) => TimeLeft += additionalTime;
}
