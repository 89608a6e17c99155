using Burrow.Engine.Diagnostics;
using Burrow.Launch;

namespace Burrow.Settings;

/// <summary>
/// How the window opens: the remembered window, unless the command line gives a size for this run; always at least
/// the smallest window the game lays out, and on a monitor that is there.
/// </summary>
public sealed record WindowStart
{
    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>The top-left corner on the desktop; null: where the system puts a new window.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    public required int Monitor { get; init; }

    public required bool FullScreen { get; init; }

    /// <summary>The size is this run's from --window, not the remembered one.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>--window gives this run's size and opens it windowed; otherwise the remembered window as it was.</summary>
    public static WindowStart Choose(LaunchOptions options, WindowSettings remembered)
    {
        if (!options.WindowSizeGiven)
        {
            return new WindowStart
            {
                Width = remembered.Width,
                Height = remembered.Height,
                X = remembered.X,
                Y = remembered.Y,
                Monitor = remembered.Monitor,
                FullScreen = remembered.FullScreen,
            };
        }

        var width = Math.Max(options.WindowWidth, WindowSettings.MinWidth);
        var height = Math.Max(options.WindowHeight, WindowSettings.MinHeight);
        if (width != options.WindowWidth || height != options.WindowHeight)
        {
            Log.Warning($"--window {options.WindowWidth}x{options.WindowHeight} is smaller than the smallest window the game lays out; opened at {width}x{height}");
        }

        return new WindowStart { Width = width, Height = height, X = remembered.X, Y = remembered.Y, Monitor = remembered.Monitor, FullScreen = false, SizeGiven = true };
    }

    /// <summary>
    /// Held against the monitors there are now (raylib knows them once the window is open): a monitor that is gone
    /// gives the first, with a warning; a remembered size is shrunk to fit its monitor; a corner that lies on no
    /// monitor (one unplugged since) is left to the system. No monitors told of: nothing to hold against.
    /// </summary>
    public WindowStart OnMonitors(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return this;
        }

        var monitor = Monitor;
        if (monitor >= monitors.Count)
        {
            Log.Warning($"preferences: \"Window.Monitor\" is {monitor}, but there {(monitors.Count == 1 ? "is 1 monitor" : $"are {monitors.Count} monitors")}; using monitor 0");
            monitor = 0;
        }

        var (width, height) = (Width, Height);
        if (!SizeGiven)
        {
            var area = monitors[monitor];
            width = Math.Clamp(width, WindowSettings.MinWidth, Math.Max(area.Width, WindowSettings.MinWidth));
            height = Math.Clamp(height, WindowSettings.MinHeight, Math.Max(area.Height, WindowSettings.MinHeight));
        }

        var placed = X is { } x && Y is { } y && OnAnyMonitor(x, y, monitors);
        return this with { Width = width, Height = height, X = placed ? X : null, Y = placed ? Y : null, Monitor = monitor };
    }

    private static bool OnAnyMonitor(int x, int y, IReadOnlyList<MonitorArea> monitors)
    {
        foreach (var area in monitors)
        {
            if (area.Contains(x, y))
            {
                return true;
            }
        }

        return false;
    }
}
