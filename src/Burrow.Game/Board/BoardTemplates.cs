using Burrow.Engine;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>Registers the board's templates: the grid, its cell, one shovel template per shovel config and the random gift.</summary>
public static class BoardTemplates
{
    public const string GridPath = "Grid/Grid";
    public const string CellPath = "Grid/Cell";

    /// <summary>Registers every board template, reading the board table, the shovel tables and the shovels' look table from <paramref name="files"/>.</summary>
    public static void Register(Runtime runtime, ContentFiles files)
    {
        var board = files.Read<BoardConfig>(BoardConfig.DataPath);
        var info = files.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath);
        var levels = files.Read<ShovelLevelTable>(ShovelLevelTable.DataPath);
        var looks = files.Read<ShovelLookTable>(ShovelLookTable.DataPath);
        var boardLook = files.Read<BoardLook>(BoardLook.DataPath);
        var digLooks = Dig.Shovels.DigLooks.Read(files);
        runtime.Templates.Register(GridPath, r => GridTemplate.Build(r, board));
        runtime.Templates.Register(CellPath, r => CellTemplate.Build(r, board, boardLook));
        for (var i = 0; i < info.ShovelConfigs.Length; i++)
        {
            var config = info.ShovelConfigs[i];
            var level = levels.ForLevel(config.Id) ?? throw new ContentException(ContentFiles.FileName(ShovelLevelTable.DataPath), nameof(ShovelLevelTable.Levels), $"has no level {config.Id} for '{config.CellContentPrefab}'");
            ShovelTemplate.Register(runtime, config, level, looks, boardLook, digLooks);
        }

        GiftTemplates.Register(runtime, info, files.Read<GiftLooks>(GiftLooks.DataPath));
    }

    public static void Register(Runtime runtime) => Register(runtime, ContentFiles.Default);
}
