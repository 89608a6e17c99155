using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>Builds nothing but throws what building each shovel level's model in its palette would throw.</summary>
public static class ShovelModelCheck
{
    public static void Run(ContentFiles files)
    {
        var shovels = files.Read<ShovelLevelTable>(ShovelLevelTable.DataPath);
        var looks = files.Read<ShovelLookTable>(ShovelLookTable.DataPath);
        for (var i = 0; i < shovels.Levels.Length; i++)
        {
            var level = shovels.Levels[i];
            var kind = looks.ForKind(level.Kind);
            var palette = looks.ForLevel(level.Level);
            if (kind is not null && palette is not null)
            {
                ShovelModels.Check(kind, palette);
            }
        }
    }
}
