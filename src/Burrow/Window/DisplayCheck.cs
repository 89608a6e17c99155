namespace Burrow.Window;

/// <summary>Tells before any window call whether there is a display to open the window on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "burrow: no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset); run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow, or use --headless --frames N";

    public const string WindowFailedMessage =
        "burrow: the window could not be opened on this display; run it under xvfb-run, e.g. xvfb-run -a dotnet run --project src/Burrow";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
