/*
 * Follows a purchase counter and its two labels through full steps. Purchases fill the current
 * amount up to the maximum; reaching it resets the amount, raises the level and lengthens the next
 * step by 50. The labels must match straight after each purchase, without another frame.
 */
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Board;

namespace Burrow.Tests.Game.Board;

public class ShovelsPurchaseCounterTests
{
    [Fact]
    public void EveryFullStepRaisesTheLevelAndLengthensTheNextStepAndTheDisplayFollows()
    {
        var host = new HeadlessHost();
        var go = new GameObject("counter");
        var counter = go.AddComponent<ShovelsPurchaseCounter>();
        counter.MaxAmount = 2;
        var count = new GameObject("count").AddComponent<Label>();
        var level = new GameObject("level").AddComponent<Label>();
        var display = go.AddComponent<ShowNumberShovels>();
        display.TextCount = count;
        display.Level = level;
        display.PurchaseCounter = counter;
        host.Step();
        // The label shows the level plus one, so level 0 reads as 1.
        Assert.Equal(("0", "1"), (count.Text, level.Text));

        counter.IncreaseNumberPurchasedShovels();
        Assert.Equal(("1", "1"), (count.Text, level.Text));
        counter.IncreaseNumberPurchasedShovels();
        // The second purchase fills the step of 2: the amount returns to 0 and the maximum becomes
        // 2 + 50 = 52.
        Assert.Equal((0, 1, 52), (counter.CurrentAmount, counter.CurrentShovelLevel, counter.MaxAmount));
        Assert.Equal(("0", "2"), (count.Text, level.Text));

        counter.IncreaseNumberPurchasedShovels();
        // Called directly, it clears the amount of 1 and raises the maximum to 102, but leaves the
        // level at 1.
        counter.AddMaxCount();
        Assert.Equal((0, 1, 102), (counter.CurrentAmount, counter.CurrentShovelLevel, counter.MaxAmount));
    }
}
