namespace Burrow.Game.Dig;

/// <summary>Met when at least <see cref="TargetCount"/> of its finisher chests have been hit; the hit chests then open.</summary>
public sealed class ChestGoal : GoalBase
{
    private readonly List<FinisherChest> _chests = new();
    private int _targetCount;

    public override event Action<GoalBase>? Checked;

    public int TargetCount => _targetCount;

    public override IReadOnlyList<FinisherChest> Chests => _chests;

    /// <summary>The number of chests hit at the last check.</summary>
    public int CurrentOpenedChestCount { get; private set; }

    public override bool CheckWin()
    {
        var hit = 0;
        for (var i = 0; i < _chests.Count; i++)
        {
            if (_chests[i].IsHit)
            {
                hit++;
            }
        }

        CurrentOpenedChestCount = hit;
        var won = hit >= _targetCount;
        if (won)
        {
            for (var i = 0; i < _chests.Count; i++)
            {
                if (_chests[i].IsHit)
                {
                    _chests[i].Animator.PlayOpen();
                }
            }
        }

        Checked?.Invoke(this);
        return won;
    }

    public override void ResetGoal()
    {
        for (var i = 0; i < _chests.Count; i++)
        {
            CurrentOpenedChestCount = 0;
            _chests[i].ResetHit();
            _chests[i].Animator.PlayIdle();
        }

        Checked?.Invoke(this);
    }

    internal void Author(Authoring authoring)
    {
        AuthorGoal(authoring);
        _targetCount = authoring.TargetCount;
        _chests.Clear();
        _chests.AddRange(authoring.Chests);
    }

    /// <summary>The goal's authored icon, finish place, chests and count, each by name.</summary>
    internal new sealed class Authoring : GoalBase.Authoring
    {
        /// <summary>How many chests must be hit for the goal to be met.</summary>
        public required int TargetCount { get; init; }

        /// <summary>The finisher chests the shovels can hit.</summary>
        public required IReadOnlyList<FinisherChest> Chests { get; init; }
    }
}
