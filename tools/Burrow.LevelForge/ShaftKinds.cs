using Burrow.Game.StaticData;

namespace Burrow.LevelForge;

/// <summary>
/// The block kinds the forge draws, from the block kind table: the kinds with a hardness band from the softest band
/// to the hardest (a recipe's hardness counts through them), and the frozen kind its ice cubes are made of.
/// </summary>
public sealed class ShaftKinds
{
    private ShaftKinds(string[] byHardness, string ice)
    {
        ByHardness = byHardness;
        Ice = ice;
    }

    /// <summary>Symbols of the banded kinds, softest first.</summary>
    public string[] ByHardness { get; }

    /// <summary>Symbol of the first frozen kind.</summary>
    public string Ice { get; }

    public static ShaftKinds From(BlockKindTable table)
    {
        var banded = table.Kinds.Where(k => k.Hardness is not null).OrderBy(k => k.Hardness).Select(k => k.Symbol).ToArray();
        var ice = Array.Find(table.Kinds, k => k.Frozen);
        if (banded.Length == 0 || ice is null)
        {
            throw new InvalidOperationException($"{ContentFiles.FileName(BlockKindTable.DataPath)} needs kinds with a Hardness band and a Frozen kind for the forge to draw shafts");
        }

        return new ShaftKinds(banded, ice.Symbol);
    }

    /// <summary>The kind of a hardness: rounded to the nearest band, held within the softest and the hardest.</summary>
    public string Symbol(float hardness) =>
        ByHardness[Math.Clamp((int)MathF.Round(hardness, MidpointRounding.AwayFromZero), 0, ByHardness.Length - 1)];
}
