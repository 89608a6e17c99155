namespace Burrow.Settings;

/// <summary>What the window is at one moment: its size and corner in screen units (as it is when windowed), its monitor, full screen.</summary>
public readonly record struct WindowState(int Width, int Height, int X, int Y, int Monitor, bool FullScreen);
