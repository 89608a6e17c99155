using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// The single-instance controller of the first analytics back end. Events are dropped until <see cref="Init"/>.
/// A second controller destroys its own object when created. The back end is taken from
/// its runtime's <see cref="AnalyticsBackends"/> when the controller is created.
/// </summary>
public sealed class PrimaryAnalyticsController : Singleton<PrimaryAnalyticsController>
{
    private bool _isActive;
    private IPrimaryAnalyticsBackend _backend = null!;

    /// <summary>The back end itself, for the reports that are sent without the active check.</summary>
    public IPrimaryAnalyticsBackend Backend => _backend;

    public void Init() => _isActive = true;

    public static void LogEvent(string nameEvent)
    {
        var controller = Instance;
        if (controller is { _isActive: true })
        {
            controller._backend.ReportEvent(nameEvent);
        }
    }

    public static void LogEvent(string nameEvent, IReadOnlyDictionary<string, object> parameters)
    {
        var controller = Instance;
        if (controller is { _isActive: true })
        {
            controller._backend.ReportEvent(nameEvent, parameters);
        }
    }

    protected override void OnCreated() => _backend = AnalyticsBackends.For(Runtime).Primary;
}
