using System.Numerics;
using Burrow.Game.Board;
using Burrow.Game.Rewards;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A full board under a storm of pointer downs, moves and ups, many in one frame and anywhere on the window, with frame
/// times from a fast machine to a stalled one. Whatever the order, the board stays whole and nothing is logged as an error.
/// </summary>
[Collection(GlobalGameState.Name)]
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
