using System.Collections.Concurrent;

namespace Burrow.Bench;

/// <summary>
/// Frame times of the benchmarks that time each frame of a run themselves, by benchmark case and iteration, kept in
/// the process for <see cref="FrameTimeColumn"/> (so those benchmarks run in process).
/// </summary>
internal static class FrameTimes
{
    private static readonly ConcurrentDictionary<string, List<double[]>> ByCase = new();

    /// <summary>Files the frame times of one call of the benchmark under <paramref name="caseKey"/>.</summary>
    public static void Add(string caseKey, ReadOnlySpan<double> milliseconds)
    {
        var iterations = ByCase.GetOrAdd(caseKey, static _ => new List<double[]>());
        lock (iterations)
        {
            iterations.Add(milliseconds.ToArray());
        }
    }

    /// <summary>
    /// The frame times of the last <paramref name="iterations"/> calls of the case: the measured ones, which come after
    /// the calls that warm the benchmark up.
    /// </summary>
    public static double[] Last(string caseKey, int iterations)
    {
        if (!ByCase.TryGetValue(caseKey, out var all))
        {
            return [];
        }

        lock (all)
        {
            var from = Math.Max(0, all.Count - iterations);
            var frames = new List<double>();
            for (var i = from; i < all.Count; i++)
            {
                frames.AddRange(all[i]);
            }

            return frames.ToArray();
        }
    }

    /// <summary>The nearest-rank quantile of <paramref name="milliseconds"/>; NaN when there are none.</summary>
    public static double Quantile(double[] milliseconds, double fraction)
    {
        if (milliseconds.Length == 0)
        {
            return double.NaN;
        }

        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
