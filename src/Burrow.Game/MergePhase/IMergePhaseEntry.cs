namespace Burrow.Game.MergePhase;

/// <summary>
/// How the game's state machine enters the merge phase: <see cref="MergeState"/>, or the tutorial's step that stands in for it while
/// one is due. The tutorial implements it and the composition root hands it to the states that lead to the board, so
/// that they need not know the tutorial's steps.
/// </summary>
public interface IMergePhaseEntry
{
    /// <summary>After a level's goal preview: the first step on an untaught run, the second level's hint, or the board.</summary>
    void EnterAfterGoalPreview(IGameStateMachine stateMachine);

    /// <summary>Back from the shovel reward: the tutorial's last step while the tutorial runs, the board otherwise.</summary>
    void EnterAfterShovelReward(IGameStateMachine stateMachine);
}
