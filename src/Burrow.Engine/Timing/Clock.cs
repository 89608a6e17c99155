namespace Burrow.Engine.Timing;

/// <summary>
/// The engine's time for one runtime. Advanced only by the frame loop; nothing else reads a wall clock.
/// Inside a physics step <see cref="DeltaTime"/> is the fixed step, as every-step callbacks expect.
/// </summary>
public sealed class Clock
{
    /// <summary>Seconds of scaled time per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed step while a physics step runs).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, even inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started: the game clock.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Frames begun since the runtime started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Most physics steps one frame may run; the rest of a long frame's debt is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    public bool InFixedStep { get; internal set; }

    /// <summary>Multiplier of game time: 0 freezes scaled time and physics, 2 runs them twice as fast.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a number of at least 0");
            }

            _timeScale = value;
        }
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * _timeScale;
        UnscaledElapsed += unscaledDelta;
        Elapsed += FrameDeltaTime;
    }
}
