using System.Numerics;

namespace Burrow.Game.StaticData;

/// <summary>
/// One element of the merge screen's interface as designers place it, in canvas units of the 1080×1920 portrait
/// canvas: the point of its parent it hangs from (0..1 across, 0..1 up), its middle's offset from that point, its
/// width and height and its colour; panels add their corner radius, texts their font size.
/// </summary>
public class UiLook
{
    public required float[] Anchor;

    public required float[] At;

    public required float[] Size;

    public required string Colour;

    /// <summary>Corner radius of a rounded panel or button, in pixels of its sprite (0 where the element has none).</summary>
    public int Corner;

    /// <summary>Height of a text's letters in canvas units (0 where the element shows no text).</summary>
    public float FontSize;

    public Vector2 AnchorPoint => new(Anchor[0], Anchor[1]);

    public Vector2 Offset => new(At[0], At[1]);

    public Vector2 Extent => new(Size[0], Size[1]);

    public Engine.Rendering.Color Color => Engine.Rendering.Color.FromHex(Colour);

    /// <summary>Throws the file's message for the first value that would misplace or hide the element.</summary>
    public void Check(string file, string entry)
    {
        new ScreenPlacement { Anchor = Anchor, At = At, Size = Size }.Check(file, entry);
        try
        {
            Engine.Rendering.Color.FromHex(Colour ?? string.Empty);
        }
        catch (FormatException e)
        {
            throw new ContentException(file, entry + ".Colour", e.Message);
        }

        if (Corner < 0)
        {
            throw new ContentException(file, entry + ".Corner", "must not be negative");
        }

        if (!(FontSize >= 0f) || float.IsInfinity(FontSize))
        {
            throw new ContentException(file, entry + ".FontSize", "must be a number of at least 0");
        }
    }
}
