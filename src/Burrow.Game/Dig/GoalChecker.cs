using Burrow.Engine.Objects;
using Burrow.Game.Board;

namespace Burrow.Game.Dig;

/// <summary>
/// Sits on the goal's object and watches the grid's live shovel list while the drop switches it on. Every physics
/// step it checks the goal (for its counters, chest openings and <see cref="GoalBase.Checked"/>); in the first step in
/// which no shovel is active in the hierarchy it switches itself off and decides: a met goal enters the finish state
/// with the reward ids of the hit chests in chest order, any other the fail state. A shovel that has left the shaft
/// and passed below the goal (nothing down there could take it out of play) is taken out of play, so that every dig ends.
/// </summary>
public sealed class GoalChecker : Behaviour
{
    /// <summary>How far below the goal's place a shovel is out of the shaft for good.</summary>
    public const float OutOfPlayDepth = 4f;

    private readonly List<MergebleObject> _activeShovels = new();
    private IGameStateMachine _stateMachine = null!;
    private IReadOnlyList<MergebleObject> _shovels = Array.Empty<MergebleObject>();
    private GoalBase _goal = null!;

    public GoalBase Goal => _goal;

    public IGameStateMachine StateMachine => _stateMachine;

    /// <summary>The grid's live shovel list: shovels added during the drop appear in it at once.</summary>
    public IReadOnlyList<MergebleObject> Shovels => _shovels;

    /// <summary>The shovels found in play at the last physics step.</summary>
    public IReadOnlyList<MergebleObject> ActiveShovels => _activeShovels;

    public void Initialize(IGameStateMachine stateMachine, IReadOnlyList<MergebleObject> shovels, GoalBase goal)
    {
        _stateMachine = stateMachine;
        _shovels = shovels;
        _goal = goal;
    }

    /// <summary>Switches the per-step watch on (the drop begins).</summary>
    public void Enable() => Enabled = true;

    /// <summary>Switches the per-step watch off.</summary>
    public void Disable() => Enabled = false;

    /// <summary>The reward ids of the hit chests, in chest order; a id twice when two chests pay it.</summary>
    public List<int> CreateChestRewardList()
    {
        var chests = Goal.Chests;
        var rewards = new List<int>(chests.Count);
        for (var i = 0; i < chests.Count; i++)
        {
            if (chests[i].IsHit)
            {
                rewards.Add(chests[i].RewardId);
            }
        }

        return rewards;
    }

    protected override void Awake() => Enabled = false;

    protected override void FixedUpdate()
    {
        var goal = Goal;
        goal.CheckWin();
        var bottom = goal.Transform.Position.Y - OutOfPlayDepth;
        _activeShovels.Clear();
        for (var i = 0; i < _shovels.Count; i++)
        {
            var shovel = _shovels[i];
            if (shovel.IsDestroyed || !shovel.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (shovel.Transform.Position.Y < bottom)
            {
                shovel.GameObject.SetActive(false);
                continue;
            }

            _activeShovels.Add(shovel);
        }

        if (_activeShovels.Count > 0)
        {
            return;
        }

        Disable();
        SetWinOrFail();
    }

    private void SetWinOrFail()
    {
        var machine = _stateMachine;
        if (Goal.CheckWin())
        {
            machine.Enter<ILevelWonStep, IReadOnlyList<int>>(CreateChestRewardList());
        }
        else
        {
            machine.Enter<ILevelFailedStep>();
        }
    }
}
