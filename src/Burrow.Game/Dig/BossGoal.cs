namespace Burrow.Game.Dig;

/// <summary>Met when its boss is defeated. The boss is initialised with the goal's health when the goal is created,
/// so the raises world building applies afterwards stand; a failed dig leaves the boss as it is.</summary>
public sealed class BossGoal : GoalBase
{
    private readonly List<FinisherChest> _chests = new();
    private Boss? _boss;
    private int _bossHealth = 10;

    public override event Action<GoalBase>? Checked;

    public Boss Boss => _boss ?? throw new InvalidOperationException($"boss goal '{GameObject.Name}' has no boss");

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

    internal void Author(Boss boss, int bossHealth, IReadOnlyList<FinisherChest> chests)
    {
        _boss = boss;
        _bossHealth = bossHealth;
        _chests.Clear();
        _chests.AddRange(chests);
    }

    protected override void Awake() => Boss.Initialize(_bossHealth);
}
