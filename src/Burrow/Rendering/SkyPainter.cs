using Burrow.Engine.Rendering;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// Paints the runtime's sky: the bars around the letterboxed view in a dark shade of it, so a window of another
/// shape frames the picture in the level's own colours, then the full gradient filling the view.
/// </summary>
internal static class SkyPainter
{
    // How bright the bars are against the sky: dark enough that the picture stays the thing looked at.
    private const float BarShade = 0.28f;

    public static void Paint(Sky sky, Screen screen)
    {
        var view = screen.ViewRect;
        if (view.Width < screen.Width || view.Height < screen.Height)
        {
            Raylib.DrawRectangleGradientV(0, 0, screen.Width, screen.Height, ColorConvert.ToRaylib(sky.Top * BarShade), ColorConvert.ToRaylib(sky.Bottom * BarShade));
        }

        Raylib.DrawRectangleGradientV(
            (int)view.X,
            (int)view.Y,
            (int)view.Width,
            (int)view.Height,
            ColorConvert.ToRaylib(sky.Top),
            ColorConvert.ToRaylib(sky.Bottom));
    }
}
