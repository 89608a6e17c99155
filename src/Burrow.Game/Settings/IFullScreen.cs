namespace Burrow.Game.Settings;

/// <summary>The window's full screen, which only a host with a window has; the settings panel asks for it through this.</summary>
public interface IFullScreen
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool fullScreen);
}
