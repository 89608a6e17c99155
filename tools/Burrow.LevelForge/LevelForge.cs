/*
 * Turns the level recipes into JSON texts held in memory by asset path, then compares them with
 * the files under a root folder or writes them there. Forge comes first, and its dictionary feeds
 * both Differences and Write, which map paths to file names alike. Differences has to run before
 * Write to tell what the write changes.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Burrow.Game.StaticData;

namespace Burrow.LevelForge;

/// <summary>
/// Forges the level list, every level's shaft and every goal from <see cref="LevelCatalogue"/> into the content folder:
/// "StaticData/GameData/GameConfig.json" and "Levels/LevelNN/LevelElements.json" and "Levels/LevelNN/Goal.json".
/// </summary>
public static class LevelForge
{
    /// <summary>
    /// Differences compares whole texts, so changing any option here can make every forged file
    /// count as different.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        IndentSize = 2,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Every file the catalogue makes, by asset path, with its text.</summary>
    public static SortedDictionary<string, string> Forge(BoardConfig board, BlockKindTable blocks)
    {
        var kinds = ShaftKinds.From(blocks);
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var levels = LevelCatalogue.Levels;
        var configs = new LevelConfig[levels.Count];
        var bossRank = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var recipe = levels[i];
            // Folder names come from i, but sky, cell count, rewards and shaft come from the
            // recipe's index; a mismatch would mix two levels, so it stops the forging before
            // anything is written.
            if (recipe.Index != i)
            {
                throw new InvalidOperationException($"the catalogue's entry {i} is the recipe of level {recipe.Index}; the list goes in index order");
            }

            var folder = "Levels/Level" + i.ToString("00", CultureInfo.InvariantCulture);
            var config = new LevelConfig
            {
                LevelElementsPath = folder + "/LevelElements",
                SceneName = "Level_" + i.ToString("00", CultureInfo.InvariantCulture),
                GoalPath = folder + "/Goal",
                Skybox = new SkyboxConfig { TopColor = recipe.SkyTop, BottomColor = recipe.SkyBottom },
                CellCount = recipe.CellCount,
                LevelReward = recipe.LevelReward,
                ChestReward = recipe.ChestReward,
            };
            configs[i] = config;
            // The shaft comes before the goal because its GoalPlaceY decides how the finish camera
            // frames a chest goal.
            var shaft = ShaftBuilder.Build(recipe, board.Columns, kinds);
            files[config.LevelElementsPath] = Text(shaft);
            // Only bosses advance the rank, so levels 5, 10 and 15 get 0, 1 and 2; chest goals
            // ignore it.
            files[config.GoalPath] = Text(GoalBuilder.Build(recipe, board.Columns, recipe.IsBoss ? bossRank++ : 0, shaft.GoalPlaceY));
        }

        files[StaticDataService.GameDataPath] = Text(new GameConfig
        {
            RepeatGameFromLevel = LevelCatalogue.RepeatGameFromLevel,
            LevelConfigs = configs,
        });
        return files;
    }

    /// <summary>The asset paths whose file under <paramref name="root"/> differs from what the catalogue makes (or is missing).</summary>
    public static List<string> Differences(string root, SortedDictionary<string, string> forged)
    {
        var differences = new List<string>();
        foreach (var (path, text) in forged)
        {
            var file = Path.Combine(root, ContentFiles.FileName(path));
            // The match is exact, so a changed space or line end counts as a difference.
            if (!File.Exists(file) || File.ReadAllText(file) != text)
            {
                differences.Add(path);
            }
        }

        return differences;
    }

    /// <summary>
    /// Rewrites every forged file, changed or not, and leaves other files alone, so the folder of a
    /// level dropped from the catalogue stays.
    /// </summary>
    public static void Write(string root, SortedDictionary<string, string> forged)
    {
        foreach (var (path, text) in forged)
        {
            var file = Path.Combine(root, ContentFiles.FileName(path));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    private static string Text<T>(T record) => JsonSerializer.Serialize(record, Options) + "\n";
}
