using Burrow.Engine;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Game.UI;

/// <summary>What the composition root hands an installed screen's states.</summary>
public sealed class ScreenSliceServices
{
    public required GameStateMachine StateMachine { get; init; }

    public required IStorage Storage { get; init; }

    public required IStaticDataService StaticData { get; init; }

    public required IGameFactory Factory { get; init; }

    public required ICoroutineRunner CoroutineRunner { get; init; }

    public required Runtime Runtime { get; init; }

    /// <summary>The way from the goal preview to the board, through the level-start screens due.</summary>
    public required LevelStartEntry LevelStart { get; init; }
}
