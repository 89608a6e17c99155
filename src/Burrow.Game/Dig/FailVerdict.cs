using System.Globalization;

namespace Burrow.Game.Dig;

/// <summary>
/// What a lost dig tells the player: which goal was missed, by its figures, and why the next try is easier, of the
/// reasons that hold for this dig: the boss keeps its wounds, the blocks come back weaker than they were, or the coins
/// the broken blocks paid stay to buy shovels with; failing all of those, the advice to merge stronger shovels.
/// </summary>
public readonly record struct FailVerdict(string GoalCaptionKey, string GoalFigure, string HintKey, int HintNumber)
{
    public const string ChestsHitPhrase = "fail.chests_hit";
    public const string BossHealthLeftPhrase = "fail.boss_health_left";
    public const string BossWoundedPhrase = "fail.hint_boss_wounded";
    public const string BlocksWeakerPhrase = "fail.hint_blocks_weaker";
    public const string CoinsKeptPhrase = "fail.hint_coins_kept";
    public const string MergePhrase = "fail.hint_merge";

    /// <summary>The verdict of the dig that just ended, read before the level is put back.</summary>
    public static FailVerdict Of(GoalBase? goal, LevelElements? shaft)
    {
        var (caption, figure) = goal switch
        {
            BossGoal boss => (BossHealthLeftPhrase, Figure(boss.Boss.CurrentHealth, boss.Boss.MaxHealth)),
            ChestGoal chests => (ChestsHitPhrase, Figure(chests.CurrentOpenedChestCount, chests.TargetCount)),
            _ => (string.Empty, string.Empty),
        };

        if (goal is BossGoal { Boss: var wounded } && wounded.CurrentHealth < wounded.MaxHealth)
        {
            return new FailVerdict(caption, figure, BossWoundedPhrase, 0);
        }

        if (shaft is not null && shaft.WeakerAfterFail)
        {
            return new FailVerdict(caption, figure, BlocksWeakerPhrase, 0);
        }

        var coins = shaft?.CoinsOfBrokenBlocks ?? 0;
        return coins > 0 ? new FailVerdict(caption, figure, CoinsKeptPhrase, coins) : new FailVerdict(caption, figure, MergePhrase, 0);
    }

    private static string Figure(int reached, int needed) =>
        reached.ToString(CultureInfo.InvariantCulture) + " / " + needed.ToString(CultureInfo.InvariantCulture);
}
