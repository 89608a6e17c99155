using System.Diagnostics;
using Burrow.Settings;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// Opens the window as <see cref="WindowStart"/> chose, switches full screen, and keeps the window's part of the
/// settings file up to date as <see cref="WindowMemory"/> decides (the rest of the file as the settings hold it now).
/// Full screen is raylib's borderless window over the whole monitor, which changes no video mode.
/// </summary>
internal sealed class WindowKeeper
{
    /// <summary>How long the window must stand still after a change before it is written down.</summary>
    private static readonly long SettleTicks = Stopwatch.Frequency;

    private readonly DesktopSettingsFile _file;
    private readonly WindowMemory _memory;

    private WindowKeeper(DesktopSettingsFile file, WindowMemory memory)
    {
        _file = file;
        _memory = memory;
    }

    /// <summary>Places the freshly opened window where <paramref name="start"/> says and starts watching it.</summary>
    public static WindowKeeper Open(DesktopSettingsFile file, DesktopSettings read, WindowStart start)
    {
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        if (start.Width != Raylib.GetScreenWidth() || start.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(start.Width, start.Height);
        }

        if (start.X is { } x && start.Y is { } y)
        {
            Raylib.SetWindowPosition(x, y);
        }
        else if (start.Monitor != Raylib.GetCurrentMonitor())
        {
            Raylib.SetWindowMonitor(start.Monitor);
        }

        // The windowed size and corner are taken before full screen covers them.
        var windowed = State();
        if (start.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return new WindowKeeper(file, new WindowMemory(read.Window, start.SizeGiven, SettleTicks, windowed with { FullScreen = start.FullScreen, Monitor = Raylib.GetCurrentMonitor() }));
    }

    /// <summary>The monitors the system tells of, for <see cref="WindowStart.OnMonitors"/>; before the window opens raylib knows none.</summary>
    public static MonitorArea[] Monitors()
    {
        var count = Raylib.GetMonitorCount();
        var monitors = new MonitorArea[count];
        for (var i = 0; i < count; i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        return monitors;
    }

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Between frames: writes the window down once a change has settled.</summary>
    public void Poll()
    {
        if (_memory.Observe(State(), Stopwatch.GetTimestamp()) is { } due)
        {
            Write(due);
        }
    }

    /// <summary>At the end of the run, whatever has settled or not.</summary>
    public void Save()
    {
        if (_memory.AtEnd() is { } due)
        {
            Write(due);
        }
    }

    private void Write(WindowSettings window)
    {
        if (_file.Save(_file.Current with { Window = window }))
        {
            _memory.Written(window);
        }
    }

    private static WindowState State()
    {
        var corner = Raylib.GetWindowPosition();
        return new WindowState(
            Raylib.GetScreenWidth(),
            Raylib.GetScreenHeight(),
            (int)corner.X,
            (int)corner.Y,
            Raylib.GetCurrentMonitor(),
            Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }
}
