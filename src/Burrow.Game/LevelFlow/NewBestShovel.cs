using Burrow.Game.Persistence;

namespace Burrow.Game.LevelFlow;

/// <summary>A spawned shovel of a level never reached before raises "MaxMergedShovelLevel" and opens the shovel reward.</summary>
internal static class NewBestShovel
{
    public static void OfferReward(GameStateMachine stateMachine, IStorage storage, int id)
    {
        if (storage.GetInt(DataNames.MaxMergedShovelLevel) >= id)
        {
            return;
        }

        // Saved with the board by the grid's save that follows every spawn of the merge phase (merge, gift,
        // purchase): saved alone before it, a kill would leave the best level raised over a board that still
        // holds the merged pair, and the new shovel's reward never offered.
        storage.SetInt(DataNames.MaxMergedShovelLevel, id);
        stateMachine.Enter<ShovelRewardState, int>(id);
    }
}
