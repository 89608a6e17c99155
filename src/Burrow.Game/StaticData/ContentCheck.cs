/*
 * Vets the game's data through two static entry points, each of which builds a fresh checker and
 * runs it once. Run takes the board, block and shovel tables first and the levels and screens
 * after them, because later checks lean on earlier ones: layouts need the board's columns and the
 * block symbols, rewards and gifts need the shovel configs. The board and block tables stay in
 * fields for that purpose, while content ids are looked up in a StaticDataService that the checker
 * loads itself. RunNames repeats just the lookups of template paths and scene names and counts on
 * Run having passed. The checks written here end in Require, which turns a false condition into a
 * ContentException.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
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
    /// <summary>
    /// These names serve the error texts only; reading goes by the data paths they are made from.
    /// </summary>
    private static readonly string GameFile = ContentFiles.FileName(StaticDataService.GameDataPath);
    private static readonly string InfoFile = ContentFiles.FileName(StaticDataService.ShovelInfoDataPath);
    private static readonly string RewardFile = ContentFiles.FileName(StaticDataService.RewardForShovelDataPath);
    private static readonly string ShovelFile = ContentFiles.FileName(ShovelLevelTable.DataPath);
    private static readonly string BlockFile = ContentFiles.FileName(BlockKindTable.DataPath);
    private static readonly string LookFile = ContentFiles.FileName(ShovelLookTable.DataPath);

    // Wider boards do not fit the portrait screen, larger ones no level's merge phase.
    private const int MaxColumns = 12;
    /// <summary>
    /// Bounds a level's CellCount, the cells of its merge board; the block rows of a layout are not
    /// counted against it.
    /// </summary>
    private const int MaxCells = 60;

    // Coins are added without a ceiling: a reward past these would wrap a player's coins round to below 0.
    private const int MaxBlockReward = 1_000_000;
    private const int MaxLevelReward = 100_000_000;

    private readonly ContentFiles _files;
    private readonly TemplateRegistry? _templates;
    private readonly SceneManager? _scenes;
    private readonly IContentNames _names;
    private readonly StaticDataService _staticData;
    /// <summary>
    /// Holds a default until Run reads the real board. RunNames leaves it so, which means that
    /// nothing RunNames calls may depend on the column count.
    /// </summary>
    private BoardConfig _board = new();
    /// <summary>
    /// Filled by Run next to the board and under the same condition: the layout checks find block
    /// symbols here, so it must be read and checked before the levels are.
    /// </summary>
    private BlockKindTable _blocks = new();

    private ContentCheck(ContentFiles files, IContentNames names, TemplateRegistry? templates, SceneManager? scenes)
    {
        _files = files;
        _names = names;
        _templates = templates;
        _scenes = scenes;
        // The checker's own service, not one the game has loaded: Run and RunNames must each call
        // the loads their lookups need before the first lookup.
        _staticData = new StaticDataService(files);
    }

    /// <summary>
    /// Without templates or scenes the matching name checks are passed over, so a run before the
    /// builders are registered still covers the files' own values. Returning normally is the only
    /// sign of success.
    /// </summary>
    public static void Run(ContentFiles files, IContentNames names, TemplateRegistry? templates = null, SceneManager? scenes = null) =>
        new ContentCheck(files, names, templates, scenes).Run();

    /// <summary>
    /// The template paths and scene names of files that already passed <see cref="Run"/>, against the registered
    /// builders: the faults a check with <paramref name="templates"/> and <paramref name="scenes"/> would name after
    /// the files' own, in the same order, without reading and checking every file again.
    /// </summary>
    public static void RunNames(ContentFiles files, IContentNames names, TemplateRegistry templates, SceneManager scenes) =>
        new ContentCheck(files, names, templates, scenes).RunNames();

    /// <summary>
    /// Follows the order of Run for the same paths: shovel templates first, then scene, elements
    /// and goal of each level. It does not test for null entries or ranges again, so it may only
    /// follow a Run that passed on the same files.
    /// </summary>
    private void RunNames()
    {
        _staticData.LoadGameConfig();
        _staticData.LoadCellContentInfo();
        var shovels = _staticData.ForShovelInfo().ShovelConfigs;
        for (var i = 0; i < shovels.Length; i++)
        {
            // No file is asked for, just as in CheckConfig: a shovel's template has to be
            // registered, not to exist as data.
            RequireTemplate(InfoFile, $"ShovelConfigs[{i}].CellContentPrefab", shovels[i].CellContentPrefab, needsFile: false);
        }

        // The level count is not asked for: the loop ends at the first index for which ForLevel
        // returns null.
        for (var index = 0; _staticData.ForLevel(index) is { } level; index++)
        {
            var entry = $"LevelConfigs[{index}]";
            // The scenes cannot be null here, since the public RunNames demands them; the field is
            // nullable for the sake of Run.
            Require(_scenes!.IsRegistered(level.SceneName), GameFile, entry + ".SceneName", $"no scene named '{level.SceneName}'");
            // Run has already required this file and the goal's to exist, so only the registration
            // is left to test.
            RequireTemplate(GameFile, entry + ".LevelElementsPath", level.LevelElementsPath, needsFile: false);
            RequireTemplate(GameFile, entry + ".GoalPath", level.GoalPath, needsFile: false);
        }
    }

    /// <summary>
    /// The order matters. The three loads come before any lookup in the service, the board and
    /// block checks before the layouts that are measured against them, and the shovel configs
    /// before the gifts, rewards and levels that use their number as the highest shovel level.
    /// </summary>
    private void Run()
    {
        _staticData.LoadGameConfig();
        _staticData.LoadCellContentInfo();
        _staticData.LoadRewardForShovelConfigs();
        _board = _files.Read<BoardConfig>(BoardConfig.DataPath);
        _blocks = _files.Read<BlockKindTable>(BlockKindTable.DataPath);

        CheckBoard();
        CheckBlockKinds();
        var looks = _files.Read<ShovelLookTable>(ShovelLookTable.DataPath);
        CheckCellContent(_files.Read<ShovelLevelTable>(ShovelLevelTable.DataPath), looks);
        CheckShovelLooks(looks);
        CheckGiftLooks(_files.Read<GiftLooks>(GiftLooks.DataPath));
        CheckRewards(_files.Read<RewardForShovelConfig>(StaticDataService.RewardForShovelDataPath));
        CheckLevels(_files.Read<GameConfig>(StaticDataService.GameDataPath));
        // Where the result of a Read is dropped, the call itself is the check: CameraMotion.Read,
        // for one, throws when a speed or duration is not a positive finite number. Removing such
        // a line as unused would let a bad file through to the game.
        LevelCompleteMenuConfig.Read(_files);
        ScreenLooks.Read(_files);
        CheckAboveBoard(MergeScreenLayout.Read(_files));
        ScreenFlow.Read(_files);
        LeaderboardLook.Read(_files);
        GoalPreviewLayout.Read(_files);
        ShovelRewardLayout.Read(_files);
        OfflineRewardLayout.Read(_files);
        AdvertisementLayout.Read(_files);
        TutorialLayout.Read(_files);
        CameraMotion.Read(_files);
        CheckBoardLook(_files.Read<BoardLook>(BoardLook.DataPath));
    }

    private void CheckBoard()
    {
        var file = ContentFiles.FileName(BoardConfig.DataPath);
        Require(_board.Columns > 0, file, "Columns", "must be above 0");
        Require(_board.Columns <= MaxColumns, file, "Columns", $"{_board.Columns}: a board has at most {MaxColumns} columns");
        Require(_board.CellSpacing > 0, file, "CellSpacing", "must be above 0");
        // The row may stand at any height, below zero too, so there is no range to compare with
        // and only NaN and the infinities are refused.
        Require(float.IsFinite(_board.BottomRowY), file, "BottomRowY", "must be a number");
        Require(_board.CellSpacing <= 10f, file, "CellSpacing", $"{_board.CellSpacing}: cells stand at most 10 units apart");
    }

    private static void CheckBoardLook(BoardLook look)
    {
        var file = ContentFiles.FileName(BoardLook.DataPath);
        RequireColour(file, nameof(BoardLook.CellTile), look.CellTile);
        RequireColour(file, nameof(BoardLook.CellInset), look.CellInset);
        RequireColour(file, nameof(BoardLook.MergeLight), look.MergeLight);
        RequireColour(file, nameof(BoardLook.MoveLight), look.MoveLight);
        RequireColour(file, nameof(BoardLook.FlashColor), look.FlashColor);
        RequireColour(file, nameof(BoardLook.RingColor), look.RingColor);
        RequireColour(file, nameof(BoardLook.LevelUpColor), look.LevelUpColor);
        RequireColour(file, nameof(BoardLook.CoinFigureColor), look.CoinFigureColor);
        Require(!string.IsNullOrEmpty(look.LevelUpPhrase), file, nameof(BoardLook.LevelUpPhrase), "is empty");
        // Relational patterns are false for NaN, so a range written this way refuses a value that
        // is no number along with those outside it. The other ranges of this kind in the checker
        // work alike.
        Require(look.DragLift is >= 0f and <= 10f, file, nameof(BoardLook.DragLift), "must be 0 to 10 units");
        // The burst checks its own values; it is handed the file and entry name so that a fault
        // can be reported under the place where it stands in the data.
        look.MergeBurst.Check(file, nameof(BoardLook.MergeBurst));
        look.CoinSparkle.Check(file, nameof(BoardLook.CoinSparkle));
        Require(look.CoinFadeSeconds is > 0f and <= 60f, file, nameof(BoardLook.CoinFadeSeconds), "must be above 0 and at most 60 seconds");
        Require(look.CoinFlightSeconds is > 0f and <= 60f, file, nameof(BoardLook.CoinFlightSeconds), "must be above 0 and at most 60 seconds");
    }

    private void CheckBlockKinds()
    {
        // Must come first: the searches below read members of other entries too, so one null entry
        // anywhere in the list would break them before it could be named.
        RequireEntries(BlockFile, "Kinds", _blocks.Kinds);
        for (var i = 0; i < _blocks.Kinds.Length; i++)
        {
            var kind = _blocks.Kinds[i];
            var entry = $"Kinds[{i}]";
            Require(!string.IsNullOrWhiteSpace(kind.Kind), BlockFile, entry + ".Kind", "names no kind");
            Require(kind.Hardness is null or >= 0, BlockFile, entry + ".Hardness", "must not be negative");
            // FindIndex returns the first kind with this band, which must be the kind itself. If
            // entries 0 and 2 both have hardness 5, entry 2 finds index 0 and is reported as the
            // duplicate. Kinds without a hardness are exempt, so several may leave it null.
            Require(kind.Hardness is null || Array.FindIndex(_blocks.Kinds, k => k.Hardness == kind.Hardness) == i, BlockFile, entry + ".Hardness", $"band {kind.Hardness} is already another kind's");
            // Two characters is the width of one cell in a layout row, and the pair for an empty
            // cell is reserved: a kind using it could never be told from a gap.
            Require(kind.Symbol is { Length: 2 } && kind.Symbol != LevelLayout.NoBlock, BlockFile, entry + ".Symbol", $"'{kind.Symbol}' is not two characters other than \"..\"");
            // Goes through the same lookup as the layouts: the symbol has to lead back to this
            // entry, otherwise rows written with it would get another kind's block.
            Require(_blocks.ForSymbol(kind.Symbol) == kind, BlockFile, entry + ".Symbol", $"'{kind.Symbol}' is already used by another kind");
            Require(kind.Health > 0, BlockFile, entry + ".Health", $"{kind.Health}: a block's hit points must be above 0");
            Require(kind.Damage >= 0, BlockFile, entry + ".Damage", "must not be negative");
            Require(kind.Reward >= 0, BlockFile, entry + ".Reward", "must not be negative");
            Require(kind.Reward <= MaxBlockReward, BlockFile, entry + ".Reward", $"{kind.Reward}: a block pays at most {MaxBlockReward} coins");
            Require(_names.IsSurfacePattern(kind.Pattern), BlockFile, entry + ".Pattern", $"'{kind.Pattern}' is no surface pattern");
            RequireColour(BlockFile, entry + ".Color", kind.Color);
            RequireColour(BlockFile, entry + ".OutlineColor", kind.OutlineColor);
        }
    }

    /// <summary>
    /// Walks the shovel configs and holds each against its level entry, its model and its palette,
    /// which live in two other files. The number of configs decides how many levels are required;
    /// entries of the level table beyond it are checked for null alone.
    /// </summary>
    private void CheckCellContent(ShovelLevelTable shovels, ShovelLookTable looks)
    {
        var info = _staticData.ForShovelInfo();
        Require(info.ShovelConfigs.Length > 0, InfoFile, "ShovelConfigs", "is empty");
        RequireEntries(ShovelFile, "Levels", shovels.Levels);
        RequireEntries(LookFile, "Kinds", looks.Kinds);
        Require(looks.Kinds.Length > 0, LookFile, "Kinds", "is empty");
        // A model no shovel level wears is a misspelt kind: named here, before a level misses it.
        for (var k = 0; k < looks.Kinds.Length; k++)
        {
            Require(Array.Exists(shovels.Levels, level => level?.Kind == looks.Kinds[k].Kind), LookFile, $"Kinds[{k}].Kind", $"'{looks.Kinds[k].Kind}' is the kind of no shovel level in {ShovelFile}");
        }

        for (var i = 0; i < info.ShovelConfigs.Length; i++)
        {
            var config = info.ShovelConfigs[i];
            var entry = $"ShovelConfigs[{i}]";
            // Ids run without gaps from 1, so index 0 carries id 1 and index 6 carries id 7. Other
            // checks rely on this when they take the length of the list as the highest valid
            // shovel level.
            Require(config.Id == i + 1, InfoFile, entry + ".Id", $"is {config.Id}; the shovel config at index {i} carries id {i + 1}");
            CheckConfig(entry, config);
            // The icon is rendered from the model of the level it names: another level's would picture the wrong shovel.
            var icon = $"Icons/Shovel{config.Id:00}";
            Require(config.CellContentIcon == icon, InfoFile, entry + ".CellContentIcon", $"is '{config.CellContentIcon}'; shovel level {config.Id}'s icon is '{icon}'");

            var level = shovels.ForLevel(i + 1);
            Require(level is not null, ShovelFile, "Levels", $"has no entry for shovel level {i + 1} (ShovelConfigs has {info.ShovelConfigs.Length})");
            var levelEntry = $"Levels[{i}]";
            // The lookup by level has succeeded, but the entry must also state the level it stands
            // for, so that the order in the file and the numbers written in it agree.
            Require(level!.Level == i + 1, ShovelFile, levelEntry + ".Level", $"is {level.Level}; entry {i} is level {i + 1}");
            Require(!string.IsNullOrWhiteSpace(level.Kind), ShovelFile, levelEntry + ".Kind", "names no kind");
            Require(level.Price > 0, ShovelFile, levelEntry + ".Price", $"{level.Price}: every shovel needs a price above 0");
            Require(level.Health > 0, ShovelFile, levelEntry + ".Health", "must be above 0");
            Require(level.Damage > 0, ShovelFile, levelEntry + ".Damage", "must be above 0");
            Require(level.Mass > 0, ShovelFile, levelEntry + ".Mass", "must be above 0");
            Require(level.Impulse >= 0, ShovelFile, levelEntry + ".Impulse", "must not be negative");
            RequireColour(ShovelFile, levelEntry + ".Color", level.Color);
            RequireColour(ShovelFile, levelEntry + ".AccentColor", level.AccentColor);

            // Looked up only after the kind is known to be more than blank, so that an empty name
            // is reported as missing and not as a model that does not exist.
            var kind = looks.ForKind(level.Kind);
            Require(kind is not null, ShovelFile, levelEntry + ".Kind", $"'{level.Kind}' has no model in {LookFile}");
            var palette = looks.ForLevel(i + 1);
            Require(palette is not null, LookFile, "Levels", $"has no palette for shovel level {i + 1}");
            // The palette was found by level and need not stand at index i, so its real position
            // is searched for the error text.
            CheckPalette($"Levels[{Array.IndexOf(looks.Levels, palette)}]", palette!);
        }

        // The gift kinds have no board pieces yet: their configs are checked for all but a registered template.
        for (var i = 0; i < info.GiftConfigs.Length; i++)
        {
            CheckConfig($"GiftConfigs[{i}]", info.GiftConfigs[i], templateRequired: false);
            // The loop lets several gift configs pass as long as each carries this one id; an
            // empty list passes it as well and is refused by the Contains check further down.
            Require(info.GiftConfigs[i].Id == 1001, InfoFile, $"GiftConfigs[{i}].Id", $"is {info.GiftConfigs[i].Id}; the random gift's id is 1001");
        }

        for (var i = 0; i < info.AdvGiftConfigs.Length; i++)
        {
            CheckConfig($"AdvGiftConfigs[{i}]", info.AdvGiftConfigs[i], templateRequired: false);
            Require(info.AdvGiftConfigs[i].Id == 1100, InfoFile, $"AdvGiftConfigs[{i}].Id", $"is {info.AdvGiftConfigs[i].Id}; the ad gift's id is 1100");
        }

        Require(Contains(info.GiftConfigs, 1001), InfoFile, "GiftConfigs", "has no config with the random gift's id 1001");
        Require(Contains(info.AdvGiftConfigs, 1100), InfoFile, "AdvGiftConfigs", "has no config with the ad gift's id 1100");
        // Entry L leads from buy level L to L + 1, and entry 0 is unused. With 10 shovel levels,
        // 10 entries are allowed: entry 9 leads to level 10. An eleventh entry would lead from 10
        // to 11, for which there is no shovel.
        Require(
            info.ShovelConfigs.Length >= info.ShovelCountsToNextPurchaseLevel.Length,
            InfoFile,
            "ShovelCountsToNextPurchaseLevel",
            $"has {info.ShovelCountsToNextPurchaseLevel.Length} entries, more than the {info.ShovelConfigs.Length} shovel levels the buy level can reach");
        // Starts at 1 because entry 0 is unused and may hold any number. A count of 0 further on
        // would be a buy level that asks for no purchase.
        for (var i = 1; i < info.ShovelCountsToNextPurchaseLevel.Length; i++)
        {
            Require(info.ShovelCountsToNextPurchaseLevel[i] > 0, InfoFile, $"ShovelCountsToNextPurchaseLevel[{i}]", "must be above 0");
        }
    }

    private static void CheckPalette(string entry, ShovelLevelLook palette)
    {
        // This array and the names below are read by the same index, so a colour added to one must
        // be added to the other at the same position, or faults are reported under the wrong name.
        string[] colours = [palette.Blade, palette.Handle, palette.Grip, palette.Trim, palette.Gem, palette.Shine, palette.Badge, palette.BadgeRing];
        string[] names = [nameof(palette.Blade), nameof(palette.Handle), nameof(palette.Grip), nameof(palette.Trim), nameof(palette.Gem), nameof(palette.Shine), nameof(palette.Badge), nameof(palette.BadgeRing)];
        for (var i = 0; i < colours.Length; i++)
        {
            RequireColour(LookFile, entry + "." + names[i], colours[i]);
        }

        // A level without a glow leaves it empty.
        if (palette.Glow.Length > 0)
        {
            RequireColour(LookFile, entry + ".Glow", palette.Glow);
        }
    }

    /// <summary>
    /// Covers the values that all shovels share. The palettes of the single levels are checked in
    /// CheckCellContent, where it is known which levels need one.
    /// </summary>
    private static void CheckShovelLooks(ShovelLookTable looks)
    {
        Require(looks.ModelScale is > 0f and <= 10f, LookFile, nameof(ShovelLookTable.ModelScale), "must be above 0 and at most 10");
        Require(looks.BadgeSize is > 0f and <= 10f, LookFile, nameof(ShovelLookTable.BadgeSize), "must be above 0 and at most 10");
        Require(looks.HighlightOutlineWidth is >= 0f and <= 32f, LookFile, nameof(ShovelLookTable.HighlightOutlineWidth), "must be 0 to 32");
        var icon = looks.Icon;
        Require(icon.FieldOfView is >= 1f and <= 179f, LookFile, "Icon.FieldOfView", "must be 1 to 179 degrees");
        Require(icon.Margin is >= 0f and < 0.5f, LookFile, "Icon.Margin", "must be at least 0 and under half the icon");
        RequireColour(LookFile, "Icon.Rim", icon.Rim);
        Require(icon.RimPixels is >= 0 and <= 8, LookFile, "Icon.RimPixels", "must be 0 to 8");
        Require(icon.RimStrength is >= 0f and <= 10f, LookFile, "Icon.RimStrength", "must be 0 to 10");
    }

    private void CheckGiftLooks(GiftLooks looks)
    {
        var file = ContentFiles.FileName(GiftLooks.DataPath);
        // The upper bound for range and offset follows the shovel configs: with 20 of them a gift
        // may have a ShovelsIdRange of 1 to 20 and a ShovelsDegradeOffset of 0 to 20. Adding
        // shovels widens both without a change here.
        var shovelLevels = _staticData.ForShovelInfo().ShovelConfigs.Length;
        (string Name, GiftLook Look)[] gifts = [(nameof(GiftLooks.RandomGift), looks.RandomGift), (nameof(GiftLooks.AdvGift), looks.AdvGift), (nameof(GiftLooks.GiftBox), looks.GiftBox)];
        foreach (var (name, look) in gifts)
        {
            RequireColour(file, name + ".BoxColor", look.BoxColor);
            RequireColour(file, name + ".RibbonColor", look.RibbonColor);
            Require(look.AppearDuration is > 0f and <= 60f, file, name + ".AppearDuration", "must be above 0 and at most 60 seconds");
            Require(look.ShovelsIdRange >= 1 && look.ShovelsIdRange <= shovelLevels, file, name + ".ShovelsIdRange", $"must be 1 to the {shovelLevels} shovel levels");
            Require(look.ShovelsDegradeOffset >= 0 && look.ShovelsDegradeOffset <= shovelLevels, file, name + ".ShovelsDegradeOffset", $"must be 0 to the {shovelLevels} shovel levels");
            Require(look.AdvDuration is > 0f and <= 3600f, file, name + ".AdvDuration", "must be above 0 and at most an hour");
        }
    }

    /// <summary>
    /// Shared by shovels and gifts. With templateRequired false the template path must still be
    /// filled in, but it is not looked up among the registered templates.
    /// </summary>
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
        // The list is indexed by level and so includes an entry 0: 20 shovel levels need at least
        // 21 entries. An equal count would leave the top level without one, which is why the
        // comparison is strict.
        Require(rewards.RewardForLevels.Length > shovelLevels, RewardFile, "RewardForLevels", $"has {rewards.RewardForLevels.Length} entries; it needs one per shovel level, indexed by level (0 to {shovelLevels})");
    }

    /// <summary>
    /// Checks each level's own values first and opens its layout and goal last, so a wrong path is
    /// reported against the level that names it and not as a failed read.
    /// </summary>
    private void CheckLevels(GameConfig game)
    {
        Require(game.LevelConfigs.Length >= 2, GameFile, "LevelConfigs", "needs at least two levels: play starts at index 1");
        // An index into the level list, so 0 is valid and the length is not: with 8 levels it may
        // be 0 to 7.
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
            // Passes when no scenes were given; RunNames makes up for it once they are registered.
            Require(_scenes is null || _scenes.IsRegistered(level.SceneName), GameFile, entry + ".SceneName", $"no scene named '{level.SceneName}'");
            Require(level.CellCount > 0, GameFile, entry + ".CellCount", "must be above 0");
            Require(level.CellCount <= MaxCells, GameFile, entry + ".CellCount", $"{level.CellCount}: a board has at most {MaxCells} cells");
            Require(level.LevelReward >= 0, GameFile, entry + ".LevelReward", "must not be negative");
            Require(level.LevelReward <= MaxLevelReward, GameFile, entry + ".LevelReward", $"{level.LevelReward}: a level pays at most {MaxLevelReward} coins");
            // Must stand before the colours, which are read through the skybox. The same holds for
            // ChestReward and the loop over it.
            Require(level.Skybox is not null, GameFile, entry + ".Skybox", "is null");
            RequireColour(GameFile, entry + ".Skybox.TopColor", level.Skybox!.TopColor);
            RequireColour(GameFile, entry + ".Skybox.BottomColor", level.Skybox.BottomColor);
            Require(level.ChestReward is not null, GameFile, entry + ".ChestReward", "is null");
            for (var j = 0; j < level.ChestReward!.Length; j++)
            {
                RequireContentId(GameFile, $"{entry}.ChestReward[{j}]", level.ChestReward[j]);
            }

            // Unlike a shovel's template, this path and the goal's also name data files, which are
            // read just below; hence the files themselves are required here.
            RequireTemplate(GameFile, entry + ".LevelElementsPath", level.LevelElementsPath, needsFile: true);
            RequireTemplate(GameFile, entry + ".GoalPath", level.GoalPath, needsFile: true);
            var layout = _files.Read<LevelLayout>(level.LevelElementsPath);
            CheckLayout(ContentFiles.FileName(level.LevelElementsPath), layout);
            CheckGoal(ContentFiles.FileName(level.GoalPath), _files.Read<GoalLayout>(level.GoalPath));
        }
    }

    /// <summary>The top bar and the buttons under it (music, speed switch, piggy bank, leaderboard) end above the board's upper edge.</summary>
    private void CheckAboveBoard(MergeScreenLayout layout)
    {
        // Heights here count downwards from the top of the canvas, so an element is clear of the
        // board when its lower edge is the smaller number or equal.
        var top = layout.Board.TopEdge;
        var screens = ContentFiles.FileName(MergeScreenLayout.DataPath);
        RequireAbove(screens, "TopBar.Bar", layout.TopBar.Bar.AnchorPoint, layout.TopBar.Bar.Offset, layout.TopBar.Bar.Extent, top);
        RequireAbove(screens, "TopBar.Music", layout.TopBar.Music.AnchorPoint, layout.TopBar.Music.Offset, layout.TopBar.Music.Extent, top);
        RequireAbove(screens, "Overlays.Speed", layout.Overlays.Speed.AnchorPoint, layout.Overlays.Speed.Offset, layout.Overlays.Speed.Extent, top);
        // The piggy bank and the leaderboard button have layouts of their own, so both files are
        // read here and a fault is reported under the file that holds the button, not under the
        // merge screen's.
        var piggy = OfflineRewardLayout.Read(_files).PiggyBank.Button;
        RequireAbove(ContentFiles.FileName(OfflineRewardLayout.DataPath), nameof(OfflineRewardLayout.PiggyBank) + "." + nameof(PiggyBankLayout.Button), piggy.AnchorPoint, piggy.Offset, piggy.Extent, top);
        var leaderboard = LeaderboardLook.Read(_files).Button.Button;
        RequireAbove(ContentFiles.FileName(LeaderboardLook.DataPath), nameof(LeaderboardLook.Button) + "." + nameof(LeaderboardButtonLayout.Button), leaderboard.AnchorPoint, leaderboard.Offset, leaderboard.Extent, top);
    }

    /// <summary>An element hung from <paramref name="anchor"/> of the whole canvas ends at or above <paramref name="edge"/> (canvas units from the top).</summary>
    private static void RequireAbove(string file, string entry, System.Numerics.Vector2 anchor, System.Numerics.Vector2 at, System.Numerics.Vector2 size, float edge)
    {
        // An anchor Y of 1 is the top of the canvas and 0 the bottom, a positive offset moves up,
        // and the position is the element's centre. Anchor 1, offset -80 and height 100 give 0 +
        // 80 + 50 = 130, which passes while the board's edge is at 130 or more.
        var lower = ((1f - anchor.Y) * ScreenPlacement.CanvasHeight) - at.Y + (size.Y * 0.5f);
        Require(lower <= edge, file, entry, $"reaches {lower:0} canvas units down, over the board, whose upper edge is at {edge:0} (Board.TopEdge of UI/MergeScreenLayout.json)");
    }

    /// <summary>The level's board fits the merge screen: the offers fit the sky band under it and the shaft still shows.</summary>
    private void CheckLayout(string file, LevelLayout layout)
    {
        // Null lists and null entries are ruled out before anything else, since the loops below
        // read lengths and members without asking again.
        RequireEntries(file, "Rows", layout.Rows);
        RequireEntries(file, "Ice", layout.Ice);
        RequireEntries(file, "Bombs", layout.Bombs);
        RequireEntries(file, "GiftBoxes", layout.GiftBoxes);
        Require(layout.Rows is { Length: > 0 }, file, "Rows", "a layout needs at least one row");
        Require(layout.RowSpacing > 0, file, "RowSpacing", "must be above 0");
        // The rows first: an entry placed in them is only at fault once they are right.
        for (var row = 0; row < layout.Rows!.Length; row++)
        {
            var cells = layout.Cells(row);
            // Each row must be exactly as wide as the board. RequireCell depends on it: it
            // compares a column with the board's columns, and the cell is then read from the row
            // at that index.
            Require(cells.Length == _board.Columns, file, $"Rows[{row}]", $"has {cells.Length} cells; every row has one per board column ({_board.Columns})");
            for (var column = 0; column < cells.Length; column++)
            {
                Require(cells[column] == LevelLayout.NoBlock || _blocks.ForSymbol(cells[column]) is not null, file, $"Rows[{row}] cell {column}", $"'{cells[column]}' is no block kind's symbol in {BlockFile}");
            }
        }

        for (var i = 0; i < layout.Ice.Length; i++)
        {
            var (row, column) = (layout.Ice[i].Row, layout.Ice[i].Column);
            // Has to precede the kind test, which reads the cell at this row and column and would
            // fail on an index outside the layout.
            RequireCell(file, $"Ice[{i}]", layout, row, column);
            // Goes by the kind's name, while the count below goes by its Frozen flag. A layout
            // therefore passes only if its frozen cells are of the kind IceCube: another frozen
            // kind would need an Ice entry below that is refused here.
            Require(
                _blocks.ForSymbol(layout.Cells(row)[column])?.Kind == "IceCube",
                file,
                $"Ice[{i}]",
                $"the cell at Row {row}, Column {column} holds no ice cube");
        }

        // Counts the frozen cells while making sure that each has an entry. Since entries were
        // shown to stand on ice cubes, equal numbers then mean one entry per cube. Three entries
        // for two cubes, two of them on the same cell, pass both lookups and are caught by the
        // count.
        var ice = 0;
        for (var row = 0; row < layout.Rows!.Length; row++)
        {
            var cells = layout.Cells(row);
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
            // Valid levels are 1 to the number of shovel configs; 0 is refused because it stands
            // for the empty cell among content ids.
            Require(_staticData.ForShovelInfo().ShovelConfigs.Length >= entry.ShovelLevel && entry.ShovelLevel >= 1, file, $"Ice[{i}].ShovelLevel", $"{entry.ShovelLevel} is no shovel level");
        }

        for (var i = 0; i < layout.Bombs.Length; i++)
        {
            var bomb = layout.Bombs[i];
            // A bomb takes up a cell of the grid without being a block, so the rows must show that
            // cell as empty; gift boxes follow the same rule.
            RequireEmptyCell(file, $"Bombs[{i}]", layout, bomb.Row, bomb.Column);
            Require(bomb.TargetColumn >= 0 && bomb.TargetColumn < _board.Columns, file, $"Bombs[{i}].TargetColumn", "is outside the board's columns");
            Require(bomb.MaxDelta > 0, file, $"Bombs[{i}].MaxDelta", "must be above 0");
            Require(bomb.TimeDelay is > 0f and <= 60f, file, $"Bombs[{i}].TimeDelay", "must be above 0 and at most 60 seconds");
        }

        for (var i = 0; i < layout.GiftBoxes.Length; i++)
        {
            RequireEmptyCell(file, $"GiftBoxes[{i}]", layout, layout.GiftBoxes[i].Row, layout.GiftBoxes[i].Column);
        }

        // Y grows upwards, so below means smaller: with the last row at y = -12 a goal at -12 is
        // refused and one at -12.5 passes. The number is written with the invariant culture so
        // that it reads as it would in the data file.
        Require(
            layout.GoalPlaceY < layout.RowY(layout.Rows.Length - 1),
            file,
            "GoalPlaceY",
            $"the goal stands below the last row, which TopY and RowSpacing put at y = {layout.RowY(layout.Rows.Length - 1).ToString(CultureInfo.InvariantCulture)}");
    }

    private void CheckGoal(string file, GoalLayout goal)
    {
        RequireEntries(file, "Chests", goal.Chests);
        // With any third kind refused here, the else branch below can take the goal for a boss
        // goal without testing it.
        Require(goal.Kind is GoalLayout.ChestsKind or GoalLayout.BossKind, file, "Kind", $"'{goal.Kind}' is neither \"{GoalLayout.ChestsKind}\" nor \"{GoalLayout.BossKind}\"");
        Require(!string.IsNullOrEmpty(goal.GoalIcon), file, "GoalIcon", "is empty");
        Require(_names.IsGoalIcon(goal.GoalIcon), file, "GoalIcon", $"'{goal.GoalIcon}' is no goal icon ({_names.GoalIcons})");
        for (var i = 0; i < goal.Chests.Length; i++)
        {
            var chest = goal.Chests[i];
            Require(chest.Column >= 0 && chest.Column < _board.Columns, file, $"Chests[{i}].Column", "is outside the board's columns");
            // The id is checked even if the level's ChestReward names another reward for this
            // chest, as it is the one paid when the level names none.
            RequireContentId(file, $"Chests[{i}].RewardId", chest.RewardId);
        }

        if (goal.Kind == GoalLayout.ChestsKind)
        {
            Require(goal.Chests.Length > 0, file, "Chests", "a chest goal needs chests");
            // Both ends are allowed: with 5 chests the target may be 0 to 5, but never more than
            // can be opened.
            Require(goal.TargetCount >= 0 && goal.TargetCount <= goal.Chests.Length, file, "TargetCount", $"{goal.TargetCount} is not between 0 and the {goal.Chests.Length} chests");
            Require(goal.Boss is null, file, "Boss", "a chest goal has no boss");
        }
        else
        {
            // Tested before the boss's values are read. A boss goal may still have chests, and
            // they have passed the loop above.
            Require(goal.Boss is not null, file, "Boss", "a boss goal needs its boss");
            Require(goal.Boss!.Health > 0, file, "Boss.Health", "must be above 0");
            Require(goal.Boss.Damage >= 0, file, "Boss.Damage", "must not be negative");
            Require(goal.Boss.Width > 0, file, "Boss.Width", "must be above 0");
            Require(goal.Boss.Height >= 0f, file, "Boss.Height", "must not be negative");
            RequireColour(file, "Boss.Color", goal.Boss.Color);
        }

        // Something must close the shaft below the blocks. On a board of 5 columns without a
        // floor, chests in columns 0, 1, 3 and 4 leave column 2 open and the goal is refused. The
        // boss does not count as cover.
        Require(goal.Floor || CoversEveryColumn(goal), file, "Floor", "without a floor the chests must close every column of the shaft");
    }

    /// <summary>
    /// Stops at the first column without a chest. Chests may share a column, which then counts
    /// once, so the number of chests alone says nothing about the cover.
    /// </summary>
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

    /// <summary>
    /// Data files can hold null where the types promise a value, for the list or for one entry in
    /// it. Call this before reading a list's members, so that the fault is named by index instead
    /// of surfacing as a null reference.
    /// </summary>
    private static void RequireEntries<T>(string file, string list, T[]? entries)
        where T : class
    {
        Require(entries is not null, file, list, "is null");
        for (var i = 0; i < entries!.Length; i++)
        {
            Require(entries[i] is not null, file, $"{list}[{i}]", "is null");
        }
    }

    /// <summary>
    /// Returns the first entry at the cell, or null when there is none. A second entry for the same
    /// cell goes unnoticed here; the comparison of counts in CheckLayout finds it.
    /// </summary>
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

    /// <summary>
    /// The range test comes first because the cell is read by index right after it.
    /// </summary>
    private void RequireEmptyCell(string file, string entry, LevelLayout layout, int row, int column)
    {
        RequireCell(file, entry, layout, row, column);
        Require(layout.Cells(row)[column] == LevelLayout.NoBlock, file, entry, $"the cell at Row {row}, Column {column} holds a block; it needs \"..\"");
    }

    /// <summary>
    /// Only valid once the rows have been shown to be as wide as the board: the column is compared
    /// with the board, not with the length of the row.
    /// </summary>
    private void RequireCell(string file, string entry, LevelLayout layout, int row, int column)
    {
        Require(row >= 0 && row < layout.Rows.Length, file, entry + ".Row", $"{row} is outside the layout's rows (0 to {layout.Rows.Length - 1})");
        Require(column >= 0 && column < _board.Columns, file, entry + ".Column", $"{column} is outside the board's columns (0 to {_board.Columns - 1})");
    }

    private void RequireContentId(string file, string entry, int id) =>
        Require(_staticData.ForCellContent(id) is not null, file, entry, $"{id} is no content id of {InfoFile}");

    /// <summary>
    /// Tests from the plainest fault to the most remote: empty path, missing file, unregistered
    /// template. The last is passed over while no registry is given, the second when the caller
    /// needs no file.
    /// </summary>
    private void RequireTemplate(string file, string entry, string path, bool needsFile)
    {
        Require(!string.IsNullOrEmpty(path), file, entry, "is empty");
        Require(!needsFile || _files.Exists(path), file, entry, $"no file {ContentFiles.FileName(path)} in {_files.Root}");
        Require(_templates is null || _templates.Exists(path), file, entry, $"no template registered at '{path}'");
    }

    internal static void RequireColour(string file, string entry, string? colour)
    {
        // The length allows for the # and 6 or 8 digits, the most a uint can hold in hexadecimal.
        // #3A7BD5 and #3A7BD5FF pass; the short form #3A7 and a colour without its # do not. Null
        // fails the pattern and is reported like any other bad colour.
        var valid = colour is { Length: 7 or 9 } && colour[0] == '#'
            && uint.TryParse(colour.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        Require(valid, file, entry, $"'{colour}' is not a colour of the form #RRGGBB or #RRGGBBAA");
    }

    /// <summary>
    /// The condition is also handed to the two text handlers, which lets them take it into account
    /// before an interpolated text is put together. The compiler learns nothing from a passed
    /// check, so callers write ! after testing for null. That is sound only as long as this method
    /// throws on false.
    /// </summary>
    internal static void Require(
        bool condition,
        string file,
        [InterpolatedStringHandlerArgument(nameof(condition))] ContentText entry,
        [InterpolatedStringHandlerArgument(nameof(condition))] ContentText problem)
    {
        if (!condition)
        {
            throw new ContentException(file, entry.Text(), problem.Text());
        }
    }
}
