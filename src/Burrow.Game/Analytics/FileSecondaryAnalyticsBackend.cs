using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// The second analytics back end of the desktop: one JSON line per event in a file of the data folder. Its start-up
/// check opens that file off the main thread; a file that cannot be opened makes the check report
/// <see cref="DependencyStatus.Unavailable"/>.
/// </summary>
public sealed class FileSecondaryAnalyticsBackend : ISecondaryAnalyticsBackend
{
    public const string DefaultFileName = "analytics-secondary.jsonl";

    private readonly AnalyticsLineFile _file;

    public FileSecondaryAnalyticsBackend(string path, TimeProvider time)
    {
        _file = new AnalyticsLineFile(path, time);
        DefaultApp = new AnalyticsApp(_file.FilePath);
    }

    public AnalyticsApp DefaultApp { get; }

    public Task<DependencyStatus> CheckDependenciesAsync() =>
        Task.Run(() => _file.TryOpen() ? DependencyStatus.Available : DependencyStatus.Unavailable);

    public void LogEvent(string name) => _file.Write(name, null);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        _file.Write(name, new Dictionary<string, object> { [parameterName] = parameterValue });
}
