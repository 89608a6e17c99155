using Burrow.Engine.Diagnostics;
using Burrow.Game.Platform;

namespace Burrow.Game.Analytics;

/// <summary>
/// The single-instance controller of the second analytics back end. <see cref="Init"/> starts the back end's
/// asynchronous start-up check; parameterless events are dropped until it succeeds (for the whole run when it fails),
/// while events with one parameter pass from the moment the controller exists. The check completes, sets the flag
/// and raises <see cref="OnInit"/> on a worker thread.
/// </summary>
public sealed class SecondaryAnalyticsController : Singleton<SecondaryAnalyticsController>
{
    private AnalyticsApp? _app;
    private volatile bool _isInit;
    private ISecondaryAnalyticsBackend _backend = null!;

    /// <summary>Raised when the start-up check has finished, whatever its outcome (possibly on a worker thread).</summary>
    public event Action? OnInit;

    public bool IsInit => _isInit;

    /// <summary>The back end's application handle, kept once the check has succeeded.</summary>
    public AnalyticsApp? App => _app;

    public void Init()
    {
        var check = _backend.CheckDependenciesAsync();
        if (check.IsCompleted)
        {
            // A back end that already knows the answer needs no hop to a worker thread.
            OnCheckCompleted(check);
        }
        else
        {
            check.ContinueWith(OnCheckCompleted, TaskScheduler.Default);
        }
    }

    public static void LogEvent(string nameEvent)
    {
        var controller = Current;
        if (controller is { _isInit: true })
        {
            controller._backend.LogEvent(nameEvent);
        }
    }

    public static void LogEvent(string nameEvent, string parameterName, string parameterValue) =>
        Current?._backend.LogEvent(nameEvent, parameterName, parameterValue);

    protected override void OnCreated() => _backend = AnalyticsBackends.For(Runtime).Secondary;

    private void OnCheckCompleted(Task<DependencyStatus> check)
    {
        // A check that threw counts as one that did not find its dependencies.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all secondary analytics dependencies: " + status);
        }
        else
        {
            _app = _backend.DefaultApp;
            _isInit = true;
        }

        OnInit?.Invoke();
    }
}
