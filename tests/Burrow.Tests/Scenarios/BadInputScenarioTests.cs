using System.Numerics;
using Burrow.Game.Board;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// Pointer sequences a player (or a flaky mouse) produces on the merge screen: presses without releases, releases
/// outside the window, clicks faster than a frame, the drop button pressed in the middle of a drag. Whatever comes,
/// each cell and its content name each other and no shovel is left between cells or in two cells.
/// </summary>
public class BadInputScenarioTests
{
    private static readonly Vector2 Outside = new(-400f, 2000f);

    // Steps, separated by spaces: "down@P", "move>P", "up>P" queue a pointer event at P, where P is a cell index
    // (for down: on the shovel; for move and up: where a lifted shovel hangs over the cell), "trash", "buy", "drop"
    // or "out" (far outside the window); "step" runs one frame. Consecutive events without a step arrive in one frame.
    [Theory]
    [InlineData("down@0 step move>1 step move>1 down@drop step up>drop step")]
    [InlineData("down@0 step move>3 step down@drop up>drop step")]
    [InlineData("down@0 step move>3 step move>out step up>out step")]
    [InlineData("down@0 step move>out up>out step")]
    [InlineData("down@0 move>3 up>3 down@0 up>0 step")]
    [InlineData("down@0 up>0 down@0 up>0 step down@1 up>1 down@1 up>1 step")]
    [InlineData("down@0 step move>1 step up>1 down@1 step move>4 step up>4 step")]
    [InlineData("down@2 step move>5 step up>5 down@5 step move>trash step up>trash step")]
    [InlineData("down@0 step move>trash step down@1 step move>trash step up>out step")]
    [InlineData("down@0 step move>1 step down@buy up>buy step down@buy up>buy step down@1 step move>2 up>2 step")]
    [InlineData("down@drop up>drop step down@0 step move>1 step up>1 step")]
    public void AnyPointerSequenceLeavesEveryCellAndItsContentLinked(string sequence)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1, 1, 2, 0, 0, 0, 0, 0, 0, 3], soft: 40));
        var screen = MergeScreen.Open(game);
        var dropped = sequence.Contains("@drop", StringComparison.Ordinal);

        Play(screen, sequence);
        screen.Settle();

        screen.AssertCellsAndContentsLinked();
        Assert.True(game.Storage.GetSoft() >= 0);
        if (!dropped)
        {
            for (var i = 0; i < screen.Cells.Count; i++)
            {
                if (screen.Cells[i].CellContent is { } content)
                {
                    screen.AssertStandsIn(content, i);
                }
            }
        }

        var shovels = screen.Grid.Shovels;
        for (var i = 0; i < shovels.Count; i++)
        {
            Assert.False(shovels[i].IsDestroyed);
            Assert.NotNull(shovels[i].ParentCell);
        }

        screen.Grid.UpdateProgress();
        Assert.Equal(screen.Board(), screen.StoredBoard());
    }

    private static void Play(MergeScreen screen, string sequence)
    {
        var host = screen.Game.Host;
        foreach (var step in sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "step")
            {
                host.Step();
                continue;
            }

            var kind = step[..2];
            var place = step[(step.IndexOfAny(['@', '>']) + 1)..];
            var point = PointOf(screen, place, onShovel: kind == "do");
            switch (kind)
            {
                case "do":
                    host.PointerDown(point);
                    break;
                case "mo":
                    host.PointerMove(point);
                    break;
                case "up":
                    host.PointerUp(point);
                    break;
                default:
                    throw new ArgumentException($"unknown step '{step}'");
            }
        }
    }

    private static Vector2 PointOf(MergeScreen screen, string place, bool onShovel) => place switch
    {
        "out" => Outside,
        "buy" => screen.BuyButtonPoint,
        "drop" => screen.DropButtonPoint,
        "trash" => screen.DragTargetFor(0, screen.TrashCentre),
        _ => onShovel
            ? screen.ScreenOfCell(int.Parse(place))
            : screen.DragTargetFor(0, CellContent.PlaceIn(screen.Cells[int.Parse(place)])),
    };
}
