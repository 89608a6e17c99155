using Burrow.Engine;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// Registers the dig's templates: the shaft and the goal of every level the level list names (each built from the
/// layout or goal file at that path); and sets the runtime's collider layers to the dig's.
/// </summary>
public static class DigTemplates
{
    public static void Register(Runtime runtime, ContentFiles files)
    {
        var game = files.Read<GameConfig>(StaticDataService.GameDataPath);
        var board = files.Read<BoardConfig>(BoardConfig.DataPath);
        var kinds = files.Read<BlockKindTable>(BlockKindTable.DataPath);
        var contents = files.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath);
        var looks = DigLooks.Read(files);
        var gifts = files.Read<GiftLooks>(GiftLooks.DataPath);
        DigLayers.Apply(runtime.Physics.Layers);
        var registered = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < game.LevelConfigs.Length; i++)
        {
            var level = game.LevelConfigs[i];
            if (registered.Add(level.LevelElementsPath))
            {
                var path = level.LevelElementsPath;
                var layout = files.Read<LevelLayout>(path);
                runtime.Templates.Register(path, r => LevelElementsTemplate.Build(r, path, layout, new ShaftContent(kinds, board, contents, looks, gifts)));
            }

            if (registered.Add(level.GoalPath))
            {
                var path = level.GoalPath;
                var goal = files.Read<GoalLayout>(path);
                runtime.Templates.Register(path, r => GoalTemplate.Build(r, path, goal, board, looks));
            }
        }
    }

    public static void Register(Runtime runtime) => Register(runtime, ContentFiles.Default);
}
