/*
 * Fills a small disk under two file-backed analytics backends and checks that neither lets the
 * failure reach its caller and that each logs exactly one error for its file, however many events
 * follow.
 */
using Burrow.Game.Analytics;
using Burrow.Tests.Engine.Storage;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.Analytics;

public class FileAnalyticsBackendTests
{
    [SmallDiskFact]
    public void OnAFullDiskEventsAreDroppedWithOneErrorAndNothingThrowsIntoTheGame()
    {
        using var disk = new SmallDisk();
        using var log = new LogCapture();
        var primary = new FilePrimaryAnalyticsBackend(disk.File(FilePrimaryAnalyticsBackend.DefaultFileName), TimeProvider.System);
        var secondary = new FileSecondaryAnalyticsBackend(disk.File(FileSecondaryAnalyticsBackend.DefaultFileName), TimeProvider.System);
        // Each backend reports once while there is still room, so the failures come after a first
        // report rather than at creation.
        primary.ReportEvent("start_level_1");
        secondary.LogEvent("start_level_1");
        disk.Fill();

        // The padding alone comes to 50 × 900 = 45,000 characters per backend, and one error has
        // to cover all of it.
        for (var i = 0; i < 50; i++)
        {
            primary.ReportEvent("start_level_" + i, new Dictionary<string, object> { ["padding"] = new string('x', 900) });
            secondary.LogEvent("start_level_" + i, "padding", new string('x', 900));
            primary.ReportAdRevenue(0.01m, "USD");
        }

        Assert.Single(log.Errors(disk.File(FilePrimaryAnalyticsBackend.DefaultFileName)));
        Assert.Single(log.Errors(disk.File(FileSecondaryAnalyticsBackend.DefaultFileName)));
    }
}
