using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// A second analytics back end that records what it receives; its start-up check answers at once with
/// <see cref="CheckResult"/>, so tests see the outcome in the frame the controller starts.
/// </summary>
public sealed class MemorySecondaryAnalyticsBackend : ISecondaryAnalyticsBackend
{
    private readonly List<AnalyticsEntry> _entries = new();

    public DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;

    public AnalyticsApp DefaultApp { get; } = new("memory");

    public IReadOnlyList<AnalyticsEntry> Entries => _entries;

    public Task<DependencyStatus> CheckDependenciesAsync()
    {
        return Task.FromResult(CheckResult);
    }

    public void LogEvent(string name) => _entries.Add(new AnalyticsEntry(name, []));

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        _entries.Add(new AnalyticsEntry(name, [new(parameterName, parameterValue)]));
}
