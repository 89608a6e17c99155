using Burrow.Engine;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>Reports the window being minimised or losing focus as the application moving to the background, and back.</summary>
internal static class FocusWatch
{
    /// <summary>Call between frames; the runtime raises its notification only on a change.</summary>
    public static void Poll(Runtime runtime) =>
        runtime.Focus.ReportWindow(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
}
