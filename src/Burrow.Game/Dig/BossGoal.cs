namespace Burrow.Game.Dig;

/// <summary>Met when its boss is defeated. The boss is initialised with the goal's health when the goal is created,
/// so the raises world building applies afterwards stand; a failed dig leaves the boss as it is.</summary>
public sealed class BossGoal : GoalBase
{
    private readonly List<FinisherChest> _chests = new();
    private Boss _boss = null!;
    private int _bossHealth = 10;

    public override event Action<GoalBase>? Checked;

    public Boss Boss => _boss;

    public override IReadOnlyList<FinisherChest> Chests => _chests;

    public bool IsBossDefeated => Boss.IsDefeated;

    public void RaiseHealthBoss(int percent) => Boss.RaiseHealthBoss(percent);

    public override bool CheckWin()
    {
        Checked?.Invoke(this);
        return Boss.IsDefeated;
    }

    public override void ResetGoal()
    {
    }

    internal void Author(Authoring authoring)
    {
        AuthorGoal(authoring);
        _boss = authoring.Boss;
        _bossHealth = authoring.BossHealth;
        _chests.Clear();
        _chests.AddRange(authoring.Chests);
    }

    protected override void Awake() => Boss.Initialize(_bossHealth);

    /// <summary>The goal's authored icon, finish place, boss, health and chests, each by name.</summary>
    internal new sealed class Authoring : GoalBase.Authoring
    {
        /// <summary>The boss the shovels must defeat.</summary>
        public required Boss Boss { get; init; }

        /// <summary>The boss's hit points before the level's raises.</summary>
        public required int BossHealth { get; init; }

        /// <summary>The finisher chests behind the boss.</summary>
        public required IReadOnlyList<FinisherChest> Chests { get; init; }
    }
}
