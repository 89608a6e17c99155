/*
 * Starts a game on a prepared record and checks the world that stands once MergeState is reached:
 * block health, grid position, shared references and the level-start event. StartOn writes the
 * level, displayed level and ad count before the game runs, because they decide what gets built.
 * Scaled then recomputes the expected health from the step text, independently of the game's own
 * calculation.
 */
using Burrow.Game.Dig.Cubes;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Game.LevelFlow;

public class WorldInitialisationTests
{
    /// <summary>
    /// Level index, displayed level, rewarded ads watched, and the percentage steps every block must have received
    /// in order ("-20" is the target-3 decrease). Level 1 has a one-chest goal, 2 a two-chest goal, 8 a three-chest goal.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, "")]
    [InlineData(2, 35, 0, "")]
    [InlineData(2, 36, 0, "+45")]
    [InlineData(2, 45, 0, "+45")]
    [InlineData(2, 46, 0, "+65")]
    [InlineData(2, 56, 0, "+85")]
    [InlineData(2, 1, 3, "+30")]
    [InlineData(1, 1, 0, "+25")]
    [InlineData(1, 46, 1, "+10 +25 +65")]
    [InlineData(8, 1, 0, "-20")]
    [InlineData(8, 36, 2, "+20 -20 +45")]
    public void BlockHealthReceivesTheDifficultyStepsInOrder(int levelIndex, int displayedLevel, int videoAds, string steps)
    {
        using var game = StartOn(levelIndex, displayedLevel, videoAds);

        var cubes = new List<Cube>();
        game.Host.Runtime.FindObjectsOfType(cubes, includeInactive: true);
        // Without this check the loop below would pass on a scene that holds no blocks.
        Assert.NotEmpty(cubes);
        for (var i = 0; i < cubes.Count; i++)
        {
            Assert.Equal(Scaled(cubes[i].StartHealth, steps), cubes[i].Health);
        }
    }

    [Fact]
    public void TheWorldIsBuiltAroundTheGridAndTheLevelGoesOnIntoTheMergePhase()
    {
        using var game = StartOn(levelIndex: 4, displayedLevel: 12, videoAds: 0);

        var factory = game.Factory;
        Assert.Equal("Level_04", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(new System.Numerics.Vector3(0f, 3f, 0f), factory.Grid!.Transform.Position);
        Assert.Same(factory.UI, factory.CameraTracking!.UI);
        Assert.Same(factory.Grid.Shovels, factory.GoalChecker!.Shovels);
        Assert.Equal(factory.LevelElements!.GoalPlace.Transform.Position, factory.GoalChecker.Goal.Transform.Position);
        // The name carries level index 4, not displayed level 12; the two differ here so that a
        // mix-up shows.
        Assert.Equal("start_level_4", game.Primary.Entries[^1].Name);
    }

    private static GameScenario StartOn(int levelIndex, int displayedLevel, int videoAds)
    {
        var game = GameScenario.Start(record =>
        {
            record.SetLevel(levelIndex);
            // A fresh record already displays 1, so displayed level 36 takes 35 increments and
            // displayed level 1 takes none.
            for (var i = 1; i < displayedLevel; i++)
            {
                record.AddDisplayedLevelNumber();
            }

            record.SetInt(DataNames.VideoAdShownCount, videoAds);
            record.SetInt(DataNames.IsTutorialComplete, 1);
        });
        // The scenario is handed over still running; the caller owns it and disposes it.
        Assert.True(game.RunUntilState<MergeState>());
        return game;
    }

    /// <summary>Each step truncates toward zero on the health the previous step left.</summary>
    private static int Scaled(int health, string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // From 33, "+10 +25 +65" gives 33 + 3 = 36, then 36 + 9 = 45, then 45 + 29 = 74,
            // whereas a single +100 would give 66. Order and rounding therefore both matter.
            health += health * int.Parse(step, System.Globalization.CultureInfo.InvariantCulture) / 100;
        }

        return health;
    }
}
