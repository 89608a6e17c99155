/*
 * Checks that the interval component signals after every third second of running time and keeps
 * its partial time while stopped. Runs of 2 and 1 seconds with a pause between them therefore
 * signal once, at running second 3.
 */
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Game.Dig.Timers;

namespace Burrow.Tests.Game.Dig;

public class TimerPartikleUpTests
{
    [Theory]
    [InlineData(new[] { 3 }, new[] { 3 })]
    [InlineData(new[] { 2, 1 }, new[] { 3 })]
    [InlineData(new[] { 7 }, new[] { 3, 6 })]
    [InlineData(new[] { 0, 4 }, new[] { 3 })]
    public void AThreeSecondIntervalSignalsOnItsThirdRunningSecondAndKeepsItsTimeWhileStopped(int[] runs, int[] signalsAtRunningSecond)
    {
        // One frame lasts one second, so steps can be counted as seconds.
        var host = new HeadlessHost(frameTime: 1f);
        var interval = new GameObject(host.Runtime, "Interval").AddComponent<TimerPartikleUp>();
        interval.Author(3f);
        var running = 0;
        var signals = new List<int>();
        interval.IsPlay += () => signals.Add(running);
        host.Step(2);

        for (var i = 0; i < runs.Length; i++)
        {
            interval.StartTimer();
            for (var second = 0; second < runs[i]; second++)
            {
                running++;
                host.Step();
            }

            interval.StopTimer();
            // Five stopped seconds are longer than the interval, so time that went on counting
            // would show up as an extra or early signal.
            host.Step(5);
        }

        Assert.Equal(signalsAtRunningSecond, signals);
    }
}
