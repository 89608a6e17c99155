namespace Burrow.Tests.Game.Core;

/// <summary>
/// Tests that start the game touch process-wide slots (the service container, single-instance components, the log's
/// error count); they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalGameState
{
    public const string Name = "Global game state";
}
