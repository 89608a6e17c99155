namespace Burrow.Window;

/// <summary>
/// Whether the window asks for 4× multisampling, chosen once from the size it opens at (the GL context is made with
/// it). Under software GL multisampling doubles the cost of a frame; at a phone's 540×960 the stair-stepped edges of
/// blocks and outlines are plain to see and the cost fits, while from about a million pixels on the pixels are small
/// enough that edges read clean without it, and the doubled cost would halve the frame rate.
/// </summary>
public static class Multisampling
{
    /// <summary>The largest window, in pixels, that still multisamples (720×1280 and below).</summary>
    public const int MaxPixels = 1_000_000;

    public static bool WantedFor(int width, int height) => (long)width * height <= MaxPixels;
}
