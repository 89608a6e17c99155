using System.Runtime.InteropServices;

namespace Burrow.Window;

/// <summary>
/// Tells before any window call whether there is a display to open the window on. raylib itself cannot be asked:
/// when it fails to reach the display it carries on and crashes inside InitWindow.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "burrow: no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset); run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow, or use --headless --frames N";

    public const string WindowFailedMessage =
        "burrow: the window could not be opened on this display; run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow";

    public static string UnreachableMessage(string? display) =>
        $"burrow: cannot reach the X display '{display}'; run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>
    /// False when DISPLAY names an X server that cannot be reached. With only a Wayland display there is nothing to
    /// try here and the answer is true.
    /// </summary>
    public static bool CanOpen(Func<string, string?> environment)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return true;
        }

        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            return false;
        }

        _ = XCloseDisplay(connection);
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
