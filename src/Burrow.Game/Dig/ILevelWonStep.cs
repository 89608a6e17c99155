namespace Burrow.Game.Dig;

/// <summary>What the goal checker enters once no shovel moves and the goal is reached, with the hit chests' reward ids.</summary>
public interface ILevelWonStep : IPayloadedState<IReadOnlyList<int>>;
