namespace Burrow.Game.StaticData;

/// <summary>
/// One kind of cell content. <see cref="Id"/> is the content id that the template at <see cref="CellContentPrefab"/>
/// carries: template builders read it from here, so the template and its config cannot disagree.
/// </summary>
public class CellContentConfig
{
    public int Id;

    /// <summary>Name of the icon sprite shown in menus and reward displays.</summary>
    public string CellContentIcon = string.Empty;

    /// <summary>Path of the content template.</summary>
    public string CellContentPrefab = string.Empty;
}
