using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>A first analytics back end that records what it receives, for tests and headless runs.</summary>
public sealed class MemoryPrimaryAnalyticsBackend : IPrimaryAnalyticsBackend
{
    /// <summary>The entry name under which an ad-revenue report is recorded; no event can carry it.</summary>
    public const string AdRevenueEntry = "(ad revenue)";

    private readonly List<AnalyticsEntry> _entries = new();

    public IReadOnlyList<AnalyticsEntry> Entries => _entries;

    public void ReportEvent(string name) => _entries.Add(new AnalyticsEntry(name, []));

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        _entries.Add(new AnalyticsEntry(name, parameters.ToList()));

    public void ReportAdRevenue(decimal amount, string currency) =>
        _entries.Add(new AnalyticsEntry(AdRevenueEntry, [new("amount", amount), new("currency", currency)]));
}
