using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Burrow.Bench;

/// <summary>
/// A summary column of a quantile of the frame times a benchmark recorded in <see cref="FrameTimes"/> over its measured
/// iterations (the job must fix their count), in milliseconds, with the number of frames.
/// </summary>
internal sealed class FrameTimeColumn(string name, double fraction) : IColumn
{
    public string Id => nameof(FrameTimeColumn) + "." + name;

    public string ColumnName => name;

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => (int)(fraction * 1000);

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => $"{name} of every frame of every measured iteration, in milliseconds";

    /// <summary>The key a benchmark files its frame times under: its parameters, "Name=Value" joined by ", ".</summary>
    public static string KeyOf(BenchmarkCase benchmarkCase) =>
        string.Join(", ", benchmarkCase.Parameters.Items.Select(static p => p.Name + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var iterations = benchmarkCase.Job.Run.IterationCount;
        var frames = FrameTimes.Last(KeyOf(benchmarkCase), iterations);
        var value = FrameTimes.Quantile(frames, fraction);
        return double.IsNaN(value) ? "-" : value.ToString("0.000", CultureInfo.InvariantCulture) + $" of {frames.Length}";
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
