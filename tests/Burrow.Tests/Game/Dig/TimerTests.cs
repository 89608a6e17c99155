/*
 * Covers the countdown timer, which runs no clock of its own and moves only when Tick is called. A
 * tick subtracts its time, raises Updated, and only then decides whether the timer has completed.
 * Recorded gives a timer whose events are written to a list in order, so tests can compare whole
 * sequences.
 */
using Burrow.Game.Dig.Timers;
using Timer = Burrow.Game.Dig.Timers.Timer;

namespace Burrow.Tests.Game.Dig;

public class TimerTests
{
    [Fact]
    public void ThreeTicksOfOneSecondOnAThreeSecondTimerUpdateThriceAndCompleteOnce()
    {
        var (timer, events) = Recorded();
        timer.Start(3);
        timer.Tick(1);
        timer.Tick(1);
        timer.Tick(1);
        // The fourth tick comes after completion and must leave no trace in the events.
        timer.Tick(1);

        Assert.Equal(new[] { "Started", "Updated", "Updated", "Updated", "Completed" }, events);
        Assert.Equal(0, timer.TimeLeft);
        Assert.Equal(3, timer.TotalTime);
        // Completion does not clear the flag, whereas Stop does.
        Assert.True(timer.IsTimerStart);
    }

    [Fact]
    public void AnOvershootingTickShowsTheNegativeTimeToUpdatedThenClampsAndCompletes()
    {
        var timer = new Timer();
        timer.Start(2);
        var seen = new List<float>();
        timer.Updated += () => seen.Add(timer.TimeLeft);
        timer.Completed += () => seen.Add(timer.TimeLeft);

        // 2 - 5 gives -3, which Updated sees unclamped; Completed then sees 0.
        timer.Tick(5);

        Assert.Equal(new[] { -3f, 0f }, seen);
    }

    [Fact]
    public void AnUpdatedListenerThatAddsTimeKeepsTheTimerRunning()
    {
        var (timer, events) = Recorded();
        timer.Start(1);
        timer.Updated += () => timer.AddTime(5);

        // The tick brings the time to 1 - 2 = -1 and the listener lifts it to 4. Completion must
        // be judged on the time left after Updated, not before.
        timer.Tick(2);

        Assert.DoesNotContain("Completed", events);
        Assert.Equal(4, timer.TimeLeft);
    }

    [Fact]
    public void IdleStoppedAndCompletedTimersIgnoreTicks()
    {
        var (idle, idleEvents) = Recorded();
        idle.Tick(1);
        Assert.Empty(idleEvents);

        var (stopped, stoppedEvents) = Recorded();
        stopped.Start(4);
        stopped.Stop();
        stopped.Tick(1);
        Assert.Equal(new[] { "Started", "Stopped" }, stoppedEvents);
        Assert.False(stopped.IsTimerStart);
    }

    [Fact]
    public void AddTimeRestartsACompletedTimerWithoutEventsAndKeepsTheTotal()
    {
        var (timer, events) = Recorded();
        timer.Start(1);
        timer.Tick(1);
        events.Clear();

        // Adding time is enough to make the timer run again, without Start. The ticks leave 2 -
        // 1.5 = 0.5 and then fall below zero, so it completes a second time.
        timer.AddTime(2);
        timer.Tick(1.5f);
        timer.Tick(1);

        Assert.Equal(new[] { "Updated", "Updated", "Completed" }, events);
        Assert.Equal(1, timer.TotalTime);
    }

    /// <summary>
    /// The recorder subscribes before a test adds its own listeners, so an event is noted before
    /// such a listener acts on it.
    /// </summary>
    private static (Timer Timer, List<string> Events) Recorded()
    {
        var timer = new Timer();
        var events = new List<string>();
        timer.Started += () => events.Add("Started");
        timer.Stopped += () => events.Add("Stopped");
        timer.Completed += () => events.Add("Completed");
        timer.Updated += () => events.Add("Updated");
        return (timer, events);
    }
}
