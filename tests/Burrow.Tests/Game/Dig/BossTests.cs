/*
 * Checks the health arithmetic of the boss and what its health bar shows. The boss comes from the
 * Level05 goal template through a fresh DigWorld, so its bar, filler and text are the shipped
 * ones. Raises go either straight to the boss or through its goal, which passes them on.
 */
using Burrow.Game.Dig;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Game.Dig;

public sealed class BossTests
{
    [Theory]
    [InlineData(10, 45, 14)]
    [InlineData(10, 25, 12)] // 2.5 truncated to 2
    [InlineData(30, 85, 55)] // 25.5 truncated to 25
    [InlineData(7, 0, 7)]
    [InlineData(1000, int.MaxValue, int.MaxValue)] // saturates instead of wrapping negative
    public void Raising_the_boss_raises_its_maximum_truncated_and_fills_it_again(int health, int percent, int expected)
    {
        // The template's boss already has health from its goal, so Initialize sets the case's own
        // value first. For 10 and 45 %, 4.5 is cut to 4 and the maximum becomes 14.
        var boss = BossOfLevel5();
        boss.Initialize(health);
        boss.RaiseHealthBoss(percent);
        Assert.Equal(expected, boss.MaxHealth);
        Assert.Equal(expected, boss.CurrentHealth);
        Assert.Equal(1f, boss.HealthBar!.Filler!.FillAmount);
        Assert.Equal("100%", boss.HealthBar.Text!.Text);
    }

    [Fact]
    public void A_boss_goal_initialises_its_boss_with_the_goal_health_so_later_raises_stand()
    {
        var goal = new DigWorld().Instantiate<BossGoal>("Levels/Level05/Goal");
        Assert.Equal(60, goal.Boss.MaxHealth);
        // The second raise works on the already raised 87, not on 60, so raises compound.
        goal.RaiseHealthBoss(45);
        goal.RaiseHealthBoss(65);
        Assert.Equal(143, goal.Boss.CurrentHealth); // 60 → 87 → 143 (56.55 truncated)
        Assert.False(goal.IsBossDefeated);
        Assert.False(goal.CheckWin());
    }

    [Theory]
    [InlineData(2, 3, 2f / 3f, "67%")]
    [InlineData(10, 10, 1f, "100%")]
    [InlineData(0, 14, 0f, "0%")]
    [InlineData(1, 200, 0.005f, "1%")] // half a percent rounds away from zero
    public void The_health_bar_shows_the_share_as_a_rounded_percentage(int current, int max, float fill, string text)
    {
        var bar = BossOfLevel5().HealthBar!;
        // For 1 of 200 the share is 0.5 %, which must show as 1 %; rounding halves to even would
        // give 0 %.
        bar.SetValue(current, max);
        Assert.Equal(fill, bar.Filler!.FillAmount, 5);
        Assert.Equal(text, bar.Text!.Text);
    }

    private static Boss BossOfLevel5() => new DigWorld().Instantiate<BossGoal>("Levels/Level05/Goal").Boss;
}
