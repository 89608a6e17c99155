using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Burrow.Hosting;

/// <summary>
/// Figures of one run: frames, frames per second of wall time, managed bytes allocated per frame in the steady state,
/// and the 99th percentile and the largest of the game's frame ticks (the update alone, not the drawing), each
/// measured over the second half of the run (the first half warms caches and pools up). Tick figures need the run's
/// length in advance, so that recording them allocates nothing during the run.
/// </summary>
public sealed class RunMeter
{
    // Allocation checkpoints at frames 1, 2, 4, 8, …: the run's length need not be known in advance.
    private readonly long[] _checkpointBytes = new long[32];

    // Over four hours of frames at 60 a second; a longer run goes without tick figures rather than hold more memory.
    private const int MaxTickFrames = 1 << 20;

    private readonly float[] _tickMilliseconds;
    private readonly long _startTimestamp;
    private int _checkpoints;
    private long _lastBytes;
    private long _tickStart;

    /// <summary>A meter for a run of at most <paramref name="frames"/> frames, when known: only then are tick times recorded.</summary>
    public RunMeter(int? frames = null)
    {
        _tickMilliseconds = new float[frames is > 0 and <= MaxTickFrames and var n ? n : 0];
        _startTimestamp = Stopwatch.GetTimestamp();
    }

    public int Frames { get; private set; }

    public double Seconds { get; private set; }

    /// <summary>Call just before the frame's tick.</summary>
    public void TickStarting() => _tickStart = Stopwatch.GetTimestamp();

    /// <summary>Call just after the frame's tick.</summary>
    public void TickDone()
    {
        if (Frames < _tickMilliseconds.Length)
        {
            _tickMilliseconds[Frames] = (float)Stopwatch.GetElapsedTime(_tickStart).TotalMilliseconds;
        }
    }

    /// <summary>Call on the frame loop's thread after every frame.</summary>
    public void FrameDone()
    {
        Frames++;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        if (_checkpoints < _checkpointBytes.Length && Frames == 1 << _checkpoints)
        {
            _checkpointBytes[_checkpoints++] = _lastBytes;
        }

        Seconds = Stopwatch.GetElapsedTime(_startTimestamp).TotalSeconds;
    }

    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>Bytes per frame from the last checkpoint at or before half the run to its end.</summary>
    public double BytesPerFrame
    {
        get
        {
            if (Frames < 2)
            {
                return 0;
            }

            var k = SecondHalfCheckpoint();
            return (double)(_lastBytes - _checkpointBytes[k]) / (Frames - (1 << k));
        }
    }

    /// <summary>Whether the run recorded its ticks (its length was known) and had two frames or more.</summary>
    public bool HasTickFigures => Frames >= 2 && Frames <= _tickMilliseconds.Length;

    /// <summary>The 99th percentile (nearest rank) of the ticks of the frames <see cref="BytesPerFrame"/> covers, in milliseconds.</summary>
    public double TickP99Milliseconds => TickPercentile(0.99);

    /// <summary>The largest tick of the frames <see cref="BytesPerFrame"/> covers, in milliseconds.</summary>
    public double TickMaxMilliseconds => TickPercentile(1.0);

    /// <summary>
    /// The report line: {"frames": N, "framesPerSecond": F, "bytesPerFrame": B, "tickP99Ms": P, "tickMaxMs": M,
    /// "errors": E, "state": "…"}, the tick figures only when <see cref="HasTickFigures"/>.
    /// </summary>
    public string FormatReport(string state, int errors)
    {
        var ticks = HasTickFigures
            ? string.Create(CultureInfo.InvariantCulture, $", \"tickP99Ms\": {TickP99Milliseconds:0.###}, \"tickMaxMs\": {TickMaxMilliseconds:0.###}")
            : string.Empty;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"frames\": {Frames}, \"framesPerSecond\": {FramesPerSecond:0.#}, \"bytesPerFrame\": {BytesPerFrame:0.##}{ticks}, \"errors\": {errors}, \"state\": {JsonSerializer.Serialize(state)}}}");
    }

    private int SecondHalfCheckpoint()
    {
        var k = 0;
        while (k + 1 < _checkpoints && (1 << (k + 1)) <= Frames / 2)
        {
            k++;
        }

        return k;
    }

    private double TickPercentile(double fraction)
    {
        if (!HasTickFigures)
        {
            return 0;
        }

        var from = 1 << SecondHalfCheckpoint();
        var ticks = _tickMilliseconds.AsSpan(from, Frames - from).ToArray();
        Array.Sort(ticks);
        var rank = (int)Math.Ceiling(fraction * ticks.Length) - 1;
        return ticks[Math.Clamp(rank, 0, ticks.Length - 1)];
    }
}
