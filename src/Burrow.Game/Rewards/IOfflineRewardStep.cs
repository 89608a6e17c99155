namespace Burrow.Game.Rewards;

/// <summary>The offline reward's screen, which the merge screen's offline view opens; true: it returns to the merge phase.</summary>
public interface IOfflineRewardStep : IPayloadedState<bool>;
