/*
 * Result of ISecondaryAnalyticsBackend.CheckDependenciesAsync, which must succeed before
 * parameterless events are sent.
 */
namespace Burrow.Game.Platform;

public enum DependencyStatus
{
    Available,
    Unavailable,
}
