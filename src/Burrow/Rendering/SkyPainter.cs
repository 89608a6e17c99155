using Burrow.Engine.Rendering;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>Paints the runtime's sky as a vertical gradient filling the letterboxed view; the bars stay black.</summary>
internal static class SkyPainter
{
    public static void Paint(Sky sky, PixelRect view) =>
        Raylib.DrawRectangleGradientV(
            (int)view.X,
            (int)view.Y,
            (int)view.Width,
            (int)view.Height,
            ColorConvert.ToRaylib(sky.Top),
            ColorConvert.ToRaylib(sky.Bottom));
}
