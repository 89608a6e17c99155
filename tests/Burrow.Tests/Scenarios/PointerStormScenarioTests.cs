using System.Numerics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A full board under a storm of pointer downs, moves and ups, many in one frame and anywhere on the window, with frame
/// times from a fast machine to a stalled one. Whatever the order, the board stays whole and nothing is logged as an error.
/// </summary>
public class PointerStormScenarioTests
{
    private static readonly int[] FullBoard = [1, 1, 2, 2, 3, 1, 4, 3, 5, 1];

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= 32; seed++)
        {
            seeds.Add(seed);
        }

        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AStormOfPointerEventsOnAFullBoardKeepsTheBoardWholeWithNoErrors(int seed)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard(FullBoard, soft: 5000), seed: seed);
        var screen = MergeScreen.Open(game);
        var random = new Random(seed);
        var size = new Vector2(game.Host.Screen.Width, game.Host.Screen.Height);

        for (var frame = 0; frame < 240; frame++)
        {
            for (var n = random.Next(0, 9); n > 0; n--)
            {
                var point = RandomPoint(random, screen, size);
                switch (random.Next(3))
                {
                    case 0: game.Host.PointerDown(point); break;
                    case 1: game.Host.PointerMove(point); break;
                    default: game.Host.PointerUp(point); break;
                }
            }

            // Mostly steady frames, sometimes the long ones of a busy machine.
            game.Host.FrameTime = random.Next(4) == 0 ? (float)(random.NextDouble() * 0.25) : 1f / 60f;
            game.Host.Step();
            screen.AssertCellsAndContentsLinked();
        }

        game.Host.FrameTime = 1f / 60f;
        game.Host.PointerUp(size / 2);
        game.Host.Step(120);

        screen.AssertCellsAndContentsLinked();
        // Shovels of levels 1 to 16, or the ad gift that comes after fifteen seconds on the board.
        Assert.All(screen.Board(), id => Assert.True(id is >= Grid.Empty and <= 16 or AdvRewardsManager.AdvGiftId, $"cell content {id}"));
        Assert.Equal(0, game.Host.Runtime.Errors.Count);
    }

    public static TheoryData<int, bool> FlowSeeds() => new() { { 1, true }, { 2, false }, { 3, true }, { 4, false }, { 5, true }, { 6, false } };

    /// <summary>
    /// The storm goes on past the board: it presses DROP and plays through the dig, the verdict and what follows, and
    /// through the reward screens (the offline reward at start-up, the offers of an advertisement) with advertisements
    /// that fill soon after they are asked for and then show and close, or fail to show, while the storm goes on.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlowSeeds))]
    public void AStormThroughTheDigAndTheRewardScreensLogsNoErrorAndKeepsEveryBoardWhole(int seed, bool offlineRewardDue)
    {
        var lastCollected = DateTexts.FormatDate(DateTime.Now.AddHours(offlineRewardDue ? -10 : 0));
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard(FullBoard, soft: 5000)(record);
                record.SetLevel(3);
            },
            seed: seed,
            editSavedText: text => System.Text.RegularExpressions.Regex.Replace(text, "\"LastRewardTakingTime\":\"[^\"]*\"", $"\"LastRewardTakingTime\":\"{lastCollected}\""));
        game.Ads.FinishLoad();
        var screen = MergeScreen.Watch(game);
        var random = new Random(seed);
        var size = new Vector2(game.Host.Screen.Width, game.Host.Screen.Height);
        var states = new HashSet<string>();
        var adsClosed = 0;

        // While the next level loads, the last one's board and camera go with its scene.
        bool Live() => game.Factory.Grid is not null && game.ActiveState is not LoadNextLevelState && Camera.Main is not null;

        // A third of the events go to the buttons of the level being played (the UI is built again with each level).
        RectTransform[] Buttons()
        {
            var ui = screen.Ui;
            Button[] buttons =
            [
                ui.MergeMenu.DropShovelButton.Button!, ui.MergeMenu.BuyShovelButton.Button!, ui.OfflineRewardMenu.NextButton,
                ui.OfflineRewardMenu.RewardButton, ui.LevelCompleteMenu.NextButton, ui.LevelCompleteMenu.RewardButton.Button!,
            ];
            return Array.ConvertAll(buttons, static b => b.GetComponent<RectTransform>()!);
        }

        for (var frame = 0; frame < 1500; frame++)
        {
            if (random.Next(3) == 0)
            {
                for (var n = random.Next(1, 9); n > 0; n--)
                {
                    var point = Live() ? RandomPoint(random, screen, size) : size / 2;
                    if (Live() && random.Next(3) == 0 && Buttons()[random.Next(6)] is { Canvas: not null } button)
                    {
                        point = screen.ScreenCentreOf(button) + new Vector2(random.Next(-20, 21), random.Next(-20, 21));
                    }

                    switch (random.Next(3))
                    {
                        case 0: game.Host.PointerDown(point); break;
                        case 1: game.Host.PointerMove(point); break;
                        default: game.Host.PointerUp(point); break;
                    }
                }
            }

            PlayTheAdvertisements(game, random, ref adsClosed);
            game.Host.FrameTime = random.Next(6) == 0 ? (float)(random.NextDouble() * 0.25) : 1f / 60f;
            game.Host.Step();
            states.Add(game.ActiveState?.GetType().Name ?? "none");
            if (Live())
            {
                screen.AssertCellsAndContentsLinked();
            }
        }

        Assert.Equal(0, game.Host.Runtime.Errors.Count);
        Assert.Contains("DropState", states);
        Assert.Equal(offlineRewardDue, states.Contains("OfflineRewardState"));
    }

    // An advertisement is filled soon after it is asked for; one shown runs a while and closes, or fails to show.
    private static void PlayTheAdvertisements(GameScenario game, Random random, ref int adsClosed)
    {
        if (!game.Ads.IsReady && random.Next(5) == 0)
        {
            game.Ads.FinishLoad();
        }

        if (game.Ads.Presented > adsClosed && random.Next(30) == 0)
        {
            adsClosed = game.Ads.Presented;
            if (random.Next(4) == 0)
            {
                game.Ads.FailShow();
            }
            else
            {
                game.Ads.ReportShown();
                game.Ads.ReportClosed();
            }
        }
    }

    // Half the events aim at a cell (where the shovels are), the rest anywhere on the window and a little beyond.
    private static Vector2 RandomPoint(Random random, MergeScreen screen, Vector2 size)
    {
        if (random.Next(2) == 0)
        {
            var cell = screen.ScreenOfCell(random.Next(screen.Cells.Count));
            return cell + new Vector2((float)(random.NextDouble() - 0.5) * 80f, (float)(random.NextDouble() - 0.5) * 80f);
        }

        return new Vector2((float)((random.NextDouble() * 1.2) - 0.1) * size.X, (float)((random.NextDouble() * 1.2) - 0.1) * size.Y);
    }
}
