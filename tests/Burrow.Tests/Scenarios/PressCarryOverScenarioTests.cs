using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A press acts only on the screen it went down on: a player still tapping at one screen's button when the next
/// screen opens does not press what the new screen has under the finger.
/// </summary>
public class PressCarryOverScenarioTests
{
    // The first level's coin reward, as authored.
    private static readonly int LevelReward = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs[1].LevelReward;

    [Fact]
    public void TappingWhereNextIsThroughALevelFinishBuysNothingOnTheNextLevelsMergeScreenUntilThePlayerPauses()
    {
        // Two level-1 shovels over chests 2 and 4 of an open shaft: the dig is won, and NEXT sits over the place where
        // the next level's merge screen has BUY.
        using var game = DigLevel.Start(
            DigLevel.Layout([".. .. .. .. .."]),
            DigLevel.Chests(2),
            new Dictionary<int, int> { [2] = 1, [4] = 1 },
            savedGame: record =>
            {
                record.SetSoft(2000);
                record.SetInt(DataNames.MaxMergedShovelLevel, 2);
            });
        var merge = MergeScreen.Open(game);
        merge.ClickDrop();
        Assert.True(game.RunUntilState<FinishLevelState>(900));
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);
        var next = LevelCompleteScreen.Over(merge).NextButtonPoint;

        // A tap every 4 frames, from the level-complete menu until the next level's merge screen has been up for two
        // seconds: the first tap leaves the level, none of the rest reaches BUY.
        var mergeScreenFrames = 0;
        for (var frame = 0; mergeScreenFrames < 120; frame++)
        {
            if (frame % 4 == 0)
            {
                game.Host.PointerDown(next);
            }
            else if (frame % 4 == 1)
            {
                game.Host.PointerUp(next);
            }

            game.Host.Step();
            if (game.ActiveState is TutorialLevel2State)
            {
                mergeScreenFrames++;
            }

            Assert.True(frame < 2000, "the next level's merge screen never came");
        }

        // The two shovels that dug and the two chest rewards, and the coins of the level reward only.
        Assert.Equal(2, game.Storage.GetLevel());
        var nextLevel = MergeScreen.OpenIn<TutorialLevel2State>(game);
        Assert.Equal(4, nextLevel.Board().Count(id => id != Burrow.Game.Board.Grid.Empty));
        Assert.Equal(2000 + LevelReward, game.Storage.GetSoft());

        // After a moment's pause the same point is a press on BUY like any other.
        nextLevel.Settle();
        Assert.Equal(nextLevel.BuyButtonPoint, next, new Vector2Near(60f));
        game.Host.Click(next);
        nextLevel.Settle();
        Assert.Single(nextLevel.Spawned);
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 x, System.Numerics.Vector2 y) => System.Numerics.Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(System.Numerics.Vector2 obj) => 0;
    }
}
