/*
 * Wins prepared levels and samples the celebration while it runs, since its end state alone would
 * not show that anything moved. The first test follows one reward's rectangle until no reward is
 * flying, then judges its greatest width and its rise. The second presses NEXT and records the
 * counter's amounts and the number of coins in the air until the loading curtain appears. In both,
 * the callback given to RunUntil does the measuring and its return value ends the run.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.Content.Scenes;
using Burrow.Game.LevelFlow;

namespace Burrow.Tests.Scenarios;

/// <summary>A won level celebrates: the chest rewards fly large to the board, and its reward showers into the coin counter.</summary>
public class WinCelebrationScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    [Fact]
    public void EachHitChestsRewardPopsUpLargeAndFliesUpToTheBoard()
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(2), new Dictionary<int, int> { [2] = 4, [3] = 4 });
        var merge = MergeScreen.Open(game);
        merge.ClickDrop();
        Assert.True(game.RunUntilState<FinishLevelState>(900));
        var flight = merge.Ui.RewardFlight!;
        Assert.Equal(2, flight.Flying);
        Assert.Equal(2.ToString(System.Globalization.CultureInfo.InvariantCulture), flight.Slot(0).ShovelGradeText); // chest 2 pays a level-2 shovel

        var largest = 0f;
        // Screen Y grows downwards here, so the lowest point is the largest Y and the search
        // starts from the smallest float.
        var lowest = float.MinValue;
        var last = 0f;
        Assert.True(game.Host.RunUntil(() =>
        {
            // Checked before measuring, so that last keeps the reward's height from the final
            // sample in which something still flew.
            if (flight.Flying == 0)
            {
                return true;
            }

            var (min, max) = merge.ScreenRectOf(flight.Slot(0).GetComponent<RectTransform>()!);
            largest = MathF.Max(largest, max.X - min.X);
            last = (min.Y + max.Y) * 0.5f;
            lowest = MathF.Max(lowest, last);
            return false;
        }, 300));

        var window = game.Host.Screen.Width;
        Assert.True(largest >= window * 0.18f, $"the reward showed {largest:0} px wide in a {window} px window");
        // Rising means a smaller Y: in a window 960 high, the last centre must lie more than 288
        // px above the lowest one.
        Assert.True(last < lowest - (game.Host.Screen.Height * 0.3f), "the reward never flew up towards the board");
        Assert.IsType<FinishLevelState>(game.ActiveState);
    }

    /// <summary>NEXT pays the reward as a shower of coins that the counter counts up, and the next level loads once they have landed.</summary>
    [Fact]
    public void NextShowersTheRewardIntoTheCounterBeforeTheNextLevelLoads()
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(1), new Dictionary<int, int> { [2] = 5 });
        var merge = MergeScreen.Open(game);
        var complete = LevelCompleteScreen.WonFrom(merge);
        var soft = merge.Ui.PlayMenu.SoftPanel!;
        var before = game.Storage.GetSoft();
        var runtime = game.Host.Runtime;

        game.Host.Click(complete.NextButtonPoint);
        // Storage holds the full new amount right after the click; only the counter on screen lags
        // behind, and the shower is measured against this final value.
        var after = game.Storage.GetSoft();
        Assert.True(after > before);
        Assert.False(complete.Menu.GameObject.ActiveInHierarchy, "the menu stays over the shower");

        var shown = new HashSet<int>();
        var mostCoins = 0;
        var coins = new List<Image>();
        // The list is taken once, after the click, so the coins must exist by now. Its entries can
        // outlive their objects, which is why IsDestroyed is tested first in the count below.
        runtime.FindObjectsOfType(coins);
        Assert.True(game.Host.RunUntil(() =>
        {
            // Recorded before the curtain check, so the amount shown in the frame the curtain
            // appears is included.
            shown.Add(soft.ShownAmount);
            if (runtime.FindObjectOfType<LoadingCurtain>() is not null)
            {
                return true;
            }

            var flying = 0;
            for (var i = 0; i < coins.Count; i++)
            {
                flying += !coins[i].IsDestroyed && coins[i].GameObject.Name == "ShowerCoin" && coins[i].Enabled && coins[i].GameObject.ActiveInHierarchy ? 1 : 0;
            }

            mostCoins = Math.Max(mostCoins, flying);
            return false;
        }, 600));

        Assert.True(mostCoins >= 10, $"only {mostCoins} coins flew at once");
        // Five different amounts tell a count-up from a single jump; together with the two checks
        // below, it must start under the final amount, reach it and never overshoot.
        Assert.True(shown.Count >= 5, $"the counter showed only {string.Join(", ", shown.Order())}");
        Assert.Equal(after, shown.Max());
        Assert.True(shown.Min() < after);
        Assert.True(game.RunUntilState<Burrow.Game.LevelFlow.MergeState>(900));
    }
}
