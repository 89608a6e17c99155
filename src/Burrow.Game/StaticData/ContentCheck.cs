using System.Globalization;
using Burrow.Engine.Scenes;
using Burrow.Engine.Templates;

namespace Burrow.Game.StaticData;

/// <summary>
/// Checks the static data before the game runs on it (the slices check their own tables after it, see
/// <c>GameContent</c>); the first violation throws a <see cref="ContentException"/>
/// naming the file, the entry and what is wrong. Files are always checked; template paths are checked against
/// <c>templates</c> and scene names against <c>scenes</c> when those are given (once the builders are registered).
/// </summary>
public sealed class ContentCheck
{
    private static readonly string GameFile = ContentFiles.FileName(StaticDataService.GameDataPath);
    private static readonly string InfoFile = ContentFiles.FileName(StaticDataService.ShovelInfoDataPath);
    private static readonly string RewardFile = ContentFiles.FileName(StaticDataService.RewardForShovelDataPath);
    private static readonly string ShovelFile = ContentFiles.FileName(ShovelLevelTable.DataPath);
    private static readonly string BlockFile = ContentFiles.FileName(BlockKindTable.DataPath);
    private static readonly string LookFile = ContentFiles.FileName(ShovelLookTable.DataPath);

    private readonly ContentFiles _files;
    private readonly TemplateRegistry? _templates;
    private readonly SceneManager? _scenes;
    private readonly StaticDataService _staticData;
    private BoardConfig _board = new();
    private BlockKindTable _blocks = new();

    private ContentCheck(ContentFiles files, TemplateRegistry? templates, SceneManager? scenes)
    {
        _files = files;
        _templates = templates;
        _scenes = scenes;
        _staticData = new StaticDataService(files);
    }

    public static void Run(ContentFiles files, TemplateRegistry? templates = null, SceneManager? scenes = null) =>
        new ContentCheck(files, templates, scenes).Run();

    private void Run()
    {
        _staticData.LoadGameConfig();
        _staticData.LoadCellContentInfo();
        _staticData.LoadRewardForShovelConfigs();
        _board = _files.Read<BoardConfig>(BoardConfig.DataPath);
        _blocks = _files.Read<BlockKindTable>(BlockKindTable.DataPath);

        CheckBoard();
        CheckBlockKinds();
        CheckCellContent(_files.Read<ShovelLevelTable>(ShovelLevelTable.DataPath), _files.Read<ShovelLookTable>(ShovelLookTable.DataPath));
        CheckRewards(_files.Read<RewardForShovelConfig>(StaticDataService.RewardForShovelDataPath));
        CheckLevels(_files.Read<GameConfig>(StaticDataService.GameDataPath));
        LevelCompleteMenuConfig.Read(_files);
        ScreenLooks.Read(_files);
        MergeScreenLayout.Read(_files);
        ScreenFlow.Read(_files);
    }

    private void CheckBoard()
    {
        var file = ContentFiles.FileName(BoardConfig.DataPath);
        Require(_board.Columns > 0, file, "Columns", "must be above 0");
        Require(_board.CellSpacing > 0, file, "CellSpacing", "must be above 0");
    }

    private void CheckBlockKinds()
    {
        RequireEntries(BlockFile, "Kinds", _blocks.Kinds);
        for (var i = 0; i < _blocks.Kinds.Length; i++)
        {
            var kind = _blocks.Kinds[i];
            var entry = $"Kinds[{i}]";
            Require(!string.IsNullOrWhiteSpace(kind.Kind), BlockFile, entry + ".Kind", "names no kind");
            Require(kind.Hardness is null or >= 0, BlockFile, entry + ".Hardness", "must not be negative");
            Require(kind.Hardness is null || Array.FindIndex(_blocks.Kinds, k => k.Hardness == kind.Hardness) == i, BlockFile, entry + ".Hardness", $"band {kind.Hardness} is already another kind's");
            Require(kind.Symbol is { Length: 2 } && kind.Symbol != LevelLayout.NoBlock, BlockFile, entry + ".Symbol", $"'{kind.Symbol}' is not two characters other than \"..\"");
            Require(_blocks.ForSymbol(kind.Symbol) == kind, BlockFile, entry + ".Symbol", $"'{kind.Symbol}' is already used by another kind");
            Require(kind.Health > 0, BlockFile, entry + ".Health", $"{kind.Health}: a block's hit points must be above 0");
            Require(kind.Damage >= 0, BlockFile, entry + ".Damage", "must not be negative");
            Require(kind.Reward >= 0, BlockFile, entry + ".Reward", "must not be negative");
            RequireColour(BlockFile, entry + ".Color", kind.Color);
            RequireColour(BlockFile, entry + ".OutlineColor", kind.OutlineColor);
        }
    }

    private void CheckCellContent(ShovelLevelTable shovels, ShovelLookTable looks)
    {
        var info = _staticData.ForShovelInfo();
        Require(info.ShovelConfigs.Length > 0, InfoFile, "ShovelConfigs", "is empty");
        RequireEntries(ShovelFile, "Levels", shovels.Levels);
        for (var i = 0; i < info.ShovelConfigs.Length; i++)
        {
            var config = info.ShovelConfigs[i];
            var entry = $"ShovelConfigs[{i}]";
            Require(config.Id == i + 1, InfoFile, entry + ".Id", $"is {config.Id}; the shovel config at index {i} carries id {i + 1}");
            CheckConfig(entry, config);
            // The icon is rendered from the model of the level it names: another level's would picture the wrong shovel.
            var icon = $"Icons/Shovel{config.Id:00}";
            Require(config.CellContentIcon == icon, InfoFile, entry + ".CellContentIcon", $"is '{config.CellContentIcon}'; shovel level {config.Id}'s icon is '{icon}'");

            var level = shovels.ForLevel(i + 1);
            Require(level is not null, ShovelFile, "Levels", $"has no entry for shovel level {i + 1} (ShovelConfigs has {info.ShovelConfigs.Length})");
            var levelEntry = $"Levels[{i}]";
            Require(level!.Level == i + 1, ShovelFile, levelEntry + ".Level", $"is {level.Level}; entry {i} is level {i + 1}");
            Require(!string.IsNullOrWhiteSpace(level.Kind), ShovelFile, levelEntry + ".Kind", "names no kind");
            Require(level.Price > 0, ShovelFile, levelEntry + ".Price", $"{level.Price}: every shovel needs a price above 0");
            Require(level.Health > 0, ShovelFile, levelEntry + ".Health", "must be above 0");
            Require(level.Damage > 0, ShovelFile, levelEntry + ".Damage", "must be above 0");
            Require(level.Mass > 0, ShovelFile, levelEntry + ".Mass", "must be above 0");
            Require(level.Impulse >= 0, ShovelFile, levelEntry + ".Impulse", "must not be negative");
            RequireColour(ShovelFile, levelEntry + ".Color", level.Color);
            RequireColour(ShovelFile, levelEntry + ".AccentColor", level.AccentColor);

            var kind = looks.ForKind(level.Kind);
            Require(kind is not null, LookFile, "Kinds", $"has no model for '{level.Kind}'");
            var palette = looks.ForLevel(i + 1);
            Require(palette is not null, LookFile, "Levels", $"has no palette for shovel level {i + 1}");
        }

        // The gift kinds have no board pieces yet: their configs are checked for all but a registered template.
        for (var i = 0; i < info.GiftConfigs.Length; i++)
        {
            CheckConfig($"GiftConfigs[{i}]", info.GiftConfigs[i], templateRequired: false);
        }

        for (var i = 0; i < info.AdvGiftConfigs.Length; i++)
        {
            CheckConfig($"AdvGiftConfigs[{i}]", info.AdvGiftConfigs[i], templateRequired: false);
        }

        Require(Contains(info.GiftConfigs, 1001), InfoFile, "GiftConfigs", "has no config with the random gift's id 1001");
        Require(Contains(info.AdvGiftConfigs, 1100), InfoFile, "AdvGiftConfigs", "has no config with the ad gift's id 1100");
        Require(
            info.ShovelConfigs.Length >= info.ShovelCountsToNextPurchaseLevel.Length,
            InfoFile,
            "ShovelCountsToNextPurchaseLevel",
            $"has {info.ShovelCountsToNextPurchaseLevel.Length} entries, more than the {info.ShovelConfigs.Length} shovel levels the buy level can reach");
        for (var i = 1; i < info.ShovelCountsToNextPurchaseLevel.Length; i++)
        {
            Require(info.ShovelCountsToNextPurchaseLevel[i] > 0, InfoFile, $"ShovelCountsToNextPurchaseLevel[{i}]", "must be above 0");
        }
    }

    private void CheckConfig(string entry, CellContentConfig config, bool templateRequired = true)
    {
        Require(config.Id > 0, InfoFile, entry + ".Id", "0 is the empty cell; content ids are above 0");
        Require(!string.IsNullOrEmpty(config.CellContentIcon), InfoFile, entry + ".CellContentIcon", "is empty");
        if (templateRequired)
        {
            RequireTemplate(InfoFile, entry + ".CellContentPrefab", config.CellContentPrefab, needsFile: false);
        }
        else
        {
            Require(!string.IsNullOrEmpty(config.CellContentPrefab), InfoFile, entry + ".CellContentPrefab", "is empty");
        }
    }

    private void CheckRewards(RewardForShovelConfig rewards)
    {
        for (var i = 0; i < rewards.RewardForLevels.Length; i++)
        {
            var ids = rewards.RewardForLevels[i].СellContentIds;
            for (var j = 0; j < ids.Length; j++)
            {
                RequireContentId(RewardFile, $"RewardForLevels[{i}].СellContentIds[{j}]", ids[j]);
            }
        }

        var shovelLevels = _staticData.ForShovelInfo().ShovelConfigs.Length;
        Require(rewards.RewardForLevels.Length > shovelLevels, RewardFile, "RewardForLevels", $"has {rewards.RewardForLevels.Length} entries; it needs one per shovel level, indexed by level (0 to {shovelLevels})");
    }

    private void CheckLevels(GameConfig game)
    {
        Require(game.LevelConfigs.Length >= 2, GameFile, "LevelConfigs", "needs at least two levels: play starts at index 1");
        Require(
            game.RepeatGameFromLevel >= 0 && game.RepeatGameFromLevel < game.LevelConfigs.Length,
            GameFile,
            "RepeatGameFromLevel",
            $"{game.RepeatGameFromLevel} is outside the level list (0 to {game.LevelConfigs.Length - 1})");
        for (var i = 0; i < game.LevelConfigs.Length; i++)
        {
            var level = game.LevelConfigs[i];
            var entry = $"LevelConfigs[{i}]";
            Require(!string.IsNullOrEmpty(level.SceneName), GameFile, entry + ".SceneName", "is empty");
            Require(_scenes is null || _scenes.IsRegistered(level.SceneName), GameFile, entry + ".SceneName", $"no scene named '{level.SceneName}'");
            Require(level.CellCount > 0, GameFile, entry + ".CellCount", "must be above 0");
            Require(level.LevelReward >= 0, GameFile, entry + ".LevelReward", "must not be negative");
            Require(level.Skybox is not null, GameFile, entry + ".Skybox", "is null");
            RequireColour(GameFile, entry + ".Skybox.TopColor", level.Skybox!.TopColor);
            RequireColour(GameFile, entry + ".Skybox.BottomColor", level.Skybox.BottomColor);
            Require(level.ChestReward is not null, GameFile, entry + ".ChestReward", "is null");
            for (var j = 0; j < level.ChestReward!.Length; j++)
            {
                RequireContentId(GameFile, $"{entry}.ChestReward[{j}]", level.ChestReward[j]);
            }

            RequireTemplate(GameFile, entry + ".LevelElementsPath", level.LevelElementsPath, needsFile: true);
            RequireTemplate(GameFile, entry + ".GoalPath", level.GoalPath, needsFile: true);
            var layout = _files.Read<LevelLayout>(level.LevelElementsPath);
            CheckLayout(ContentFiles.FileName(level.LevelElementsPath), layout);
            CheckGoal(ContentFiles.FileName(level.GoalPath), _files.Read<GoalLayout>(level.GoalPath));
        }
    }

    private void CheckLayout(string file, LevelLayout layout)
    {
        RequireEntries(file, "Rows", layout.Rows);
        RequireEntries(file, "Ice", layout.Ice);
        RequireEntries(file, "Bombs", layout.Bombs);
        RequireEntries(file, "GiftBoxes", layout.GiftBoxes);
        Require(layout.Rows is { Length: > 0 }, file, "Rows", "a layout needs at least one row");
        Require(layout.RowSpacing > 0, file, "RowSpacing", "must be above 0");
        var ice = 0;
        for (var row = 0; row < layout.Rows!.Length; row++)
        {
            var cells = layout.Cells(row);
            Require(cells.Length == _board.Columns, file, $"Rows[{row}]", $"has {cells.Length} cells; every row has one per board column ({_board.Columns})");
            for (var column = 0; column < cells.Length; column++)
            {
                var symbol = cells[column];
                if (symbol == LevelLayout.NoBlock)
                {
                    continue;
                }

                var kind = _blocks.ForSymbol(symbol);
                Require(kind is not null, file, $"Rows[{row}] cell {column}", $"'{symbol}' is no block kind's symbol in {BlockFile}");
                if (kind!.Frozen)
                {
                    ice++;
                    Require(FindIce(layout, row, column) is not null, file, $"Rows[{row}] cell {column}", "an ice cube needs an entry in Ice naming its frozen shovel");
                }
            }
        }

        Require(layout.Ice.Length == ice, file, "Ice", $"has {layout.Ice.Length} entries for {ice} ice cubes; each entry stands on an ice cube, one per cube");
        for (var i = 0; i < layout.Ice.Length; i++)
        {
            var entry = layout.Ice[i];
            Require(_staticData.ForShovelInfo().ShovelConfigs.Length >= entry.ShovelLevel && entry.ShovelLevel >= 1, file, $"Ice[{i}].ShovelLevel", $"{entry.ShovelLevel} is no shovel level");
        }

        for (var i = 0; i < layout.Bombs.Length; i++)
        {
            var bomb = layout.Bombs[i];
            RequireEmptyCell(file, $"Bombs[{i}]", layout, bomb.Row, bomb.Column);
            Require(bomb.TargetColumn >= 0 && bomb.TargetColumn < _board.Columns, file, $"Bombs[{i}].TargetColumn", "is outside the board's columns");
            Require(bomb.MaxDelta > 0 && bomb.TimeDelay > 0, file, $"Bombs[{i}]", "MaxDelta and TimeDelay must be above 0");
        }

        for (var i = 0; i < layout.GiftBoxes.Length; i++)
        {
            RequireEmptyCell(file, $"GiftBoxes[{i}]", layout, layout.GiftBoxes[i].Row, layout.GiftBoxes[i].Column);
        }

        Require(layout.GoalPlaceY < layout.RowY(layout.Rows.Length - 1), file, "GoalPlaceY", "the goal stands below the last row");
    }

    private void CheckGoal(string file, GoalLayout goal)
    {
        RequireEntries(file, "Chests", goal.Chests);
        Require(goal.Kind is GoalLayout.ChestsKind or GoalLayout.BossKind, file, "Kind", $"'{goal.Kind}' is neither \"{GoalLayout.ChestsKind}\" nor \"{GoalLayout.BossKind}\"");
        Require(!string.IsNullOrEmpty(goal.GoalIcon), file, "GoalIcon", "is empty");
        for (var i = 0; i < goal.Chests.Length; i++)
        {
            var chest = goal.Chests[i];
            Require(chest.Column >= 0 && chest.Column < _board.Columns, file, $"Chests[{i}].Column", "is outside the board's columns");
            RequireContentId(file, $"Chests[{i}].RewardId", chest.RewardId);
        }

        if (goal.Kind == GoalLayout.ChestsKind)
        {
            Require(goal.Chests.Length > 0, file, "Chests", "a chest goal needs chests");
            Require(goal.TargetCount >= 0 && goal.TargetCount <= goal.Chests.Length, file, "TargetCount", $"{goal.TargetCount} is not between 0 and the {goal.Chests.Length} chests");
            Require(goal.Boss is null, file, "Boss", "a chest goal has no boss");
        }
        else
        {
            Require(goal.Boss is not null, file, "Boss", "a boss goal needs its boss");
            Require(goal.Boss!.Health > 0, file, "Boss.Health", "must be above 0");
            Require(goal.Boss.Width > 0, file, "Boss.Width", "must be above 0");
            RequireColour(file, "Boss.Color", goal.Boss.Color);
        }

        Require(goal.Floor || CoversEveryColumn(goal), file, "Floor", "without a floor the chests must close every column of the shaft");
    }

    private bool CoversEveryColumn(GoalLayout goal)
    {
        for (var column = 0; column < _board.Columns; column++)
        {
            var covered = false;
            for (var i = 0; i < goal.Chests.Length; i++)
            {
                covered |= goal.Chests[i].Column == column;
            }

            if (!covered)
            {
                return false;
            }
        }

        return true;
    }

    private static void RequireEntries<T>(string file, string list, T[]? entries)
        where T : class
    {
        Require(entries is not null, file, list, "is null");
        for (var i = 0; i < entries!.Length; i++)
        {
            Require(entries[i] is not null, file, $"{list}[{i}]", "is null");
        }
    }

    private static IcePlacement? FindIce(LevelLayout layout, int row, int column)
    {
        for (var i = 0; i < layout.Ice.Length; i++)
        {
            if (layout.Ice[i].Row == row && layout.Ice[i].Column == column)
            {
                return layout.Ice[i];
            }
        }

        return null;
    }

    private static bool Contains(CellContentConfig[] configs, int id)
    {
        for (var i = 0; i < configs.Length; i++)
        {
            if (configs[i].Id == id)
            {
                return true;
            }
        }

        return false;
    }

    private void RequireEmptyCell(string file, string entry, LevelLayout layout, int row, int column)
    {
        Require(row >= 0 && row < layout.Rows.Length && column >= 0 && column < _board.Columns, file, entry, $"cell ({row}, {column}) is outside the layout");
        Require(layout.Cells(row)[column] == LevelLayout.NoBlock, file, entry, $"cell ({row}, {column}) holds a block; it needs \"..\"");
    }

    private void RequireContentId(string file, string entry, int id) =>
        Require(_staticData.ForCellContent(id) is not null, file, entry, $"{id} is no content id of {InfoFile}");

    private void RequireTemplate(string file, string entry, string path, bool needsFile)
    {
        Require(!string.IsNullOrEmpty(path), file, entry, "is empty");
        Require(!needsFile || _files.Exists(path), file, entry, $"no file {ContentFiles.FileName(path)} in {_files.Root}");
        Require(_templates is null || _templates.Exists(path), file, entry, $"no template registered at '{path}'");
    }

    internal static void RequireColour(string file, string entry, string? colour)
    {
        var valid = colour is { Length: 7 or 9 } && colour[0] == '#'
            && uint.TryParse(colour.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        Require(valid, file, entry, $"'{colour}' is not a colour of the form #RRGGBB or #RRGGBBAA");
    }

    internal static void Require(bool condition, string file, string entry, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, entry, problem);
        }
    }
}
