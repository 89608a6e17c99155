namespace Burrow.Game.Platform;

/// <summary>
/// The second analytics back end: it must confirm asynchronously that it can run before the game sends it
/// parameterless events; it takes events by name, optionally with one text parameter.
/// </summary>
public interface ISecondaryAnalyticsBackend
{
    /// <summary>Checks that the back end's dependencies are available; may complete on a worker thread.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>The back end's default application handle; meaningful once the check has succeeded.</summary>
    AnalyticsApp DefaultApp { get; }

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);
}
