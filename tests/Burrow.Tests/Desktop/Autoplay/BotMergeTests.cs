using Burrow.Autoplay;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.MergePhase;
using Burrow.Game.UI;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Desktop.Autoplay;

/// <summary>The bot on the merge board, up to its first drop: what it merges, buys and sells, through the pointer.</summary>
public sealed class BotMergeTests
{
    [Theory]
    [InlineData(new[] { 2, 2, 1, 1, 3 }, 0, 1, new[] { 3, 4, 2 })] // best pair first: the new 3 meets the old one
    [InlineData(new[] { 5, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 45, 1, new[] { 1, 1, 2, 1 })] // buys while it can, merging a pair before buying on
    [InlineData(new[] { 1, 2, 4, 5, 6, 7, 8, 9, 10, 11 }, 73, 3, new[] { 3 })] // a full board: the weakest is sold to buy a 3
    public void The_bot_merges_the_best_pair_buys_while_it_can_and_drops_when_it_cannot_improve_the_board(int[] board, int coins, int buyLevel, int[] spawned)
    {
        using var game = GameScenario.Start(storage =>
        {
            storage.SetInt(DataNames.IsTutorialComplete, 1);
            storage.SetInt(DataNames.MaxMergedShovelLevel, 16);
            storage.SetInt(DataNames.CurrentShovelLevel, buyLevel);
            storage.SetSoft(coins);
            for (var i = 0; i < 10; i++)
            {
                storage.SetInt(Grid.CellKey(i), i < board.Length ? board[i] : 0);
            }
        });
        Assert.True(game.RunUntilState<MergeState>());
        var seen = new List<int>();
        game.Factory.Grid!.ShovelSpawned += seen.Add;
        var bot = new Autoplayer(game.Host.Runtime, new BotOptions { Seed = 1 });

        for (var frame = 0; frame < 3000 && bot.LastMove != "drop"; frame++)
        {
            bot.BeforeFrame();
            game.Host.Step();
        }

        Assert.Equal("drop", bot.LastMove);
        Assert.Equal(spawned, seen);
    }
}
