namespace Burrow.Game.Rewards;

/// <summary>What the level skip enters: the move on to the next level.</summary>
public interface ISkipLevelStep : IState;
