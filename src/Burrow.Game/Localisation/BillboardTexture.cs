namespace Burrow.Game.Localisation;

/// <summary>A billboard's picture, painted in code: a face colour, a band across it and the slogan in ink.</summary>
public sealed class BillboardTexture
{
    public string Face = "#FFFFFF";

    public string Band = "#FFC93C";

    public string Ink = "#1E2A38";

    public string Words = string.Empty;
}
