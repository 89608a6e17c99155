/*
 * Checks which analytics events reach which of two back ends before, during and after the second
 * one's dependency check. The constructor installs recording back ends on a fresh runtime and
 * creates the controllers; both recorders append to one list, so the expected arrays also pin the
 * order across back ends. The second recorder's check stays pending until a test calls Complete,
 * which answers it and waits for OnInit. One test uses the in-memory back ends on a runtime of its
 * own instead.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Game.Analytics;
using Burrow.Game.Platform;

using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.Analytics;

/// <summary>The controllers hold static slots, so all their tests live in this one class (run one at a time).</summary>
[Collection(SecondaryAnalyticsErrors.Name)]
public class AnalyticsControllerTests
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Entries start with "1 " or "2 " for the back end that received them.
    /// </summary>
    private readonly List<string> _sent = new();
    /// <summary>
    /// Continuations run asynchronously, so SetResult does not run the controller's follow-up
    /// inside the test's own call; Complete therefore has to wait for OnInit.
    /// </summary>
    private readonly TaskCompletionSource<DependencyStatus> _check = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public AnalyticsControllerTests()
    {
        AnalyticsBackends.For(_host.Runtime).Primary = new RecordingPrimary(_sent);
        AnalyticsBackends.For(_host.Runtime).Secondary = new RecordingSecondary(_sent, _check.Task);
        AnalyticsStartup.CreateControllers(_host.Runtime);
    }

    /// <summary>
    /// The constructor has created the controllers but Init has not run, so the first back end's
    /// events are dropped with or without parameters.
    /// </summary>
    [Fact]
    public void BeforeInitTheFirstControllerSendsNothing()
    {
        PrimaryAnalyticsController.LogEvent("tutor_1_start");
        PrimaryAnalyticsController.LogEvent(AnalyticsEvents.OpenPickNumber, new Dictionary<string, object> { ["pick_number"] = 3 });

        Assert.Empty(_sent);
    }

    /// <summary>
    /// Each event goes to both back ends before the next one is sent, hence the interleaved order.
    /// </summary>
    [Fact]
    public void AfterASuccessfulCheckLevelEventsReachBothBackEndsFirstThenSecond()
    {
        InitAndComplete(DependencyStatus.Available);

        GameAnalytics.LogBoth(AnalyticsEvents.StartLevel(7));
        GameAnalytics.LogBoth(AnalyticsEvents.FinishLevel(7));

        Assert.Equal(new[] { "1 start_level_7", "2 start_level_7", "1 finish_level_7", "2 finish_level_7" }, _sent);
        Assert.NotNull(SecondaryAnalyticsController.Instance!.App);
    }

    /// <summary>
    /// OnInit is raised after a failed check as well, or Complete would time out, while IsInit
    /// stays false. The event with a parameter still reaches the second back end, carrying its
    /// number as a string where the first receives an int.
    /// </summary>
    [Fact]
    public void AFailedCheckIsLoggedOnceAndDropsOnlyTheSecondBackEndsParameterlessEvents()
    {
        using var log = new LogCapture();
        InitAndComplete(DependencyStatus.Unavailable);

        GameAnalytics.LogBoth(AnalyticsEvents.Tutor1Start);
        GameAnalytics.LogOpenPickNumber(12);

        Assert.Equal(new[] { "1 tutor_1_start", "1 open_pick_number pick_number=12:Int32", "2 open_pick_number pick_number=12:String" }, _sent);
        Assert.Single(log.Errors("Unavailable"));
        Assert.False(SecondaryAnalyticsController.Instance!.IsInit);
    }

    /// <summary>
    /// The parameterless event sent while the check is pending is dropped, not queued: no "2
    /// tutor_2_start" turns up after the check succeeds.
    /// </summary>
    [Fact]
    public void BeforeTheCheckCompletesTheSecondBackEndTakesOnlyEventsWithAParameter()
    {
        PrimaryAnalyticsController.Instance!.Init();
        SecondaryAnalyticsController.Instance!.Init();

        GameAnalytics.LogBoth(AnalyticsEvents.Tutor2Start);
        GameAnalytics.LogOpenPickNumber(2);
        Complete(DependencyStatus.Available);
        GameAnalytics.LogBoth(AnalyticsEvents.Tutor2Finish);

        Assert.Equal(
            new[] { "1 tutor_2_start", "1 open_pick_number pick_number=2:Int32", "2 open_pick_number pick_number=2:String", "1 tutor_2_finish", "2 tutor_2_finish" },
            _sent);
    }

    /// <summary>
    /// Neither controller is initialised here, yet the first back end gets all three entries and
    /// the second gets none. One impression yields two of them: a decimal revenue report and an
    /// event holding the same value as a double.
    /// </summary>
    [Fact]
    public void RewardedImpressionsAndShowRewardGoToTheFirstBackEndDirectlyEvenBeforeInit()
    {
        GameAnalytics.LogShowReward("multiplier");
        GameAnalytics.ReportRewardedImpression(0.0125, "local", "house", "rewarded_main", "REWARDED");

        Assert.Equal(
            new[]
            {
                "1 show_reward_multiplier",
                "1 revenue 0.0125 USD",
                "1 revenue_action ad_platform=local:String ad_source=house:String ad_unit_name=rewarded_main:String ad_format=REWARDED:String currency=USD:String value=0.0125:Double",
            },
            _sent);
    }

    /// <summary>
    /// None of these values fits a decimal: NaN and infinity have no decimal form, and 1e30 is
    /// above its maximum of about 7.9e28. The single entry shows that the revenue report is left
    /// out while the event still goes, with one warning logged.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(1e30)]
    public void AnImpressionWhoseRevenueIsNoAmountStillReportsItsRevenueAction(double revenue)
    {
        using var log = new LogCapture();

        GameAnalytics.ReportRewardedImpression(revenue, "local", "house", "rewarded_main", "REWARDED");

        Assert.StartsWith("1 revenue_action ad_platform=local", Assert.Single(_sent), StringComparison.Ordinal);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is no amount", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondControllerObjectDestroysItselfAndTheFirstKeepsTheSlot()
    {
        var first = PrimaryAnalyticsController.Instance;

        // The constructor already filled the slot for this runtime, so this object is the surplus
        // one; its destruction is checked after a host step.
        var second = AnalyticsStartup.CreateControllers(_host.Runtime);
        _host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, PrimaryAnalyticsController.Instance);
        Assert.False(first!.IsDestroyed);
    }

    [Fact]
    public void TheInMemoryBackEndsRecordEventsWithTheirParameters()
    {
        var primary = new MemoryPrimaryAnalyticsBackend();
        var secondary = new MemorySecondaryAnalyticsBackend { CheckResult = DependencyStatus.Unavailable };
        // A separate runtime, so that the in-memory back ends receive the events instead of the
        // constructor's recorders.
        var runtime = new HeadlessHost().Runtime;
        AnalyticsBackends.For(runtime).Primary = primary;
        AnalyticsBackends.For(runtime).Secondary = secondary;
        AnalyticsStartup.CreateControllers(runtime);
        using var done = new ManualResetEventSlim();
        // Subscribed before InitControllers starts the check, because the answer comes on another
        // thread and could otherwise arrive before anyone listens.
        SecondaryAnalyticsController.Instance!.OnInit += done.Set;
        AnalyticsStartup.InitControllers();
        // A bound against a hang only: the check's answer arrives on a pool thread, which a loaded test run can keep
        // waiting for seconds.
        Assert.True(done.Wait(TimeSpan.FromSeconds(60)), "the second back end's check never completed");

        GameAnalytics.LogBoth(AnalyticsEvents.Tutor3Start);
        GameAnalytics.LogOpenPickNumber(12);

        Assert.Equal(new[] { "tutor_3_start", "open_pick_number" }, primary.Entries.Select(e => e.Name));
        Assert.Equal(12, primary.Entries[1]["pick_number"]);
        // The check was set to fail, so the parameterless event is missing here and the single
        // entry is the one with a parameter, its 12 turned into text.
        Assert.Equal("12", Assert.Single(secondary.Entries)["pick_number"]);
    }

    /// <summary>
    /// Both Init calls return with the check still pending; Complete then settles it.
    /// </summary>
    private void InitAndComplete(DependencyStatus status)
    {
        PrimaryAnalyticsController.Instance!.Init();
        SecondaryAnalyticsController.Instance!.Init();
        Complete(status);
    }

    /// <summary>
    /// Answers the pending check and returns once the second controller has handled the answer. It
    /// can be called once per test, since SetResult throws on a task that is already completed.
    /// </summary>
    private void Complete(DependencyStatus status)
    {
        using var done = new ManualResetEventSlim();
        // The handler must be attached before SetResult, or OnInit could fire unheard and the wait
        // would run into its limit.
        SecondaryAnalyticsController.Instance!.OnInit += done.Set;
        _check.SetResult(status);
        // A bound against a hang only: the check's answer arrives on a pool thread, which a loaded test run can keep
        // waiting for seconds.
        Assert.True(done.Wait(TimeSpan.FromSeconds(60)), "the second back end's check never completed");
    }

    /// <summary>
    /// Writes each parameter as " key=value:Type", so 12 as an int gives " pick_number=12:Int32"
    /// and as text " pick_number=12:String". The invariant culture keeps 0.0125 written with a dot
    /// on any machine.
    /// </summary>
    private static string Describe(IEnumerable<KeyValuePair<string, object>> parameters) =>
        string.Concat(parameters.Select(p => $" {p.Key}={Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)}:{p.Value.GetType().Name}"));

    private sealed class RecordingPrimary(List<string> sent) : IPrimaryAnalyticsBackend
    {
        public void ReportEvent(string name) => sent.Add("1 " + name);

        public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => sent.Add("1 " + name + Describe(parameters));

        public void ReportAdRevenue(decimal amount, string currency) =>
            sent.Add($"1 revenue {amount.ToString(System.Globalization.CultureInfo.InvariantCulture)} {currency}");
    }

    private sealed class RecordingSecondary(List<string> sent, Task<DependencyStatus> check) : ISecondaryAnalyticsBackend
    {
        public AnalyticsApp DefaultApp { get; } = new("test");

        /// <summary>
        /// Hands out the test's own task, so the test decides when the check ends and with what
        /// status.
        /// </summary>
        public Task<DependencyStatus> CheckDependenciesAsync() => check;

        public void LogEvent(string name) => sent.Add("2 " + name);

        /// <summary>
        /// Wraps the single pair so that it is written in the same form as the first back end's
        /// parameters; its type is always String.
        /// </summary>
        public void LogEvent(string name, string parameterName, string parameterValue) =>
            sent.Add("2 " + name + Describe([new(parameterName, parameterValue)]));
    }
}
