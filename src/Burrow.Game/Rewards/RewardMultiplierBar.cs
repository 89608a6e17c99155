using Burrow.Engine.Objects;

namespace Burrow.Game.Rewards;

/// <summary>Marks the multiplier bar of the level-complete menu; the cursor and the zones under it do the work.</summary>
public class RewardMultiplierBar : Behaviour
{
}
