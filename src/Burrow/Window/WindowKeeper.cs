using System.Diagnostics;
using Burrow.Settings;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// Opens the window as <see cref="WindowStart"/> chose, switches full screen, and remembers the window in the
/// settings file: once a move or resize has settled (not every frame of a drag) and when the run ends. Full screen is
/// raylib's borderless window over the whole monitor, which changes no video mode; the windowed size and corner kept
/// are the ones from before it. With --window the remembered size stays as it was.
/// </summary>
internal sealed class WindowKeeper
{
    /// <summary>How long the window must stay put after a change before it is written down.</summary>
    private static readonly long SettleTicks = Stopwatch.Frequency;

    private readonly DesktopSettingsFile _file;
    private readonly DesktopSettings _read;
    private readonly bool _keepRememberedSize;
    /// <summary>What the file holds as far as this run knows; null until the first save, which is always written.</summary>
    private WindowSettings? _written;
    private int _width;
    private int _height;
    private int _x;
    private int _y;
    private int _monitor;
    private bool _fullScreen;
    private long _changedAt;
    private bool _unsaved;

    private WindowKeeper(DesktopSettingsFile file, DesktopSettings read, bool keepRememberedSize)
    {
        _file = file;
        _read = read;
        _keepRememberedSize = keepRememberedSize;
    }

    /// <summary>The smallest window the game lays out, set on the window once it is open.</summary>
    public static void Limit() => Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);

    /// <summary>Places the freshly opened window where <paramref name="start"/> says and starts watching it.</summary>
    public static WindowKeeper Open(DesktopSettingsFile file, DesktopSettings read, WindowStart start, bool keepRememberedSize)
    {
        Limit();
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

        var keeper = new WindowKeeper(file, read, keepRememberedSize);
        keeper.Look();
        if (start.FullScreen)
        {
            keeper.ToggleFullScreen();
        }

        keeper._unsaved = false;
        return keeper;
    }

    /// <summary>The monitors the system tells of, for <see cref="WindowStart.Choose"/>; before the window opens raylib knows none.</summary>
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

    public bool FullScreen => _fullScreen;

    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Look();
    }

    /// <summary>Between frames: notes a change of the window and writes the window down once it has settled.</summary>
    public void Poll()
    {
        var now = Stopwatch.GetTimestamp();
        if (Look())
        {
            _changedAt = now;
        }
        else if (_unsaved && now - _changedAt >= SettleTicks)
        {
            Save();
        }
    }

    /// <summary>At the end of the run, whatever has settled or not.</summary>
    public void Save()
    {
        _unsaved = false;
        var window = new WindowSettings
        {
            Width = _keepRememberedSize ? _read.Window.Width : _width,
            Height = _keepRememberedSize ? _read.Window.Height : _height,
            X = _x,
            Y = _y,
            Monitor = _monitor,
            FullScreen = _fullScreen,
        };
        if (window != _written && _file.Save(_file.Current with { Window = window }))
        {
            _written = window;
        }
    }

    /// <summary>Reads the window's state; true when it changed. The windowed size and corner are read only while windowed.</summary>
    private bool Look()
    {
        var fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var monitor = Raylib.GetCurrentMonitor();
        var changed = fullScreen != _fullScreen || monitor != _monitor;
        _fullScreen = fullScreen;
        _monitor = monitor;
        if (!fullScreen)
        {
            var corner = Raylib.GetWindowPosition();
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight(), x = (int)corner.X, y = (int)corner.Y;
            changed |= width != _width || height != _height || x != _x || y != _y;
            (_width, _height, _x, _y) = (width, height, x, y);
        }

        _unsaved |= changed;
        return changed;
    }
}
