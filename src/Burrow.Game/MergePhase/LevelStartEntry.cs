namespace Burrow.Game.MergePhase;

/// <summary>
/// The way from a level's goal preview to its board through the level-start screens that are due, in the order they
/// were added, then on to the entry it stands in front of (the tutorial's steps or the board). With no screen due it
/// enters what that entry enters, as if it were not there; the way back from the shovel reward passes through.
/// </summary>
public sealed class LevelStartEntry : IMergePhaseEntry
{
    private readonly IMergePhaseEntry _next;
    private readonly List<ILevelStartScreen> _screens = new();

    public LevelStartEntry(IMergePhaseEntry next) => _next = next;

    public IReadOnlyList<ILevelStartScreen> Screens => _screens;

    public void Add(ILevelStartScreen screen) => _screens.Add(screen);

    public void EnterAfterGoalPreview(IGameStateMachine stateMachine) => OpenFrom(0, stateMachine);

    public void EnterAfterShovelReward(IGameStateMachine stateMachine) => _next.EnterAfterShovelReward(stateMachine);

    /// <summary>Goes on from <paramref name="screen"/>, just left, to the next screen due or the board.</summary>
    public void Leave(ILevelStartScreen screen, IGameStateMachine stateMachine)
    {
        var index = _screens.IndexOf(screen);
        if (index < 0)
        {
            throw new InvalidOperationException($"{screen.GetType().Name} is not a level-start screen of this game");
        }

        OpenFrom(index + 1, stateMachine);
    }

    private void OpenFrom(int first, IGameStateMachine stateMachine)
    {
        for (var i = first; i < _screens.Count; i++)
        {
            if (_screens[i].IsDue)
            {
                _screens[i].Open();
                return;
            }
        }

        _next.EnterAfterGoalPreview(stateMachine);
    }
}
