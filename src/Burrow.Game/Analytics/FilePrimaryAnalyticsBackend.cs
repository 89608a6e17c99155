using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>The first analytics back end of the desktop: one JSON line per event in a file of the data folder.</summary>
public sealed class FilePrimaryAnalyticsBackend : IPrimaryAnalyticsBackend
{
    public const string DefaultFileName = "analytics-primary.jsonl";

    private const string AdRevenueName = "ad_revenue";

    private readonly AnalyticsLineFile _file;

    public FilePrimaryAnalyticsBackend(string path, TimeProvider time) => _file = new AnalyticsLineFile(path, time);

    public string FilePath => _file.FilePath;

    public void ReportEvent(string name) => _file.Write(name, null);

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => _file.Write(name, parameters);

    // Revenue reports share the file; "ad_revenue" is not in the game's event vocabulary, so the lines stay distinct.
    public void ReportAdRevenue(decimal amount, string currency) =>
        _file.Write(AdRevenueName, new Dictionary<string, object> { ["amount"] = amount, ["currency"] = currency });
}
