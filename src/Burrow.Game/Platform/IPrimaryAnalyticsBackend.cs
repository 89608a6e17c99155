namespace Burrow.Game.Platform;

/// <summary>
/// The first analytics back end: events by name, optionally with named values (text, int, double, enumeration
/// values), and ad-revenue reports. Parameters are reported in the map's enumeration order.
/// </summary>
public interface IPrimaryAnalyticsBackend
{
    void ReportEvent(string name);

    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void ReportAdRevenue(decimal amount, string currency);
}
