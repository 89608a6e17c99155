using Burrow.Game;
using Burrow.Game.MergePhase;

namespace Burrow.Tests.Game.MergePhase;

/// <summary>The way from the goal preview to the board through the level-start screens, over screens that record what happened.</summary>
public class LevelStartEntryTests
{
    /// <summary>Which of three screens are due, and the way the game goes when each opened one is left in turn.</summary>
    [Theory]
    [InlineData("", "board")]
    [InlineData("a", "a board")]
    [InlineData("b", "b board")]
    [InlineData("ac", "a c board")]
    [InlineData("abc", "a b c board")]
    public void EachScreenDueOpensInTheOrderAddedAndTheLastOneLeftGoesOnToTheBoard(string due, string expected)
    {
        var way = new List<string>();
        var entry = new LevelStartEntry(new Board(way));
        foreach (var name in new[] { "a", "b", "c" })
        {
            entry.Add(new Screen(name, due.Contains(name, StringComparison.Ordinal), way));
        }

        entry.EnterAfterGoalPreview(null!);
        while (way.Count > 0 && way[^1] != "board")
        {
            var open = entry.Screens.OfType<Screen>().Single(s => s.Name == way[^1]);
            entry.Leave(open, null!);
        }

        Assert.Equal(expected, string.Join(' ', way));
    }

    [Fact]
    public void TheWayBackFromTheShovelRewardOpensNoScreen()
    {
        var way = new List<string>();
        var entry = new LevelStartEntry(new Board(way));
        entry.Add(new Screen("a", true, way));
        entry.EnterAfterShovelReward(null!);
        Assert.Equal(["back"], way);
    }

    private sealed class Screen(string name, bool due, List<string> way) : ILevelStartScreen
    {
        public string Name => name;

        public bool IsDue => due;

        public void Open() => way.Add(name);
    }

    private sealed class Board(List<string> way) : IMergePhaseEntry
    {
        public void EnterAfterGoalPreview(IGameStateMachine stateMachine) => way.Add("board");

        public void EnterAfterShovelReward(IGameStateMachine stateMachine) => way.Add("back");
    }
}
