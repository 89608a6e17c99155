namespace Burrow.Game.StaticData;

/// <summary>
/// A visible element of the merge screen's interface: its placement and colour; panels add their corner radius,
/// texts their font size.
/// </summary>
public class UiLook : UiPlacement
{
    public required string Colour;

    /// <summary>Corner radius of a rounded panel or button, in pixels of its sprite (0 where the element has none).</summary>
    public int Corner;

    /// <summary>Height of a text's letters in canvas units (0 where the element shows no text).</summary>
    public float FontSize;

    public Engine.Rendering.Color Color => Engine.Rendering.Color.FromHex(Colour);

    public override void Check(string file, string entry)
    {
        base.Check(file, entry);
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
