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

    // How long the end of a run waits for a start-up check still opening the file (a hung disk must not hang the exit).
    private static readonly TimeSpan CheckPatience = TimeSpan.FromSeconds(5);

    private readonly AnalyticsLineFile _file;
    private Task<DependencyStatus>? _check;

    public FileSecondaryAnalyticsBackend(string path, TimeProvider time)
    {
        _file = new AnalyticsLineFile(path, time);
        DefaultApp = new AnalyticsApp(_file.FilePath);
    }

    public AnalyticsApp DefaultApp { get; }

    public Task<DependencyStatus> CheckDependenciesAsync() =>
        _check = Task.Run(() => _file.TryOpen() ? DependencyStatus.Available : DependencyStatus.Unavailable);

    /// <summary>
    /// Lets a start-up check still opening the file finish, so that nothing creates or writes files in the data folder
    /// after the run has let go of it.
    /// </summary>
    public void Finish()
    {
        try
        {
            _check?.Wait(CheckPatience);
        }
        catch (AggregateException)
        {
            // A check that threw has stopped touching the folder; the game already treats it as unavailable.
        }
    }

    public void LogEvent(string name) => _file.Write(name, null);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        _file.Write(name, new Dictionary<string, object> { [parameterName] = parameterValue });
}
