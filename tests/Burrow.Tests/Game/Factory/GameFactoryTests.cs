/*
 * Tests the factory that creates grids, goals and cell contents, inside a game that has been
 * started and run as far as the merge state. StartedGame supplies that game, and each test
 * disposes it. Where a factory without a grid is needed, a second one is built on the same
 * templates, storage and machine, with its own static data from AllStaticData.
 */
using System.Numerics;
using Burrow.Game.Board;
using Burrow.Game.Factory;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Game.Factory;

public class GameFactoryTests
{
    [Fact]
    public void EachNewGridRaisesGridCreatedOnceAndReplacesTheFactorysGrid()
    {
        using var game = StartedGame();
        var factory = game.Factory;
        var raised = 0;
        // The handler is attached after start-up, so grids made before this point are not counted.
        factory.GridCreated += () => raised++;

        var first = factory.CreateGrid(new Vector3(0f, 3f, 0f));
        Assert.Equal(1, raised);
        var second = factory.CreateGrid(new Vector3(0f, 3f, 0f));

        Assert.Equal(2, raised);
        Assert.NotSame(first, second);
        Assert.Same(second, factory.Grid);
    }

    [Fact]
    public void TheGoalNeedsTheGridFirst()
    {
        using var game = StartedGame();
        var fresh = new GameFactory(new AssetProvider(game.Host.Runtime.Templates), game.Storage, AllStaticData(), game.Machine);

        // A failed call must leave no half-made state behind, hence the check that GoalChecker is
        // still null.
        Assert.Throws<InvalidOperationException>(() => fresh.CreateGoal(Vector3.Zero));
        Assert.Null(fresh.GoalChecker);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(999)]
    public void AnIdNoContentCarriesCreatesNothing(int id)
    {
        using var game = StartedGame();
        // The count is compared after a full step, so an object that appeared during the next
        // frame would be noticed as well.
        var before = game.Host.Runtime.Objects.Count;

        Assert.Null(game.Factory.CreateCellContent(id, Vector3.Zero));
        game.Host.Step();

        Assert.Equal(before, game.Host.Runtime.Objects.Count);
    }

    [Fact]
    public void AShovelIdGivesAShovelOfThatLevelReadyForTheDig()
    {
        using var game = StartedGame();
        var at = new Vector3(2f, 1f, 0f);

        var content = game.Factory.CreateCellContent(3, at);

        var shovel = Assert.IsType<MergebleObject>(content);
        Assert.Equal(3, shovel.ID);
        Assert.Equal(at, shovel.Transform.Position);
        // The factory passes its own storage on to the shovel inside the content.
        Assert.Same(game.Storage, shovel.Shovel.Storage);
    }

    /// <summary>
    /// Marks the tutorial complete in the record before the game starts, then asserts that the
    /// merge state was reached, so a start-up failure shows here and not in a later assertion.
    /// </summary>
    private static GameScenario StartedGame()
    {
        var game = GameScenario.Start(record => record.SetInt(DataNames.IsTutorialComplete, 1));
        Assert.True(game.RunUntilState<MergeState>());
        return game;
    }

    private static IStaticDataService AllStaticData()
    {
        var staticData = new StaticDataService();
        staticData.LoadGameConfig();
        staticData.LoadCellContentInfo();
        staticData.LoadRewardForShovelConfigs();
        return staticData;
    }
}
