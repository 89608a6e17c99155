using Burrow.Engine.Objects;
using Burrow.Game.Board;
using Burrow.Game.Core;

namespace Burrow.Game.Dig;

/// <summary>
/// Sits on the goal's object and watches the grid's live shovel list during the drop. The factory hands it the
/// state machine, the shovel list and the goal as soon as the goal is created.
/// </summary>
public sealed class GoalChecker : Behaviour
{
    private IGameStateMachine? _stateMachine;
    private IReadOnlyList<MergebleObject> _shovels = Array.Empty<MergebleObject>();
    private GoalBase? _goal;

    public GoalBase Goal => _goal ?? throw new InvalidOperationException("the goal checker has not been initialised");

    public IGameStateMachine? StateMachine => _stateMachine;

    /// <summary>The grid's live shovel list: shovels added during the drop appear in it at once.</summary>
    public IReadOnlyList<MergebleObject> Shovels => _shovels;

    public void Initialize(IGameStateMachine stateMachine, IReadOnlyList<MergebleObject> shovels, GoalBase goal)
    {
        _stateMachine = stateMachine;
        _shovels = shovels;
        _goal = goal;
    }
}
