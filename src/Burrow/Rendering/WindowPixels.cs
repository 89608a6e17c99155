using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// The game draws in the window's own pixels, which a high-DPI window has more of than screen units (its size and
/// the mouse are in screen units): the runtime's screen, the letterbox, the interface and the pointer all use pixels,
/// so text and edges are drawn at the display's full sharpness and a press lands where it is seen.
/// </summary>
internal static class WindowPixels
{
    public static int Width => Raylib.GetRenderWidth();

    public static int Height => Raylib.GetRenderHeight();

    /// <summary>Pixels per screen unit across (1 but on a high-DPI display).</summary>
    public static float PerUnit
    {
        get
        {
            var units = Raylib.GetScreenWidth();
            return units > 0 && Width > 0 ? (float)Width / units : 1f;
        }
    }

    /// <summary>
    /// After BeginDrawing and EndMode3D, which scale what follows from screen units to pixels: the game's coordinates
    /// already are pixels.
    /// </summary>
    public static void DrawInPixels() => Rlgl.LoadIdentity();

    /// <summary>Clips what follows to a rectangle of pixels (raylib's own scissor takes screen units on a high-DPI window).</summary>
    public static void BeginClip(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, Height - (y + height), width, height);
    }
}
