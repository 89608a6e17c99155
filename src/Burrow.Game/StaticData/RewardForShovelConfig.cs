namespace Burrow.Game.StaticData;

/// <summary>The rewards for reaching a shovel level, indexed by that level.</summary>
public class RewardForShovelConfig
{
    public Reward[] RewardForLevels = [];
}
