using System.Runtime.InteropServices;

namespace Burrow.Window;

/// <summary>
/// A connection of our own to the X display, held while GLFW opens the window. Xvfb started without -noreset resets
/// when its last client leaves, and a client connecting during the reset is refused: a check that closed its
/// connection before the window opened would leave GLFW to connect into that reset (and raylib then crashes). Held
/// open, the server never loses its last client between the check and the window.
/// </summary>
internal sealed partial class XDisplayHold : IDisposable
{
    private IntPtr _display;

    private XDisplayHold(IntPtr display) => _display = display;

    /// <summary>
    /// Connects to <paramref name="display"/>, trying again a few times over about two seconds (a server that is
    /// starting or resetting refuses for a moment); null when it cannot be reached.
    /// </summary>
    public static XDisplayHold? Open(string display, int attempts = 20, int pauseMilliseconds = 100)
    {
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var connection = XOpenDisplay(display);
            if (connection != IntPtr.Zero)
            {
                return new XDisplayHold(connection);
            }

            Thread.Sleep(pauseMilliseconds);
        }

        return null;
    }

    /// <summary>The display offers GLX with at least one frame buffer configuration: what GLFW needs for the window.</summary>
    public bool HasGlx()
    {
        if (!GlXQueryExtension(_display, out _, out _))
        {
            return false;
        }

        var configs = GlXGetFBConfigs(_display, XDefaultScreen(_display), out var count);
        if (configs != IntPtr.Zero)
        {
            _ = XFree(configs);
        }

        return count > 0;
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GlXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetFBConfigs")]
    private static partial IntPtr GlXGetFBConfigs(IntPtr display, int screen, out int count);
}
