using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// The back ends the analytics controllers take when they are created. The desktop program sets the file back ends
/// at start-up; until then (headless runs, tests) they are in-memory ones.
/// </summary>
public static class AnalyticsBackends
{
    public static IPrimaryAnalyticsBackend Primary { get; set; } = new MemoryPrimaryAnalyticsBackend();

    public static ISecondaryAnalyticsBackend Secondary { get; set; } = new MemorySecondaryAnalyticsBackend();
}
