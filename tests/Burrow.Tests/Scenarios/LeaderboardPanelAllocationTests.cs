using Burrow.Game.DailyDig;
using Burrow.Game.Persistence;
using Burrow.Game.UI.Leaderboard;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The open leaderboard panel takes its source's answers once a frame: with none waiting (the rows shown, or a slow
/// service still asked) its frames allocate nothing. Measured alone, as the other allocation tests are, in a game
/// that is not recorded (a recording's growing frame stream is its own).
/// </summary>
[Collection(QuietProcess.Name)]
public sealed class LeaderboardPanelAllocationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("burrow-panel-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpenPanelWaitingOnItsSourceAllocatesNothing(bool slowService)
    {
        using var service = new FakeLeaderboard();
        service.Hold();
        var local = new LocalDailyBoard(_folder);
        local.Add(new DailyResult("2026-12-24", 300, 900));
        local.Add(new DailyResult("2026-12-24", 30, 90));
        using var client = new LeaderboardClient(service.Address, TimeSpan.FromMinutes(1));
        using var game = GameScenario.Start(
            record =>
            {
                record.SetInt(DataNames.IsTutorialComplete, 1);
                record.SetLevel(3);
            },
            clock: new ManualTime(new DateTime(2026, 12, 24, 12, 0, 0)),
            content: runtime =>
            {
                var link = DailyDigLink.Of(runtime);
                link.Feed = slowService ? client : local;
                link.Day = new DateOnly(2026, 12, 24);
            });
        var screen = MergeScreen.Open(game);
        game.Host.Step(60);
        game.Host.Click(screen.ScreenCentreOf(game.Host.Runtime.FindObjectOfType<LeaderbordButton>()!.GetComponent<Burrow.Engine.UI.RectTransform>()!));
        game.Host.Step(300);
        var view = game.Host.Runtime.FindObjectOfType<LeaderboardView>()!;
        Assert.Equal(slowService ? 0 : 2, view.Container!.ChildCount);

        Assert.Equal(0, Allocations.Fewest(() => game.Host.Step(300)));
    }
}
