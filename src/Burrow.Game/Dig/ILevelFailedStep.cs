namespace Burrow.Game.Dig;

/// <summary>What the goal checker enters once no shovel moves and the goal is missed.</summary>
public interface ILevelFailedStep : IState;
