using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;
using Burrow.Game.UI;
using Burrow.Game.UI.Kit;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A whole level, played with the pointer in the real frame loop: a merge, DROP, the dig and its verdict, then either
/// the level-complete menu into the next level's merge phase or the fail path back to the merge phase of the same
/// level, with the saved record read back from the store.
/// </summary>
public class LevelRoundScenarioTests
{
    private const string Empty = ".. .. .. .. ..";
    private const int Soft = 2000;
    // The first level's coin reward, as authored.
    private static readonly int LevelReward = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs[1].LevelReward;
    private const int Displayed = 7;

    public enum Leave
    {
        /// <summary>The next button: the plain level reward.</summary>
        Next,

        /// <summary>The reward button with an advertisement that shows (and later closes).</summary>
        AdShown,

        /// <summary>The reward button with an advertisement that fails to show: the request completes all the same.</summary>
        AdFailsToShow,

        /// <summary>The reward button with no advertisement ready (the cursor stops, nothing is paid), then next.</summary>
        NoAdThenNext,
    }

    [Theory]
    [InlineData(Leave.Next)]
    [InlineData(Leave.AdShown)]
    [InlineData(Leave.AdFailsToShow)]
    [InlineData(Leave.NoAdThenNext)]
    public void A_won_level_pays_its_reward_once_and_goes_on_to_the_next_levels_merge_phase_with_the_board_and_record_saved(Leave leave)
    {
        // Shovels of level 1 in cells 0, 2 and 4 over an open shaft; cells 2 and 4 stand over chests 2 and 4, whose
        // rewards are 2 and 1. The merge puts a level-2 shovel in cell 2; both shovels hit their chests: two of two.
        using var game = DigLevel.Start(
            DigLevel.Layout([Empty]),
            DigLevel.Chests(2),
            new Dictionary<int, int> { [0] = 1, [2] = 1, [4] = 1 },
            savedGame: SavedGame);
        var merge = MergeScreen.Open(game);
        merge.DragCell(0, 2);
        Assert.Equal([0, 0, 2, 0, 1, 0, 0, 0, 0, 0], merge.Board());

        merge.ClickDrop();
        Assert.True(game.RunUntilState<FinishLevelState>(900));
        var menu = merge.Ui.LevelCompleteMenu;
        var grid = merge.Grid;
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(2, grid.Shovels.Count(s => s.GameObject.ActiveSelf is false));

        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.Equal(Displayed.ToString(System.Globalization.CultureInfo.InvariantCulture), LevelNumberLabel(menu).Text);
        Assert.Equal(["2", "1"], RewardIconTexts(menu));

        // The fallen shovels keep their cells and the chest rewards went to two of the free ones; the disk still holds
        // the board of the drop, since the rewards are saved with the level they lead to.
        var board = merge.Board();
        Assert.Equal(2, board[2]);
        Assert.Equal(1, board[4]);
        Assert.Equal([1, 2], board.Where((id, i) => i is not 2 and not 4 && id != Grid.Empty).Order());
        Assert.Equal([0, 0, 2, 0, 1, 0, 0, 0, 0, 0], merge.StoredBoard());
        Assert.Equal(Soft, merge.StoredRecord().GetSoft());

        var expectedSoft = LeaveTheMenu(game, LevelCompleteScreen.Over(merge), leave);

        Assert.True(game.RunUntilState<TutorialLevel2State>(900));
        var stored = merge.StoredRecord();
        Assert.Equal(2, stored.GetLevel());
        Assert.Equal(Displayed + 1, stored.GetDisplayedLevelNumber());
        Assert.Equal(expectedSoft, stored.GetSoft());
        Assert.Equal(expectedSoft, game.Storage.GetSoft());
        Assert.Equal(0, stored.GetInt(DataNames.BadAttemptsNumber));
        Assert.Equal(board, merge.StoredBoard());
        Assert.Single(game.Primary.Entries, e => e.Name == "finish_level_1");
        Assert.Single(game.Primary.Entries, e => e.Name == "start_level_2");

        // The next level's board is the saved one, and it holds only what stands in its cells: every free cell buys.
        var next = MergeScreen.OpenIn<TutorialLevel2State>(game);
        Assert.NotSame(grid, next.Grid);
        Assert.Equal(board, next.Board());
        for (var i = 0; i < 6; i++)
        {
            next.ClickBuy();
        }

        Assert.Equal(6, next.Spawned.Count);
        Assert.DoesNotContain(Grid.Empty, next.Board());
        Assert.Equal(10, next.Grid.Shovels.Count);
        next.AssertCellsAndContentsLinked();
        Assert.Equal(next.Board(), next.StoredBoard());
    }

    [Fact]
    public void The_next_button_saves_the_reward_with_the_next_level_so_no_save_holds_the_paid_reward_on_the_old_level()
    {
        // A save with the reward paid but the level not yet advanced would pay the level again after a kill.
        var store = new SaveLog();
        using var game = DigLevel.Start(
            DigLevel.Layout([Empty]),
            DigLevel.Chests(2),
            new Dictionary<int, int> { [0] = 1, [2] = 1, [4] = 1 },
            savedGame: SavedGame,
            store: store);
        var merge = MergeScreen.Open(game);
        merge.DragCell(0, 2);
        merge.ClickDrop();
        Assert.True(game.RunUntilState<FinishLevelState>(900));
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);
        var level = game.Storage.GetLevel();

        game.Host.Click(LevelCompleteScreen.Over(merge).NextButtonPoint);
        Assert.True(game.RunUntilState<TutorialLevel2State>(900));

        var saved = store.Texts.Select(t => RecordReader.TryRead(t, DateTime.Now, out var data, out _) ? data : null).OfType<Data>().ToList();
        Assert.Contains(saved, r => r.Soft == Soft + LevelReward && r.LevelNumber == level + 1);
        Assert.DoesNotContain(saved, r => r.Soft == Soft + LevelReward && r.LevelNumber == level);
    }

    [Fact]
    public void A_new_game_plays_its_first_level_through_the_tutorial_and_the_dig_into_the_second_levels_merge_phase()
    {
        using var game = GameScenario.Start();
        var merge = MergeScreen.OpenFirstTutorialStep(game);
        merge.ClickBuy();
        Assert.IsType<TutorialPhase2State>(game.ActiveState);
        var cells = merge.Board().Select((id, i) => (id, i)).Where(c => c.id != Grid.Empty).Select(c => c.i).ToArray();
        Assert.Equal(2, cells.Length);
        merge.DragCell(cells[0], cells[1]);

        // The first best shovel opens the shovel reward, free on the first level.
        Assert.IsType<Burrow.Game.LevelFlow.ShovelRewardState>(game.ActiveState);
        var rewardMenu = merge.Ui.RewardMenu;
        Assert.True(game.Host.RunUntil(() => rewardMenu.GameObject.ActiveSelf && rewardMenu.RewardButton.GameObject.ActiveSelf, 120));
        game.Host.RunSeconds(1f);
        game.Host.Click(merge.ScreenCentreOf(rewardMenu.RewardButton.GetComponent<RectTransform>()!));
        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        merge.Settle();
        var atDrop = merge.Board();

        merge.ClickDrop();
        Assert.IsType<Burrow.Game.LevelFlow.DropState>(game.ActiveState);
        Assert.True(game.RunUntilState<FinishLevelState>(3000));
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);
        var menu = merge.Ui.LevelCompleteMenu;
        Assert.True(menu.GameObject.ActiveSelf);
        var coinsOfTheDig = game.Storage.GetSoft();
        Assert.True(coinsOfTheDig > 0, "the broken blocks paid their coins");
        var board = merge.Board();
        Assert.Equal(atDrop.Count(id => id != Grid.Empty) + RewardIconTexts(menu).Length, board.Count(id => id != Grid.Empty));

        game.Host.Click(LevelCompleteScreen.Over(merge).NextButtonPoint);
        Assert.True(game.RunUntilState<TutorialLevel2State>(900));

        var stored = merge.StoredRecord();
        Assert.Equal(2, stored.GetLevel());
        Assert.Equal(2, stored.GetDisplayedLevelNumber());
        Assert.Equal(coinsOfTheDig + LevelReward, stored.GetSoft());
        Assert.Equal(1, stored.GetInt(DataNames.IsTutorialComplete));
        Assert.Equal(board, merge.StoredBoard());
        Assert.Equal(board, MergeScreen.OpenIn<TutorialLevel2State>(game).Board());
    }

    [Fact]
    public void A_lost_level_pays_nothing_and_returns_to_its_merge_phase_with_the_shovels_of_the_drop_back_in_their_cells()
    {
        // Grass (2 hit points) under every column. Cells 2 and 7 both stand over column 2: the shovels break the grass
        // there and both end on chest 2, one chest of the two the goal needs.
        using var game = DigLevel.Start(
            DigLevel.Layout(["gr gr gr gr gr", Empty]),
            DigLevel.Chests(2),
            new Dictionary<int, int> { [0] = 1, [2] = 1, [7] = 1 },
            savedGame: SavedGame);
        var merge = MergeScreen.Open(game);
        merge.DragCell(0, 7);
        merge.ClickDrop();
        var atDrop = merge.Board();
        Assert.Equal([0, 0, 1, 0, 0, 0, 0, 2, 0, 0], atDrop);

        Assert.True(game.RunUntilState<FailState>(1200));
        var coinsOfTheDig = game.Storage.GetSoft() - Soft;
        Assert.True(coinsOfTheDig > 0, "the broken blocks paid their coins");
        game.Host.Step((int)(FailState.DelaySeconds * 60) + 10);
        Assert.Equal(1, game.Storage.GetInt(DataNames.BadAttemptsNumber));
        merge.TryAgain();
        Assert.IsType<MergeState>(game.ActiveState);

        var stored = merge.StoredRecord();
        Assert.Equal(1, stored.GetLevel());
        Assert.Equal(Displayed, stored.GetDisplayedLevelNumber());
        Assert.Equal(Soft + coinsOfTheDig, stored.GetSoft());
        Assert.Equal(1, stored.GetInt(DataNames.BadAttemptsNumber));
        Assert.Equal(atDrop, merge.StoredBoard());
        Assert.False(merge.Ui.LevelCompleteMenu.GameObject.ActiveSelf);
        Assert.DoesNotContain(game.Primary.Entries, e => e.Name.StartsWith("finish_level_", StringComparison.Ordinal));

        // The board holds the two shovels it had at the drop, back in their cells and live, and nothing else.
        merge.Settle();
        Assert.Equal(atDrop, merge.Board());
        Assert.Equal(2, merge.Grid.Shovels.Count);
        Assert.All(merge.Grid.Shovels, s => Assert.True(s.GameObject.ActiveSelf && s.Shovel.Rigidbody.IsKinematic && s.IsInteractable));
        var spawned = merge.Spawned.Count;
        for (var i = 0; i < 6; i++)
        {
            merge.ClickBuy();
        }

        Assert.Equal(6, merge.Spawned.Count - spawned);
        Assert.Equal(8, merge.Board().Count(id => id != Grid.Empty));
        merge.AssertCellsAndContentsLinked();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_reloaded_with_the_developer_key_before_its_verdict_screen_gets_nothing_of_the_left_dig(bool won)
    {
        // A shovel over chest 2 alone: a goal of one chest is won, a goal of two is lost.
        using var game = DigLevel.Start(
            DigLevel.Layout([Empty]),
            DigLevel.Chests(won ? 1 : 2),
            new Dictionary<int, int> { [2] = 1 },
            savedGame: SavedGame,
            developerTools: true);
        var merge = MergeScreen.Open(game);
        merge.ClickDrop();
        Assert.True(won ? game.RunUntilState<FinishLevelState>(900) : game.RunUntilState<FailState>(900));
        var atVerdict = merge.StoredRecord();

        game.Host.PressKey(Burrow.Engine.Input.Key.R);
        Assert.True(game.RunUntilState<MergeState>(900));
        var reloaded = MergeScreen.Open(game);
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 1f);

        Assert.IsType<MergeState>(game.ActiveState);
        Assert.False(reloaded.Ui.LevelCompleteMenu.GameObject.ActiveSelf);
        Assert.Equal([0, 0, 1, 0, 0, 0, 0, 0, 0, 0], reloaded.Board());
        Assert.Equal(atVerdict.GetInt(DataNames.BadAttemptsNumber), game.Storage.GetInt(DataNames.BadAttemptsNumber));
        Assert.Equal(1, game.Storage.GetLevel());
    }

    private static void SavedGame(IStorage record)
    {
        record.SetSoft(Soft);
        record.SetInt(DataNames.MaxMergedShovelLevel, 2);
        for (var i = 1; i < Displayed; i++)
        {
            record.AddDisplayedLevelNumber();
        }
    }

    /// <summary>Leaves the open menu the given way and returns the coins the record must then hold.</summary>
    private static int LeaveTheMenu(GameScenario game, LevelCompleteScreen screen, Leave leave)
    {
        var closed = 0;
        screen.RewardButton.Closed += () => closed++;
        switch (leave)
        {
            case Leave.Next:
                game.Host.Click(screen.NextButtonPoint);
                Assert.IsType<LoadNextLevelState>(game.ActiveState);
                return Soft + LevelReward;

            case Leave.NoAdThenNext:
                game.Host.RunSeconds(0.5f);
                game.Host.Click(screen.RewardButtonPoint);
                game.Host.Step(30);
                Assert.False(screen.Cursor.IsMoving);
                Assert.IsType<FinishLevelState>(game.ActiveState);
                Assert.Equal(Soft, game.Storage.GetSoft());
                game.Host.Click(screen.NextButtonPoint);
                Assert.Equal(0, closed);
                return Soft + LevelReward;

            default:
                // Let the cursor sweep into a zone, then press with an advertisement ready.
                Assert.True(game.Host.RunUntil(() => screen.RewardButton.RewardedMoney > 0, 300));
                game.Ads.FinishLoad();
                game.Host.Click(screen.RewardButtonPoint);
                var paid = screen.RewardButton.RewardedMoney;
                Assert.Equal(int.Parse(screen.MultiplierLabel.Text, System.Globalization.CultureInfo.InvariantCulture) * LevelReward, paid);
                Assert.IsType<FinishLevelState>(game.ActiveState);
                if (leave == Leave.AdShown)
                {
                    game.Ads.ReportShown();
                    game.Ads.ReportClosed();
                }
                else
                {
                    game.Ads.FailShow();
                }

                game.Host.Step();
                Assert.Equal(1, closed);
                Assert.IsType<LoadNextLevelState>(game.ActiveState);
                return Soft + paid;
        }
    }

    private static Label LevelNumberLabel(LevelCompleteMenu menu)
    {
        var labels = new List<Label>();
        menu.Header.GameObject.GetComponentsInChildren(labels);
        return labels.Single(l => l.GameObject.Name == "LevelNumber");
    }

    private static string[] RewardIconTexts(LevelCompleteMenu menu)
    {
        var icons = new List<ExtraRewardIcon>();
        menu.CollectedRewardContainer!.GameObject.GetComponentsInChildren(icons);
        return icons.Select(i => i.GetComponentInChildren<Label>()!.Text).ToArray();
    }
}
