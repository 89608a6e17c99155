using Burrow.Launch;
using Burrow.Settings;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Desktop.Settings;

public sealed class WindowStartTests
{
    private static readonly WindowSettings Remembered = new() { Width = 600, Height = 800, X = 100, Y = 50, Monitor = 1, FullScreen = true };

    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<string[], int, int, bool, bool> CommandLines => new()
    {
        // Without --window the remembered window opens as it was left, full screen included.
        { [], 600, 800, true, false },
        { ["--seed", "3", "--dev"], 600, 800, true, false },
        // --window is this run's size, windowed; the remembered size is kept for the next run.
        { ["--window", "1080x1920"], 1080, 1920, false, true },
        // Below the smallest window the game lays out it is raised to it.
        { ["--window", "200x300"], WindowSettings.MinWidth, WindowSettings.MinHeight, false, true },
        { ["--window", "1280x600"], 1280, WindowSettings.MinHeight, false, true },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void TheCommandLinesSizeOverridesTheRememberedOneForItsRunOnly(string[] args, int width, int height, bool fullScreen, bool sizeGiven)
    {
        using var log = new LogCapture();
        var start = WindowStart.Choose(LaunchOptionsParser.Parse(args), Remembered);
        Assert.Equal((width, height, fullScreen, sizeGiven), (start.Width, start.Height, start.FullScreen, start.SizeGiven));
        Assert.Equal((100, 50, 1), (start.X, start.Y, start.Monitor));
        var raised = sizeGiven && (width, height) != (1080, 1920);
        Assert.Equal(raised ? 1 : 0, log.Lines.Count(l => l.Text.StartsWith("--window", StringComparison.Ordinal)));
    }

    public static TheoryData<WindowSettings, string[], MonitorArea[], WindowStart, int> Monitors => new()
    {
        // On the monitors it was left on, the window is as it was.
        { Remembered, [], TwoMonitors, new WindowStart { Width = 600, Height = 800, X = 100, Y = 50, Monitor = 1, FullScreen = true }, 0 },
        // The second monitor unplugged: the first, and the corner it had there is left to the system.
        { Remembered with { X = 2000 }, [], TwoMonitors[..1], new WindowStart { Width = 600, Height = 800, Monitor = 0, FullScreen = true }, 1 },
        // A window remembered from a larger monitor shrinks to fit the one it opens on.
        { Remembered with { Width = 2000, Height = 1400 }, [], TwoMonitors, new WindowStart { Width = 1280, Height = 1024, X = 100, Y = 50, Monitor = 1, FullScreen = true }, 0 },
        // --window asks for its size whatever the monitor.
        { Remembered, ["--window", "1440x2560"], TwoMonitors, new WindowStart { Width = 1440, Height = 2560, X = 100, Y = 50, Monitor = 1, FullScreen = false, SizeGiven = true }, 0 },
        // No monitor told of: nothing to hold it against.
        { Remembered with { Monitor = 5, X = 99999 }, [], [], new WindowStart { Width = 600, Height = 800, X = 99999, Y = 50, Monitor = 5, FullScreen = true }, 0 },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void TheWindowOpensOnAMonitorThatIsThereAndFitsIt(WindowSettings remembered, string[] args, MonitorArea[] monitors, WindowStart expected, int warnings)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, WindowStart.Choose(LaunchOptionsParser.Parse(args), remembered).OnMonitors(monitors));
        var lines = log.Lines.Where(l => l.Text.Contains("Window.Monitor", StringComparison.Ordinal)).ToArray();
        Assert.Equal(warnings, lines.Length);
    }
}
