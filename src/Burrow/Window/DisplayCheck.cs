namespace Burrow.Window;

/// <summary>
/// Tells before any window call whether there is a display to open the window on. raylib itself cannot be asked:
/// when GLFW fails to reach the display it carries on and crashes inside InitWindow. The window is opened through
/// X11 only (on a Wayland desktop through XWayland), so it needs DISPLAY.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "burrow: no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset); run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow, or use --headless --frames N";

    public const string WaylandOnlyMessage =
        "burrow: no X display to open the window on (DISPLAY is unset; the window needs X11, on Wayland through XWayland); run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow, or use --headless --frames N";

    public const string WindowFailedMessage =
        "burrow: the window could not be opened on this display; run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow";

    public static string UnreachableMessage(string? display) =>
        $"burrow: cannot reach the X display '{display}'; run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow";

    public static bool HasDisplay(Func<string, string?> environment) => !string.IsNullOrEmpty(environment("DISPLAY"));

    /// <summary>The one line saying why there is no display to try (when <see cref="HasDisplay"/> is false).</summary>
    public static string NoDisplayLine(Func<string, string?> environment) =>
        string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplayMessage : WaylandOnlyMessage;
}
