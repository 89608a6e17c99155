using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Burrow.Hosting;

/// <summary>
/// Figures of one run: frames, frames per second of wall time, and managed bytes allocated per frame in the steady
/// state, measured over the second half of the run (the first half warms caches and pools up).
/// </summary>
public sealed class RunMeter
{
    // Allocation checkpoints at frames 1, 2, 4, 8, …: the run's length need not be known in advance.
    private readonly long[] _checkpointBytes = new long[32];
    private readonly long _startTimestamp;
    private int _checkpoints;
    private long _lastBytes;

    public RunMeter()
    {
        _startTimestamp = Stopwatch.GetTimestamp();
    }

    public int Frames { get; private set; }

    public double Seconds { get; private set; }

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

            var k = 0;
            while (k + 1 < _checkpoints && (1 << (k + 1)) <= Frames / 2)
            {
                k++;
            }

            return (double)(_lastBytes - _checkpointBytes[k]) / (Frames - (1 << k));
        }
    }

    /// <summary>The report line: {"frames": N, "framesPerSecond": F, "bytesPerFrame": B, "errors": E, "state": "…"}.</summary>
    public string FormatReport(string state, int errors) => string.Create(
        CultureInfo.InvariantCulture,
        $"{{\"frames\": {Frames}, \"framesPerSecond\": {FramesPerSecond:0.#}, \"bytesPerFrame\": {BytesPerFrame:0.##}, \"errors\": {errors}, \"state\": {JsonSerializer.Serialize(state)}}}");
}
