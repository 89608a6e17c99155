using Burrow.Autoplay;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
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
    public void The_bot_merges_the_best_pair_buys_while_it_can_and_drops_when_it_cannot_improve_the_board(int[] board, int coins, int buyLevel, int[] spawned) =>
        Assert.Equal(spawned, PlayToTheDrop(board, coins, buyLevel, disguised: false).Spawned);

    [Fact]
    public void The_bot_finds_the_buttons_by_their_ids_whatever_their_objects_are_called()
    {
        var (spawned, moves) = PlayToTheDrop([5, 0, 0, 0, 0, 0, 0, 0, 0, 0], 45, 1, disguised: true);
        Assert.Equal([1, 1, 2, 1], spawned);
        // The merge screen's offers (the boost, the piggy bank, the ad box) are found too, before the drop.
        Assert.Contains("reward", moves);

        // Through the dig and the level-complete menu into the next level, every button renamed as it appears.
        using var game = GameScenario.Start(storage =>
        {
            storage.SetInt(DataNames.IsTutorialComplete, 1);
            storage.SetInt(DataNames.MaxMergedShovelLevel, 16);
            for (var i = 0; i < 10; i++)
            {
                storage.SetInt(Grid.CellKey(i), i < 5 ? 9 : 0);
            }
        });
        var bot = new Autoplayer(game.Host.Runtime, new BotOptions { Seed = 2, Levels = 1 });
        var buttons = new List<Button>();
        for (var frame = 0; frame < 6000 && !bot.Done; frame++)
        {
            buttons.Clear();
            game.Host.Runtime.FindObjectsOfType(buttons, includeInactive: true);
            buttons.ForEach(b => b.GameObject.Name = "Thing");
            bot.BeforeFrame();
            game.Host.Step();
        }

        Assert.Equal(1, bot.CompletedLevels);
        Assert.Equal("won", bot.Levels[0].Verdict);
    }

    /// <summary>
    /// The shovels spawned from the board's start to the bot's first drop, which must come, and the bot's moves on the way;
    /// <paramref name="disguised"/>: with every button renamed and an advertisement ready, so that the offers are up.
    /// </summary>
    private static (List<int> Spawned, List<string> Moves) PlayToTheDrop(int[] board, int coins, int buyLevel, bool disguised)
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
        if (disguised)
        {
            // An advertisement ready as the merge screen opens brings its offers up.
            game.Ads.FinishLoad();
        }

        Assert.True(game.RunUntilState<MergeState>());
        if (disguised)
        {
            var buttons = new List<Button>();
            game.Host.Runtime.FindObjectsOfType(buttons, includeInactive: true);
            buttons.ForEach(b => b.GameObject.Name = "Thing");
        }

        var seen = new List<int>();
        game.Factory.Grid!.ShovelSpawned += seen.Add;
        var bot = new Autoplayer(game.Host.Runtime, new BotOptions { Seed = 1 });

        var moves = new List<string>();
        for (var frame = 0; frame < 3000 && bot.LastMove != "drop"; frame++)
        {
            bot.BeforeFrame();
            if (moves.Count == 0 || moves[^1] != bot.LastMove)
            {
                moves.Add(bot.LastMove);
            }

            game.Host.Step();
        }

        Assert.Equal("drop", bot.LastMove);
        return (seen, moves);
    }
}
