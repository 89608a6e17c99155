using System.Text.Json;
using Burrow.Game.Analytics;
using Burrow.Game.Platform;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.Analytics;

public class FileAnalyticsBackendTests
{
    [Fact]
    public async Task EachEventIsOneJsonLineWithTimeNameAndParameters()
    {
        using var folder = new TempFolder();
        var time = new ManualTime(new DateTime(2026, 5, 1, 12, 30, 0));
        var primary = new FilePrimaryAnalyticsBackend(folder.File(FilePrimaryAnalyticsBackend.DefaultFileName), time);
        var secondary = new FileSecondaryAnalyticsBackend(folder.File(FileSecondaryAnalyticsBackend.DefaultFileName), time);

        primary.ReportEvent("start_level_3");
        primary.ReportEvent("revenue_action", new Dictionary<string, object> { ["ad_platform"] = "local", ["value"] = 0.5, ["kind"] = DayOfWeek.Friday });
        primary.ReportAdRevenue(0.5m, "USD");
        Assert.Equal(DependencyStatus.Available, await secondary.CheckDependenciesAsync());
        secondary.LogEvent("open_pick_number", "pick_number", "4");

        var lines = File.ReadAllLines(folder.File(FilePrimaryAnalyticsBackend.DefaultFileName)).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Equal(new DateTimeOffset(2026, 5, 1, 12, 30, 0, TimeSpan.Zero), lines[0].GetProperty("time").GetDateTimeOffset());
        Assert.Equal("start_level_3", lines[0].GetProperty("name").GetString());
        Assert.Empty(lines[0].GetProperty("parameters").EnumerateObject());
        Assert.Equal(new[] { "ad_platform", "value", "kind" }, lines[1].GetProperty("parameters").EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.5, lines[1].GetProperty("parameters").GetProperty("value").GetDouble());
        Assert.Equal("Friday", lines[1].GetProperty("parameters").GetProperty("kind").GetString());
        Assert.Equal(0.5m, lines[2].GetProperty("parameters").GetProperty("amount").GetDecimal());
        var second = JsonDocument.Parse(Assert.Single(File.ReadAllLines(folder.File(FileSecondaryAnalyticsBackend.DefaultFileName)))).RootElement;
        Assert.Equal("4", second.GetProperty("parameters").GetProperty("pick_number").GetString());
    }

    [Fact]
    public async Task ASecondBackEndWhoseFileCannotBeOpenedFailsItsCheckAndDropsEventsWithOneError()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var blocked = folder.File("blocked");
        Directory.CreateDirectory(blocked);
        var secondary = new FileSecondaryAnalyticsBackend(blocked, TimeProvider.System);

        Assert.Equal(DependencyStatus.Unavailable, await secondary.CheckDependenciesAsync());
        secondary.LogEvent("open_pick_number", "pick_number", "4");
        secondary.LogEvent("tutor_1_start");

        Assert.Single(log.Errors(blocked));
    }
}
