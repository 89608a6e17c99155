using Burrow.Game.Settings;

namespace Burrow.Window;

/// <summary>
/// The window's full screen as the game's settings ask for it: a change asked during a frame is made between frames,
/// where F11 and Alt+Enter make theirs, and the settings show it as asked until then.
/// </summary>
internal sealed class WindowFullScreen(WindowKeeper window) : IFullScreen
{
    private bool? _asked;

    public bool IsFullScreen => _asked ?? window.FullScreen;

    public void SetFullScreen(bool fullScreen) => _asked = fullScreen;

    /// <summary>Between frames: makes the change asked for, if any.</summary>
    public void ApplyAsked()
    {
        if (_asked is { } asked && asked != window.FullScreen)
        {
            window.ToggleFullScreen();
        }

        _asked = null;
    }
}
