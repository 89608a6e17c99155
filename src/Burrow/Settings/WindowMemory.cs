namespace Burrow.Settings;

/// <summary>
/// Decides what of the window is remembered and when: a change is written once the window has stood still for the
/// settle time (a drag or resize is many changes, one write), and whatever the window is at the end. The windowed
/// size and corner are the last ones seen while windowed, so full screen remembers the window it came from; with
/// --window the remembered size stays the one read. Times are any clock's ticks; nothing here allocates but a write.
/// </summary>
public sealed class WindowMemory
{
    private readonly WindowSettings _remembered;
    private readonly bool _keepRememberedSize;
    private readonly long _settleTicks;
    private WindowState _seen;
    private WindowSettings? _written;
    private long _changedAt;
    private bool _unsaved;

    /// <param name="remembered">The window as read from the settings file at the start.</param>
    /// <param name="start">The window once it is open and placed: not a change.</param>
    public WindowMemory(WindowSettings remembered, bool keepRememberedSize, long settleTicks, WindowState start)
    {
        _remembered = remembered;
        _keepRememberedSize = keepRememberedSize;
        _settleTicks = settleTicks;
        _seen = start;
    }

    /// <summary>Notes the window at <paramref name="now"/>; the window to write when a change has just settled, else null.</summary>
    public WindowSettings? Observe(WindowState state, long now)
    {
        var seen = state.FullScreen ? _seen with { Monitor = state.Monitor, FullScreen = true } : state;
        if (seen != _seen)
        {
            _seen = seen;
            _changedAt = now;
            _unsaved = true;
            return null;
        }

        if (!_unsaved || now - _changedAt < _settleTicks)
        {
            return null;
        }

        _unsaved = false;
        return Due();
    }

    /// <summary>The window to write at the end of the run: as it is, unless the file already holds it.</summary>
    public WindowSettings? AtEnd()
    {
        _unsaved = false;
        return Due();
    }

    /// <summary>After a write of <paramref name="window"/> succeeded.</summary>
    public void Written(WindowSettings window) => _written = window;

    private WindowSettings? Due()
    {
        var window = new WindowSettings
        {
            Width = _keepRememberedSize ? _remembered.Width : _seen.Width,
            Height = _keepRememberedSize ? _remembered.Height : _seen.Height,
            X = _seen.X,
            Y = _seen.Y,
            Monitor = _seen.Monitor,
            FullScreen = _seen.FullScreen,
        };

        // The first write of a run always goes out: the file may be torn, or hold what a bad value fell back from.
        return window == _written ? null : window;
    }
}
