using Burrow.Game.Board;

namespace Burrow.Game.LevelFlow;

/// <summary>The current level's objects that states reach through the factory, with a clear message when one is missing.</summary>
public static class LevelWorld
{
    public static Grid GridOf(IGameFactory factory) => factory.Grid ?? throw new InvalidOperationException("the level has no grid");

    public static UI.UI UiOf(IGameFactory factory) => factory.UI ?? throw new InvalidOperationException("the level has no UI root");
}
