namespace Burrow.Game.StaticData;

/// <summary>
/// A visible element of the merge screen's interface: its placement and either the skin style it is drawn in (a panel
/// or button: fill, corner, rim, shadow) or its own colour (a text, an icon); texts add their font size.
/// </summary>
public class UiLook : UiPlacement
{
    /// <summary>The name of the skin style a panel or button is drawn in; its colour and corner then come from it.</summary>
    public string? Style;

    public string? Colour;

    /// <summary>Corner radius of a rounded panel without a style, in canvas units (0 where the element has none).</summary>
    public int Corner;

    /// <summary>Height of a text's letters in canvas units (0 where the element shows no text).</summary>
    public float FontSize;

    public Engine.Rendering.Color Color => Engine.Rendering.Color.FromHex(Colour!);

    /// <summary>The style of <see cref="Style"/> once the table was read against the skin.</summary>
    public SkinStyle? Styled { get; internal set; }

    public override void Check(string file, string entry)
    {
        base.Check(file, entry);
        if (Style is not null)
        {
            // One place for a look: a style's element repeating a colour or corner would drift from the skin.
            ContentCheck.Require(Colour is null, file, entry + ".Colour", "an element with a Style takes its colour from the skin");
            ContentCheck.Require(Corner == 0, file, entry + ".Corner", "an element with a Style takes its corner from the skin");
        }
        else
        {
            ContentCheck.Require(Colour is not null, file, entry + ".Colour", "is missing (give a Colour or a Style)");
            try
            {
                Engine.Rendering.Color.FromHex(Colour!);
            }
            catch (FormatException e)
            {
                throw new ContentException(file, entry + ".Colour", e.Message);
            }
        }

        if (Corner < 0)
        {
            throw new ContentException(file, entry + ".Corner", "must not be negative");
        }

        ContentCheck.Require(Corner <= 256, file, entry + ".Corner", $"{Corner}: a corner radius is at most 256");
        if (!(FontSize >= 0f) || float.IsInfinity(FontSize))
        {
            throw new ContentException(file, entry + ".FontSize", "must be a number of at least 0");
        }

        ContentCheck.Require(FontSize <= 400f, file, entry + ".FontSize", $"{FontSize}: a font size is at most 400");
    }

    /// <summary>Finds the look's style in the skin (stopping with the entry's name when it has none of that name).</summary>
    public void Resolve(Skin skin, string file, string entry) =>
        Styled = Style is null ? null : skin.Style(Style, file, entry + ".Style");
}
