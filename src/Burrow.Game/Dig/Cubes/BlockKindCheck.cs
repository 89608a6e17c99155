using Burrow.Game.StaticData;

namespace Burrow.Game.Dig.Cubes;

/// <summary>
/// Checks that each block kind's "Frozen" flag agrees with the block type its name finds: a kind whose type holds a
/// frozen shovel must say so, and one whose type holds none must not. It runs before the static data's check, whose
/// level checks rely on the flag; a missing list or name is left for that check to name.
/// </summary>
public static class BlockKindCheck
{
    public static void Run(ContentFiles files)
    {
        var file = ContentFiles.FileName(BlockKindTable.DataPath);
        var kinds = files.Read<BlockKindTable>(BlockKindTable.DataPath).Kinds ?? [];
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            if (kind is null || string.IsNullOrWhiteSpace(kind.Kind))
            {
                continue;
            }

            ContentCheck.Require(CubeTypes.HoldsFrozenShovel(CubeTypes.ForKind(kind.Kind, kind.Frozen)) == kind.Frozen, file, $"Kinds[{i}].Frozen", kind.Frozen ? $"'{kind.Kind}' holds no frozen shovel" : $"'{kind.Kind}' holds a frozen shovel: it needs \"Frozen\": true");
        }
    }
}
