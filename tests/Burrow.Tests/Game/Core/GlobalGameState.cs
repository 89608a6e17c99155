namespace Burrow.Tests.Game.Core;

/// <summary>
/// Tests that start the game, or build parts of it whose components read services when created, share process-wide
/// slots: the service container and the single-instance components (static by the game's own design), the settings
/// store and analytics back-end slots, and the log's file and error count. They run one at a time; everything else
/// (the developer switch, the shovel prices, the error policy) belongs to each test's own runtime.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalGameState
{
    public const string Name = "Global game state";
}
