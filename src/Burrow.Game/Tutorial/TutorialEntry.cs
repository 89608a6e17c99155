/*
 * Chooses the state that follows a goal preview or a shovel reward from the progress in storage,
 * read afresh on each call, and enters it on the machine passed in.
 */
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;

namespace Burrow.Game.Tutorial;

/// <summary>The tutorial's say in how the merge phase is entered: its steps while they are due, the board otherwise.</summary>
public sealed class TutorialEntry : IMergePhaseEntry
{
    private const int HintedLevel = 2;

    private readonly IStorage _storage;

    public TutorialEntry(IStorage storage) => _storage = storage;

    public void EnterAfterGoalPreview(IGameStateMachine stateMachine)
    {
        // Tested before the level: with the flag at 0, level 2 still enters phase 1; once it is
        // set, level 2 gets its own state and level 3 the plain merge.
        if (_storage.GetInt(DataNames.IsTutorialComplete) == 0)
        {
            stateMachine.Enter<TutorialPhase1State>();
        }
        else if (_storage.GetLevel() == HintedLevel)
        {
            stateMachine.Enter<TutorialLevel2State>();
        }
        else
        {
            stateMachine.Enter<MergeState>();
        }
    }

    public void EnterAfterShovelReward(IGameStateMachine stateMachine)
    {
        // The level plays no part here.
        if (_storage.GetInt(DataNames.IsTutorialComplete) != 0)
        {
            stateMachine.Enter<MergeState>();
        }
        else
        {
            stateMachine.Enter<TutorialPhase3State>();
        }
    }
}
