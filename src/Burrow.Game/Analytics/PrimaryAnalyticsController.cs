using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// The single-instance controller of the first analytics back end. Events are dropped until <see cref="Init"/>.
/// A second controller destroys its own object when created. The back end is taken from
/// <see cref="AnalyticsBackends.Primary"/> when the controller is created.
/// </summary>
public sealed class PrimaryAnalyticsController : Behaviour
{
    private static PrimaryAnalyticsController? _instance;

    private bool _isActive;
    private IPrimaryAnalyticsBackend _backend = null!;

    /// <summary>The live controller; when there is none, an error is logged and null returned.</summary>
    public static PrimaryAnalyticsController? Instance
    {
        get
        {
            if (_instance is null)
            {
                Log.Error(typeof(PrimaryAnalyticsController).FullName + "  не найден!!!");
            }

            return _instance;
        }
    }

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

    protected override void Awake()
    {
        // A controller left by another engine run (or destroyed) is not live; only a live one keeps the slot.
        if (_instance is not null && !_instance.IsDestroyed && _instance.Runtime == Runtime)
        {
            Destroy(GameObject);
            return;
        }

        _instance = this;
        _backend = AnalyticsBackends.Primary;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
