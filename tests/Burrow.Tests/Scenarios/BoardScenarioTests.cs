using Burrow.Engine.Input;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>The board of level 1 in the running game, played with the pointer at the screen points of its shovels.</summary>
public class BoardScenarioTests
{
    private const int Highest = 16;

    /// <summary>A saved game whose board holds <paramref name="ids"/> from cell 0 on and nothing else.</summary>
    /// <summary>A new record of a player who has done the tutorial: the first level opens in the merge phase.</summary>
    internal static readonly Action<IStorage> TutorialDone = record => record.SetInt(DataNames.IsTutorialComplete, 1);

    internal static Action<IStorage> SavedBoard(int[] ids, int soft = 0, int maxMerged = Highest) => record =>
    {
        for (var i = 0; i < 10; i++)
        {
            record.SetInt(Grid.CellKey(i), i < ids.Length ? ids[i] : Grid.Empty);
        }

        record.SetSoft(soft);
        record.SetInt(DataNames.MaxMergedShovelLevel, maxMerged);

        // A board saved after the tutorial: the level opens in the merge phase, not in a tutorial step.
        record.SetInt(DataNames.IsTutorialComplete, 1);
    };

    [Fact]
    public void ANewGameRestoresOneLevelOneShovelInCellTwoThatThePointerReaches()
    {
        using var game = GameScenario.Start();
        var screen = MergeScreen.OpenFirstTutorialStep(game);

        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0, 0 }, screen.Board());
        var shovel = Assert.Single(screen.Grid.Shovels);
        Assert.Same(screen.Cells[2], shovel.ParentCell);
        Assert.True(shovel.IsInteractable);
        Assert.Same(shovel.GameObject, EventSystemOf(game).Pick(screen.ScreenOfCell(2)));
    }

    [Fact]
    public void PressingAShovelOutlinesEveryShovelOfItsLevelUntilReleased()
    {
        using var game = GameScenario.Start(SavedBoard([2, 1, 2, 0, 2]));
        var screen = MergeScreen.Open(game);

        game.Host.PointerDown(screen.ScreenOfCell(0));
        game.Host.Step();

        Assert.Equal(new[] { true, false, true, false, true }, Outlined(screen, 5));

        game.Host.PointerUp(screen.ScreenOfCell(0));
        game.Host.Step();

        Assert.Equal(new[] { false, false, false, false, false }, Outlined(screen, 5));
    }

    /// <summary>Across a corner the held shovel enters two cells in one step and leaves the one it entered last
    /// while still over the other: it must land where the finger lets go, not snap home.</summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(8, 2)]
    [InlineData(1, 0)]
    public void A_shovel_dragged_across_a_corner_of_cells_merges_where_the_finger_lets_go(int from, int to)
    {
        var ids = new int[10];
        ids[from] = 1;
        ids[to] = 1;
        using var game = GameScenario.Start(SavedBoard(ids));
        var screen = MergeScreen.Open(game);

        screen.DragCell(from, to);

        Assert.Equal(2, screen.Board()[to]);
        Assert.Equal(0, screen.Board()[from]);
    }

    [Fact]
    public void DraggingAShovelOntoAnEqualOneMergesItIntoTheNextLevelThere()
    {
        using var game = GameScenario.Start(SavedBoard([3, 0, 3]));
        var screen = MergeScreen.Open(game);

        screen.DragCell(0, 2);

        Assert.Equal(new[] { 4 }, screen.Spawned);
        Assert.Equal(new[] { 0, 0, 4, 0, 0, 0, 0, 0, 0, 0 }, screen.Board());
        Assert.Equal(screen.Board(), screen.StoredBoard());
        var merged = Assert.Single(screen.Grid.Shovels);
        screen.AssertStandsIn(merged, 2);
        Assert.True(merged.MergeParticles!.IsPlaying);
        screen.AssertCellsAndContentsLinked();
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(Highest, Highest)]
    public void DraggingAShovelOntoOneItCannotMergeWithSwapsThem(int dragged, int other)
    {
        using var game = GameScenario.Start(SavedBoard([dragged, 0, 0, 0, 0, 0, 0, other]));
        var screen = MergeScreen.Open(game);
        var a = screen.Cells[0].CellContent!;
        var b = screen.Cells[7].CellContent!;

        screen.DragCell(0, 7);

        Assert.Empty(screen.Spawned);
        Assert.Same(b, screen.Cells[0].CellContent);
        Assert.Same(a, screen.Cells[7].CellContent);
        screen.AssertStandsIn(b, 0);
        screen.AssertStandsIn(a, 7);
        screen.AssertCellsAndContentsLinked();

        // A swap is not saved on its own: the next save of the board catches it up.
        Assert.Equal(dragged, screen.StoredBoard()[0]);
        screen.Grid.UpdateProgress();
        Assert.Equal(screen.Board(), screen.StoredBoard());
    }

    [Fact]
    public void DraggingAShovelOntoAnEmptyCellMovesIt()
    {
        using var game = GameScenario.Start(SavedBoard([0, 0, 5]));
        var screen = MergeScreen.Open(game);
        var shovel = screen.Cells[2].CellContent!;

        screen.DragCell(2, 9);

        Assert.Empty(screen.Spawned);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 5 }, screen.Board());
        Assert.Same(shovel, screen.Cells[9].CellContent);
        screen.AssertStandsIn(shovel, 9);
        screen.AssertCellsAndContentsLinked();
    }

    [Fact]
    public void ReleasingAShovelOverNoCellPutsItBackInItsOwn()
    {
        using var game = GameScenario.Start(SavedBoard([0, 0, 5]));
        var screen = MergeScreen.Open(game);
        var shovel = screen.Cells[2].CellContent!;

        // Between the board and the buttons: neither a cell nor the sell area.
        game.Host.Drag(screen.ScreenOfCell(2), screen.ScreenOfCell(7) + new System.Numerics.Vector2(0f, 220f));
        screen.Settle();

        Assert.Equal(new[] { 0, 0, 5, 0, 0, 0, 0, 0, 0, 0 }, screen.Board());
        screen.AssertStandsIn(shovel, 2);
    }

    [Theory]
    [InlineData(1, 15, 7)]
    [InlineData(2, 33, 16)]
    [InlineData(4, 160, 80)]
    public void DraggingAShovelOverTheSellAreaSellsItForHalfItsPriceRoundedDown(int level, int price, int paid)
    {
        using var game = GameScenario.Start(SavedBoard([0, 0, 0, level], soft: 10));
        var screen = MergeScreen.Open(game);
        Assert.Equal(price, screen.Price(level));

        game.Host.PointerDown(screen.ScreenOfCell(3));
        game.Host.Step();
        var over = screen.DragTargetFor(3, screen.TrashCentre);
        for (var i = 1; i <= 10; i++)
        {
            game.Host.PointerMove(System.Numerics.Vector2.Lerp(screen.ScreenOfCell(3), over, i / 10f));
            game.Host.Step();
        }

        // Held there a few frames: triggers are met in the fixed physics steps, which not every frame has.
        game.Host.Step(3);
        Assert.True(screen.Ui.MergeMenu.TrashZone!.IsShaking);
        game.Host.PointerUp(over);
        screen.Settle();

        Assert.Equal(10 + paid, game.Storage.GetSoft());
        Assert.All(screen.Board(), id => Assert.Equal(Grid.Empty, id));
        Assert.Empty(screen.Grid.Shovels);
        Assert.False(screen.Ui.MergeMenu.TrashZone.IsShaking);

        // Whichever save comes next, the record never holds both the coins and the sold shovel.
        game.Storage.Save();
        var stored = screen.StoredRecord();
        Assert.Equal(10 + paid, stored.GetSoft());
        Assert.Equal(Grid.Empty, stored.GetInt(Grid.CellKey(3)));
    }

    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 5, 5)]
    [InlineData(15, 15, 16)]
    public void AMergeSavesMaxMergedShovelLevelOnlyWhenItReachesANewBest(int level, int bestBefore, int bestAfter)
    {
        using var game = GameScenario.Start(SavedBoard([level, level], maxMerged: bestBefore));
        var screen = MergeScreen.Open(game);

        screen.DragCell(1, 0);

        Assert.Equal(new[] { level + 1 }, screen.Spawned);
        Assert.Equal(bestAfter, screen.StoredRecord().GetInt(DataNames.MaxMergedShovelLevel));
        Assert.Equal(bestAfter, game.Storage.GetInt(DataNames.MaxMergedShovelLevel));
    }

    [Fact]
    public void ShovelsRestoredAtTheLevelsStartDoNotRaiseMaxMergedShovelLevel()
    {
        using var game = GameScenario.Start(SavedBoard([0, 5, 0, 7], maxMerged: 2));
        var screen = MergeScreen.Open(game);

        Assert.Equal(new[] { 0, 5, 0, 7, 0, 0, 0, 0, 0, 0 }, screen.Board());
        Assert.Equal(2, game.Storage.GetInt(DataNames.MaxMergedShovelLevel));
        Assert.Equal(2, screen.StoredRecord().GetInt(DataNames.MaxMergedShovelLevel));
    }

    private static bool[] Outlined(MergeScreen screen, int count)
    {
        var outlined = new bool[count];
        for (var i = 0; i < count; i++)
        {
            outlined[i] = screen.Cells[i].CellContent is MergebleObject shovel
                && shovel.GetComponentInChildren<Highlighter>()!.IsOn;
        }

        return outlined;
    }

    private static EventSystem EventSystemOf(GameScenario game) => game.Host.Runtime.EventSystem;
}
