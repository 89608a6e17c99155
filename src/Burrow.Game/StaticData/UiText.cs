namespace Burrow.Game.StaticData;

/// <summary>
/// Words placed by an authored table whose colours come from the skin style the builder draws them in (that of the
/// panel or button they stand on): the placement and the height of the letters.
/// </summary>
public class UiText : UiPlacement
{
    /// <summary>Height of the letters in canvas units.</summary>
    public required float FontSize;

    public override void Check(string file, string entry)
    {
        base.Check(file, entry);
        if (!(FontSize > 0f) || float.IsInfinity(FontSize))
        {
            throw new ContentException(file, entry + ".FontSize", "must be a number above 0");
        }
    }
}
