using System.Numerics;

namespace Burrow.Game.StaticData;

/// <summary>
/// Where an element sits on the merge screen, in canvas units of the 1080×1920 portrait canvas: the point of the
/// screen it hangs from (0..1 across, 0..1 up), its middle's offset from that point and its width and height.
/// </summary>
public class ScreenPlacement
{
    /// <summary>The portrait canvas's height, in canvas units: the merge screen's frame and the checks of its placements work in it.</summary>
    public const float CanvasHeight = 1920f;

    public float[] Anchor = [0f, 1f];

    public float[] At = [0f, 0f];

    public float[] Size = [100f, 100f];

    public Vector2 AnchorPoint => new(Anchor[0], Anchor[1]);

    public Vector2 Offset => new(At[0], At[1]);

    public Vector2 Extent => new(Size[0], Size[1]);

    /// <summary>Throws the file's message when a pair is missing or out of range, so a bad edit names its entry.</summary>
    public void Check(string file, string entry)
    {
        Pair(file, entry + ".Anchor", Anchor, static v => v is >= 0f and <= 1f, "must be two numbers from 0 to 1");
        Pair(file, entry + ".At", At, float.IsFinite, "must be two numbers");
        Pair(file, entry + ".Size", Size, static v => v > 0f && float.IsFinite(v), "must be two numbers above 0");
    }

    private static void Pair(string file, string entry, float[]? pair, Func<float, bool> fits, string problem)
    {
        if (pair is not { Length: 2 } || !fits(pair[0]) || !fits(pair[1]))
        {
            throw new ContentException(file, entry, problem);
        }
    }
}
