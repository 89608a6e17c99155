using Burrow.Engine;
using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// The back ends the analytics controllers of one runtime take when they are created. A runtime starts with
/// in-memory ones; the desktop program sets the file back ends before the game starts, tests set their own.
/// </summary>
public sealed class AnalyticsBackends
{
    public IPrimaryAnalyticsBackend Primary { get; set; } = new MemoryPrimaryAnalyticsBackend();

    public ISecondaryAnalyticsBackend Secondary { get; set; } = new MemorySecondaryAnalyticsBackend();

    /// <summary>The back ends of <paramref name="runtime"/>; they live and go with it.</summary>
    public static AnalyticsBackends For(Runtime runtime) => runtime.Service<AnalyticsBackends>();
}
