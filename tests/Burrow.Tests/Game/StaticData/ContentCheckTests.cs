/*
 * Checks that GameContent.Check accepts the shipped content and stops with a ContentException that
 * names file, entry and problem when one thing in it is wrong. Most tests follow one path:
 * CopyOfTheShippedContent copies the JSON files to a temporary folder, Change or a direct edit
 * spoils one file there, and Check runs on a ContentFiles rooted at the copy. The tables hold the
 * edits with the report expected for each. They rely on the shipped content being valid, because
 * Check throws at one problem and an earlier one would hide the edit under test.
 */
using System.Text.Json.Nodes;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.StaticData;

/// <summary>
/// The rows are tied to the values in the shipped files: list positions, the number of levels,
/// cells per level, style names. A change to that content can therefore call for a change here
/// although no rule has moved. For example, the row that sets MaxShovels to 11 expects level entry
/// 3 to have 10 cells, and the rows that use 32 as a level entry expect the list to end before it.
/// </summary>
public class ContentCheckTests
{
    /// <summary>
    /// These are asset paths, without an extension. ContentFiles.FileName turns one into the file
    /// name under the content root, and the expected reports carry that name with .json at its end.
    /// </summary>
    private const string Game = "StaticData/GameData/GameConfig";
    private const string Info = "StaticData/CellContentData/CellContentInfo";
    private const string Shovels = "StaticData/CellContentData/ShovelLevels";
    /// <summary>
    /// Rows that use this path pick a kind by its position in the list, so reordering the kinds
    /// breaks them: Kinds[0] has to be GrassCube and Kinds[13] IceCube, as the expected problems
    /// quote those names.
    /// </summary>
    private const string Blocks = "StaticData/LevelData/BlockKinds";

    /// <summary>
    /// Passes when nothing is thrown. Look at this one first when many tests of the class fail
    /// together, since an error in the shipped content turns up in their copies as well. No
    /// template registry is given here, so template paths are not looked up in one.
    /// </summary>
    [Fact]
    public void TheShippedContentPassesTheFileChecks() => GameContent.Check(ContentFiles.Default);

    /// <summary>
    /// Passing a registry adds a rule to the file checks: a template path in the content must be
    /// registered in it. The test runs the same content twice, first against a new runtime's
    /// registry and then after registering the paths that TemplatePathsOfTheShippedContent
    /// collects.
    /// </summary>
    [Fact]
    public void WithATemplateRegistryEveryTemplatePathMustBeRegistered()
    {
        var runtime = new Runtime();
        var error = Assert.Throws<ContentException>(() => GameContent.Check(ContentFiles.Default, runtime.Templates));
        // The first shovel's prefab is the path reported, so the shovel list is looked up before
        // the level paths. Comparing a tuple checks file and entry in one assertion and shows both
        // when it fails.
        Assert.Equal(("StaticData/CellContentData/CellContentInfo.json", "ShovelConfigs[0].CellContentPrefab"), (error.File, error.Entry));
        Assert.Contains("CellContent/Shovel01", error.Problem, StringComparison.Ordinal);

        foreach (var path in TemplatePathsOfTheShippedContent())
        {
            // A bare object named after its path is enough, because the check asks whether the
            // path is registered and not what the template builds.
            runtime.Templates.Register(path, r => new GameObject(r, path));
        }

        // Passes when nothing is thrown. A kind of template path that Check looks up but the
        // helper below does not return would fail here, so the two have to be extended together.
        GameContent.Check(ContentFiles.Default, runtime.Templates);
    }

    /// <summary>
    /// A row holds the asset path, the edit for Change, the expected "file: entry" and a part of
    /// the problem text. The reported place is written out because it can differ from the edited
    /// one. MinShovels=0 is reported at MaxShovels, where the range is judged; a second use of id 3
    /// is reported at GiftConfigs[0] without its member; and BottomRowY in Board.json is reported
    /// at the TopY of Level00, whose room for the offers it takes away. A part in ShovelLooks is
    /// reported by names, as in WoodenShovel.Handle.Size, or by list position when a value is null.
    /// </summary>
    public static TheoryData<string, string, string, string> Violations => new()
    {
        { Info, "ShovelConfigs[3].Id=40", "StaticData/CellContentData/CellContentInfo.json: ShovelConfigs[3].Id", "index 3 carries id 4" },
        { Info, "ShovelConfigs[4].CellContentIcon=\"Icons/Shovel04\"", "StaticData/CellContentData/CellContentInfo.json: ShovelConfigs[4].CellContentIcon", "shovel level 5's icon is 'Icons/Shovel05'" },
        { Info, "GiftConfigs[0].Id=3", "StaticData/CellContentData/CellContentInfo.json: GiftConfigs[0]", "id 3 is already carried by ShovelConfigs[2]" },
        { Shovels, "Levels[4].Price=0", "StaticData/CellContentData/ShovelLevels.json: Levels[4].Price", "needs a price" },
        { "StaticData/CellContentData/ShovelLooks", "Kinds[0].Parts[0].Shape=\"Tube\"", "StaticData/CellContentData/ShovelLooks.json: WoodenShovel.Handle.Shape", "'Tube' is not one of" },
        { "StaticData/CellContentData/ShovelLooks", "Kinds[0].Parts[0].Size=[0.1, 1]", "StaticData/CellContentData/ShovelLooks.json: WoodenShovel.Handle.Size", "needs x, y and z" },
        { "StaticData/CellContentData/ShovelLooks", "Kinds[0].Parts[0].Paint=\"Chrome\"", "StaticData/CellContentData/ShovelLooks.json: WoodenShovel.Handle.Paint", "'Chrome' is not one of" },
        { Blocks, "Kinds[2].Health=0", "StaticData/LevelData/BlockKinds.json: Kinds[2].Health", "hit points must be above 0" },
        { Blocks, "Kinds[13].Frozen=false", "StaticData/LevelData/BlockKinds.json: Kinds[13].Frozen", "'IceCube' holds a frozen shovel" },
        { Blocks, "Kinds[0].Frozen=true", "StaticData/LevelData/BlockKinds.json: Kinds[0].Frozen", "'GrassCube' holds no frozen shovel" },
        { Blocks, "Kinds[4].Hardness=2", "StaticData/LevelData/BlockKinds.json: Kinds[4].Hardness", "band 2 is already another kind's" },
        { Blocks, "Kinds[1].Kind=\" \"", "StaticData/LevelData/BlockKinds.json: Kinds[1].Kind", "names no kind" },
        { Game, "RepeatGameFromLevel=32", "StaticData/GameData/GameConfig.json: RepeatGameFromLevel", "outside the level list" },
        { Game, "RepeatGameFromLevel=-1", "StaticData/GameData/GameConfig.json: RepeatGameFromLevel", "outside the level list" },
        { "StaticData/GameData/DailyChallenge", "FirstLevelEntry=32", "StaticData/GameData/DailyChallenge.json: FirstLevelEntry", "32 is not in the level list" },
        { "StaticData/GameData/DailyChallenge", "LastLevelEntry=2", "StaticData/GameData/DailyChallenge.json: LastLevelEntry", "2 is not in the level list at or after FirstLevelEntry" },
        { "StaticData/GameData/DailyChallenge", "MinShovels=0", "StaticData/GameData/DailyChallenge.json: MaxShovels", "from MinShovels 0 (at least 1)" },
        { "StaticData/GameData/DailyChallenge", "MaxShovels=11", "StaticData/GameData/DailyChallenge.json: MaxShovels", "11 shovels do not fit on level entry 3's 10 cells" },
        { "StaticData/GameData/DailyChallenge", "MaxShovelLevel=19", "StaticData/GameData/DailyChallenge.json: MaxShovelLevel", "19 is no shovel level" },
        { Game, "LevelConfigs[3].GoalPath=\"Levels/Nowhere/Goal\"", "StaticData/GameData/GameConfig.json: LevelConfigs[3].GoalPath", "no file Levels/Nowhere/Goal.json" },
        { Game, "LevelConfigs[2].ChestReward[1]=77", "StaticData/GameData/GameConfig.json: LevelConfigs[2].ChestReward[1]", "77 is no content id" },
        { "Levels/Level03/LevelElements", "Rows[1]=\"cl cl cl\"", "Levels/Level03/LevelElements.json: Rows[1]", "has 3 cells" },
        { "Levels/Level03/LevelElements", "Rows[0]=\"sa zz sa sa sa\"", "Levels/Level03/LevelElements.json: Rows[0] cell 1", "'zz' is no block kind's symbol" },
        { "Levels/Level04/LevelElements", "Ice[0].ShovelLevel=40", "Levels/Level04/LevelElements.json: Ice[0].ShovelLevel", "40 is no shovel level" },
        { "Levels/Level03/LevelElements", "Bombs[0].Column=1", "Levels/Level03/LevelElements.json: Bombs[0]", "holds a block" },
        { "Levels/Level05/Goal", "Boss.Health=0", "Levels/Level05/Goal.json: Boss.Health", "must be above 0" },
        { "Levels/Level02/Goal", "TargetCount=6", "Levels/Level02/Goal.json: TargetCount", "not between 0 and the 5 chests" },
        { "UI/ScreenLooks", "SkipButton.Size=[330]", "UI/ScreenLooks.json: SkipButton.Size", "two numbers above 0" },
        { "UI/ScreenLooks", "BoostButton.Anchor=[1.5, 1]", "UI/ScreenLooks.json: BoostButton.Anchor", "two numbers from 0 to 1" },
        { "UI/ScreenLooks", "AdvBox.Size=[0, 116]", "UI/ScreenLooks.json: AdvBox.Size", "two numbers above 0" },
        { "UI/MergeScreenLayout", "TopBar.Coin.Colour=\"gold\"", "UI/MergeScreenLayout.json: TopBar.Coin.Colour", "not a colour" },
        { "UI/MergeScreenLayout", "TopBar.Music.Anchor=[1, 2]", "UI/MergeScreenLayout.json: TopBar.Music.Anchor", "two numbers from 0 to 1" },
        { "UI/MergeScreenLayout", "TopBar.Amount.FontSize=-4", "UI/MergeScreenLayout.json: TopBar.Amount.FontSize", "at least 0" },
        { "UI/MergeScreenLayout", "MergeMenu.Buy.Size=[468, 0]", "UI/MergeScreenLayout.json: MergeMenu.Buy.Size", "two numbers above 0" },
        { "UI/MergeScreenLayout", "MergeMenu.ProgressFill.Corner=-1", "UI/MergeScreenLayout.json: MergeMenu.ProgressFill.Corner", "must not be negative" },
        { "UI/MergeScreenLayout", "MergeMenu=null", "UI/MergeScreenLayout.json: MergeMenu", "is null" },
        { "UI/MergeScreenLayout", "Overlays.Speed.At=[985]", "UI/MergeScreenLayout.json: Overlays.Speed.At", "must be two numbers" },
        { "UI/MergeScreenLayout", "Overlays.FlyingCoinCount=0", "UI/MergeScreenLayout.json: Overlays.FlyingCoinCount", "at least 1" },
        { "UI/MergeScreenLayout", "TopBar.Bar.Style=\"Glass\"", "UI/MergeScreenLayout.json: TopBar.Bar.Style", "no style 'Glass' in UI/Skin.json" },
        { "UI/MergeScreenLayout", "MergeMenu.Trash.Corner=20", "UI/MergeScreenLayout.json: MergeMenu.Trash.Corner", "takes its corner from the skin" },
        { "UI/MergeScreenLayout", "TopBar.Goal.Colour=\"#FFFFFF\"", "UI/MergeScreenLayout.json: TopBar.Goal.Colour", "takes its colour from the skin" },
        { "UI/MergeScreenLayout", "TopBar.Count.Colour=null", "UI/MergeScreenLayout.json: TopBar.Count.Colour", "give a Colour or a Style" },
        { "UI/ScreenLooks", "Styles.RewardToken=\"Shiny\"", "UI/ScreenLooks.json: Styles.RewardToken", "no style 'Shiny'" },
        { "UI/ScreenFlow", "PressBurstGap=-0.1", "UI/ScreenFlow.json: PressBurstGap", "at least 0" },
        { "UI/ScreenFlow", "VerdictStaysFor=0", "UI/ScreenFlow.json: VerdictStaysFor", "above 0" },
        { "UI/ScreenFlow", "Verdict.Card.Style=\"Glass\"", "UI/ScreenFlow.json: Verdict.Card.Style", "no style 'Glass'" },
        { "UI/ScreenFlow", "Verdict.Hint=null", "UI/ScreenFlow.json: Verdict.Hint", "is null" },
        { "UI/ScreenFlow", "NoVideoFadedAlpha=2", "UI/ScreenFlow.json: NoVideoFadedAlpha", "from 0 to 1" },
        { "UI/ScreenFlow", "NoVideoLine.Size=[420]", "UI/ScreenFlow.json: NoVideoLine.Size", "two numbers above 0" },
        { "UI/LevelCompleteMenu", "Styles.Ribbon=\"\"", "UI/LevelCompleteMenu.json: Styles.Ribbon", "names no style" },
        { "StaticData/LevelData/Billboard", "FrameStyle=\"Wood\"", "StaticData/LevelData/Billboard.json: FrameStyle", "no style 'Wood'" },
        { "StaticData/LevelData/DigLooks", "BossBarStyle=\"Glass\"", "StaticData/LevelData/DigLooks.json: BossBarStyle", "no style 'Glass'" },
        { "UI/Skin", "Styles.Card.Fill=\"cream\"", "UI/Skin.json: Styles.Card.Fill", "not a colour" },
        { "UI/Skin", "Styles.Primary.Corner=0", "UI/Skin.json: Styles.Primary.Corner", "a corner radius is 1 to 256" },
        { "UI/Skin", "Styles.Primary.Edge.Lip=-3", "UI/Skin.json: Styles.Primary.Edge.Lip", "must be 0 to 64" },
        { "UI/Skin", "Styles.Card.Shadow=null", "UI/Skin.json: Styles.Card.Shadow", "is null" },
        { "UI/Skin", "Styles.Card.Shadow.Offset=[4]", "UI/Skin.json: Styles.Card.Shadow.Offset", "two numbers" },
        { "UI/Skin", "Styles.Drop.Shadow.Blur=500", "UI/Skin.json: Styles.Drop.Shadow.Blur", "must be 0 to 128" },
        { "UI/Skin", "Styles.Ad.Text.Outline=\"dark\"", "UI/Skin.json: Styles.Ad.Text.Outline", "not a colour" },
        { "StaticData/LevelData/CameraMotion", "MaxSpeed=0", "StaticData/LevelData/CameraMotion.json: MaxSpeed", "above 0" },
        { "StaticData/LevelData/CameraMotion", "HoldSeconds=-1", "StaticData/LevelData/CameraMotion.json: HoldSeconds", "above 0" },
        { "UI/Tutorial", "Hint.Card.Size=[940]", "UI/Tutorial.json: Hint.Card.Size", "two numbers above 0" },
        { "UI/Tutorial", "Hint.Card.Style=\"Glass\"", "UI/Tutorial.json: Hint.Card.Style", "no style 'Glass'" },
        { "UI/ScreenLooks", "RewardFlight.FlySeconds=0", "UI/ScreenLooks.json: RewardFlight.FlySeconds", "above 0" },
        { "UI/MergeScreenLayout", "MergeMenu.GoalMarker.Size=[0, 76]", "UI/MergeScreenLayout.json: MergeMenu.GoalMarker.Size", "two numbers above 0" },
        { "UI/MergeScreenLayout", "Overlays.ShowerCoinCount=0", "UI/MergeScreenLayout.json: Overlays.ShowerCoinCount", "1 to 100" },
        { "UI/MergeScreenLayout", "MergeMenu.DropHandTurn=720", "UI/MergeScreenLayout.json: MergeMenu.DropHandTurn", "degrees" },
        { "UI/OfflineReward", "PiggyBank.Button.At=[150, -400]", "UI/OfflineReward.json: PiggyBank.Button", "over the board, whose upper edge is at 422" },
        { "UI/Leaderboard", "Button.Button.Size=[130, 260]", "UI/Leaderboard.json: Button.Button", "over the board" },
        { "UI/MergeScreenLayout", "Overlays.Speed.At=[985, 1500]", "UI/MergeScreenLayout.json: Overlays.Speed", "over the board" },
        { "UI/MergeScreenLayout", "Board.TopEdge=300", "UI/MergeScreenLayout.json: TopBar.Music", "over the board, whose upper edge is at 300" },
        { "UI/MergeScreenLayout", "Board.LowestShaftTop=1100", "StaticData/GameData/GameConfig.json: LevelConfigs[0].CellCount", "15 cells make 3 rows, which push the shaft's top below" },
        { Game, "LevelConfigs[2].CellCount=25", "StaticData/GameData/GameConfig.json: LevelConfigs[2].CellCount", "25 cells make 5 rows" },
        { "Levels/Level03/LevelElements", "TopY=1.1", "Levels/Level03/LevelElements.json: TopY", "the offers need 116" },
        { "StaticData/LevelData/Board", "BottomRowY=-0.9", "Levels/Level00/LevelElements.json: TopY", "the offers need 116" },
        { Game, "LevelConfigs[4].LevelElementsPath=null", "StaticData/GameData/GameConfig.json: LevelConfigs[4].LevelElementsPath", "is null" },
        { Info, "ShovelConfigs[2].CellContentPrefab=null", "StaticData/CellContentData/CellContentInfo.json: ShovelConfigs[2].CellContentPrefab", "is null" },
        { Info, "GiftConfigs[0].CellContentPrefab=\"\"", "StaticData/CellContentData/CellContentInfo.json: GiftConfigs[0].CellContentPrefab", "is empty" },
        { Info, "GiftConfigs[0].Id=2147483647", "StaticData/CellContentData/CellContentInfo.json: GiftConfigs[0].Id", "the random gift's id is 1001" },
        { "StaticData/CellContentData/ShovelLooks", "Kinds[1].Parts[2]=null", "StaticData/CellContentData/ShovelLooks.json: Kinds[1].Parts[2]", "is null" },
        { "StaticData/CellContentData/ShovelLooks", "Kinds[0].Parts[0].Size=null", "StaticData/CellContentData/ShovelLooks.json: Kinds[0].Parts[0].Size", "is null" },
        { "StaticData/CellContentData/ShovelLooks", "Levels[3].Badge=\"navy\"", "StaticData/CellContentData/ShovelLooks.json: Levels[3].Badge", "not a colour" },
        { "StaticData/LevelData/Billboard", "Size=null", "StaticData/LevelData/Billboard.json: Size", "is null" },
        { "StaticData/LevelData/Billboard", "Size[1]=1e9", "StaticData/LevelData/Billboard.json: Size[1]", "1000000000 is not a number from -1000000 to 1000000" },
        { "UI/Skin", "Styles.Card.Shadow.Offset[0]=-1e7", "UI/Skin.json: Styles.Card.Shadow.Offset[0]", "-10000000 is not a number from" },
        { "UI/ScreenLooks", "Styles=null", "UI/ScreenLooks.json: Styles", "is null" },
        { "UI/ScreenLooks", "Shade=\"dusk\"", "UI/ScreenLooks.json: Shade", "not a colour" },
        { "UI/GoalPreview", "AppearDuration=0", "UI/GoalPreview.json: AppearDuration", "above 0" },
        { "Levels/Level05/Goal", "GoalIcon=\"Icons/GoalStar\"", "Levels/Level05/Goal.json: GoalIcon", "'Icons/GoalStar' is no goal icon" },
        { "StaticData/LevelData/BoardLook", "MergeLight=\"green\"", "StaticData/LevelData/BoardLook.json: MergeLight", "not a colour" },
        { "StaticData/LevelData/BlockKinds", "Kinds[0].Pattern=\"stripes\"", "StaticData/LevelData/BlockKinds.json: Kinds[0].Pattern", "'stripes' is no surface pattern" },
        { "Audio/SoundEffects", "Effects.Break.Tones[0].Start=2147483648", "Audio/SoundEffects.json: Effects.Break.Tones[0].Start", "not a number from -1000000 to 1000000" },
        { "Audio/SoundEffects", "Effects.Chest.Tones[1].Length=500", "Audio/SoundEffects.json: Effects.Chest.Tones[1].Length", "at most 10 seconds" },
        { "Audio/SoundEffects", "Effects.Hit.Tones=[]", "Audio/SoundEffects.json: Effects.Hit.Tones", "at least one tone" },
        { "StaticData/LevelData/DigLooks", "HealthLabel.OutlineWidth=2147483648", "StaticData/LevelData/DigLooks.json: HealthLabel.OutlineWidth", "not a number from" },
        { "StaticData/LevelData/DigLooks", "RewardLabel.OutlineWidth=200", "StaticData/LevelData/DigLooks.json: RewardLabel.OutlineWidth", "a rim is 0 to 32 wide" },
        { "StaticData/LevelData/DigLooks", "DigDust.MaxParticles=2147483647", "StaticData/LevelData/DigLooks.json: DigDust.MaxParticles", "1 to 1000 particles" },
        { "UI/Skin", "Styles.Primary.Text.OutlineWidth=64", "UI/Skin.json: Styles.Primary.Text.OutlineWidth", "at most 32" },
        { "UI/MergeScreenLayout", "MergeMenu.BuyOutline.Corner=2147483647", "UI/MergeScreenLayout.json: MergeMenu.BuyOutline.Corner", "at most 256" },
        { "Levels/Level03/LevelElements", "Bombs[0].Row=40", "Levels/Level03/LevelElements.json: Bombs[0].Row", "outside the layout's rows" },
        { "Levels/Level04/LevelElements", "Ice[0].Column=9", "Levels/Level04/LevelElements.json: Ice[0].Column", "outside the board's columns" },
        { "UI/LevelCompleteMenu", "AppearDuration=-1", "UI/LevelCompleteMenu.json: AppearDuration", "at least 0" },
        { "UI/LevelCompleteMenu", "Zones[1].Width=0", "UI/LevelCompleteMenu.json: Zones[1].Width", "above 0" },
        { "UI/MergeScreenLayout", "TopBar.LevelNumber.FontSize=0", "UI/MergeScreenLayout.json: TopBar.LevelNumber.FontSize", "the element shows words" },
        { "UI/MergeScreenLayout", "MergeMenu.ProgressFill.Corner=0", "UI/MergeScreenLayout.json: MergeMenu.ProgressFill.Corner", "the element is a rounded panel" },
        { "Levels/Level04/LevelElements", "Ice[0].Column=0", "Levels/Level04/LevelElements.json: Ice[0]", "holds no ice cube" },
        { "Levels/Level13/LevelElements", "Rows[6]=\"xx\"", "Levels/Level13/LevelElements.json: Rows[6]", "has 1 cells" },
    };

    /// <summary>A bad entry in each screen's table of placements and looks.</summary>
    public static TheoryData<string, string, string, string> ScreenTableViolations => new()
    {
        { "UI/Leaderboard", "VerticalStartPosition=2", "UI/Leaderboard.json: VerticalStartPosition", "must be between 0 (bottom) and 1 (top)" },
        { "UI/Leaderboard", "Shade=\"dusk\"", "UI/Leaderboard.json: Shade", "not a colour" },
        { "UI/Leaderboard", "Row.Row.Style=\"Table\"", "UI/Leaderboard.json: Row.Row.Style", "no style 'Table'" },
        { "UI/Leaderboard", "Row.Row={ \"Anchor\": [0.5, 0.5], \"At\": [0, 0], \"Size\": [780, 120], \"Colour\": \"#FFFFFF\" }", "UI/Leaderboard.json: Row.Row.Style", "drawn in a style" },
        { "UI/Leaderboard", "Button.Button.Anchor=[1, 2]", "UI/Leaderboard.json: Button.Button.Anchor", "two numbers from 0 to 1" },
        { "UI/Leaderboard", "Panel.List.Size=[820]", "UI/Leaderboard.json: Panel.List.Size", "two numbers above 0" },
        { "UI/Leaderboard", "Panel.RowSpacing=-16", "UI/Leaderboard.json: Panel.RowSpacing", "at least 0" },
        { "UI/Leaderboard", "Panel.Empty.FontSize=-1", "UI/Leaderboard.json: Panel.Empty.FontSize", "at least 0" },
        { "UI/Leaderboard", "Row.Coin.Colour=\"gold\"", "UI/Leaderboard.json: Row.Coin.Colour", "not a colour" },
        { "UI/Leaderboard", "Panel=null", "UI/Leaderboard.json: Panel", "is null" },
        { "UI/ShovelReward", "Title.Colour=\"navy\"", "UI/ShovelReward.json: Title.Colour", "not a colour" },
        { "UI/ShovelReward", "RewardButton.Style=\"Shiny\"", "UI/ShovelReward.json: RewardButton.Style", "no style 'Shiny'" },
        { "UI/ShovelReward", "Extras.Size=[780, 0]", "UI/ShovelReward.json: Extras.Size", "two numbers above 0" },
        { "UI/ShovelReward", "RewardSpacing=-24", "UI/ShovelReward.json: RewardSpacing", "at least 0" },
        { "UI/ShovelReward", "NewToolPlace=[0, 0.9]", "UI/ShovelReward.json: NewToolPlace", "three numbers" },
        { "UI/ShovelReward", "BackText.FontSize=-52", "UI/ShovelReward.json: BackText.FontSize", "at least 0" },
        { "UI/OfflineReward", "Piggy.Anchor=[0.5, 1.5]", "UI/OfflineReward.json: Piggy.Anchor", "two numbers from 0 to 1" },
        { "UI/OfflineReward", "NextButton.Corner=12", "UI/OfflineReward.json: NextButton.Corner", "takes its corner from the skin" },
        { "UI/OfflineReward", "PiggyBank.Countdown.Colour=null", "UI/OfflineReward.json: PiggyBank.Countdown.Colour", "give a Colour or a Style" },
        { "UI/OfflineReward", "PiggyBank.Button.Style=\"Pink\"", "UI/OfflineReward.json: PiggyBank.Button.Style", "no style 'Pink'" },
        { "UI/OfflineReward", "PiggyBank=null", "UI/OfflineReward.json: PiggyBank", "is null" },
        { "UI/OfflineReward", "RewardSpacing=-1", "UI/OfflineReward.json: RewardSpacing", "at least 0" },
        { "UI/GoalPreview", "Chest.Badge.Style=\"Glass\"", "UI/GoalPreview.json: Chest.Badge.Style", "no style 'Glass'" },
        { "UI/GoalPreview", "Chest.LevelNumber.Size=[-500, 150]", "UI/GoalPreview.json: Chest.LevelNumber.Size", "two numbers above 0" },
        { "UI/GoalPreview", "Boss.Title.Colour=\"red\"", "UI/GoalPreview.json: Boss.Title.Colour", "not a colour" },
        { "UI/GoalPreview", "Boss=null", "UI/GoalPreview.json: Boss", "is null" },
        { "UI/GoalPreview", "AppearDuration=-1", "UI/GoalPreview.json: AppearDuration", "at least 0" },
        { "UI/GoalPreview", "HideSwell=0.5", "UI/GoalPreview.json: HideSwell", "at least 1" },
        { "UI/GoalPreview", "HideSwellAt=1", "UI/GoalPreview.json: HideSwellAt", "below 1" },
        { "UI/LevelCompleteMenu", "Layout.Backdrop=\"dim\"", "UI/LevelCompleteMenu.json: Layout.Backdrop", "not a colour" },
        { "UI/LevelCompleteMenu", "Layout.Card.Size=[980]", "UI/LevelCompleteMenu.json: Layout.Card.Size", "two numbers above 0" },
        { "UI/LevelCompleteMenu", "Layout.Claim.FontSize=0", "UI/LevelCompleteMenu.json: Layout.Claim.FontSize", "above 0" },
        { "UI/LevelCompleteMenu", "Layout.AmountCoin.Style=\"Gold\"", "UI/LevelCompleteMenu.json: Layout.AmountCoin.Colour", "takes its colour from the skin" },
        { "UI/LevelCompleteMenu", "Layout.Bar.ZoneHeight=0", "UI/LevelCompleteMenu.json: Layout.Bar.ZoneHeight", "above 0" },
        { "UI/LevelCompleteMenu", "Layout.Bar.At=[0]", "UI/LevelCompleteMenu.json: Layout.Bar.At", "two numbers" },
        { "UI/LevelCompleteMenu", "Layout.Bar.Stem=\"white\"", "UI/LevelCompleteMenu.json: Layout.Bar.Stem", "not a colour" },
        { "UI/LevelCompleteMenu", "Layout.Bar.Tip.Anchor=[0.5, -1]", "UI/LevelCompleteMenu.json: Layout.Bar.Tip.Anchor", "two numbers from 0 to 1" },
        { "UI/LevelCompleteMenu", "Layout.Bar.ValueInset=200", "UI/LevelCompleteMenu.json: Zones[0].Width", "wider than its figure's inset" },
        { "UI/LevelCompleteMenu", "Layout.Bar=null", "UI/LevelCompleteMenu.json: Layout.Bar", "is null" },
        { "UI/Advertisement", "Backdrop=\"#0008\"", "UI/Advertisement.json: Backdrop", "not a colour" },
        { "UI/Advertisement", "Art.Corner=-48", "UI/Advertisement.json: Art.Corner", "must not be negative" },
        { "UI/Advertisement", "Title.FontSize=-84", "UI/Advertisement.json: Title.FontSize", "above 0" },
        { "UI/Advertisement", "Close.At=[1, 2, 3]", "UI/Advertisement.json: Close.At", "must be two numbers" },
        { "UI/Advertisement", "Countdown.Colour=\"orange\"", "UI/Advertisement.json: Countdown.Colour", "not a colour" },
        { "UI/Tutorial", "HandSize=[220]", "UI/Tutorial.json: HandSize", "two numbers above 0" },
        { "UI/Tutorial", "Fingertip=[0.3, 1.2]", "UI/Tutorial.json: Fingertip", "two numbers from 0 to 1" },
        { "UI/Tutorial", "Hand.Palm.Colour=\"skin\"", "UI/Tutorial.json: Hand.Palm.Colour", "not a colour" },
        { "UI/Tutorial", "Hand.ThumbRim.Corner=-2", "UI/Tutorial.json: Hand.ThumbRim.Corner", "must not be negative" },
        { "UI/Tutorial", "DragDuration=0", "UI/Tutorial.json: DragDuration", "above 0" },
        { "UI/Tutorial", "Tap.ReleaseUntil=0.2", "UI/Tutorial.json: Tap.PressUntil", "before the release ends" },
        { "UI/Tutorial", "Tap.ReleaseFrom=0.6", "UI/Tutorial.json: Tap.ReleaseFrom", "the size the press ends at" },
        { "UI/Tutorial", "Tap.ReleaseRate=2", "UI/Tutorial.json: Tap.ReleaseRate", "ends at the hand's full size" },
        { "UI/Tutorial", "Hold.Depth=1", "UI/Tutorial.json: Hold.Depth", "below 1" },
        { "UI/Tutorial", "Hold=null", "UI/Tutorial.json: Hold", "is null" },
        { "UI/ScreenLooks", "RewardToken.Size=[170, 0]", "UI/ScreenLooks.json: RewardToken.Size", "two numbers above 0" },
        { "UI/ScreenLooks", "RewardToken.Icon.Colour=\"cream\"", "UI/ScreenLooks.json: RewardToken.Icon.Colour", "not a colour" },
        { "UI/ScreenLooks", "RewardToken.Grade.FontSize=0", "UI/ScreenLooks.json: RewardToken.Grade.FontSize", "above 0" },
        { "UI/ScreenLooks", "AdvBoxFace.DesignSize=0", "UI/ScreenLooks.json: AdvBoxFace.DesignSize", "above 0" },
        { "UI/ScreenLooks", "AdvBoxFace.Mark.Anchor=[2, 0]", "UI/ScreenLooks.json: AdvBoxFace.Mark.Anchor", "two numbers from 0 to 1" },
        { "UI/ScreenLooks", "Offer.FontSize=-0.5", "UI/ScreenLooks.json: Offer.FontSize", "above 0" },
        { "UI/ScreenLooks", "Offer.TextRight=3", "UI/ScreenLooks.json: SkipButton.Size", "too narrow for its mark and words" },
        { "UI/ScreenLooks", "Offer=null", "UI/ScreenLooks.json: Offer", "is null" },
        { "UI/ScreenLooks", "Piggy.Snout.Size=[0.24]", "UI/ScreenLooks.json: Piggy.Snout.Size", "two numbers above 0" },
        { "UI/ScreenLooks", "Piggy.Eye.At=[0.16]", "UI/ScreenLooks.json: Piggy.Eye.At", "two numbers" },
        { "UI/ScreenLooks", "Piggy.Coin=null", "UI/ScreenLooks.json: Piggy.Coin", "is null" },
        { "UI/ScreenLooks", "Piggy.LegCorner=0", "UI/ScreenLooks.json: Piggy.LegCorner", "at least 1" },
    };

    /// <summary>
    /// The reported problem quotes the bad value, so a value of any length could make the message
    /// just as long. Here it has 1 &lt;&lt; 20, or 1,048,576, characters.
    /// </summary>
    [Fact]
    public void AHugeValueIsCutWithAnEllipsisSoTheLineStaysShort()
    {
        using var folder = CopyOfTheShippedContent();
        // The quotes belong to the edit, since the text after the equals sign is parsed as JSON
        // and a bare word would not parse.
        Change(folder, "Levels/Level05/Goal", "GoalIcon=\"" + new string('x', 1 << 20) + "\"");

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.StartsWith("Levels/Level05/Goal.json: GoalIcon: 'xxx", error.Message, StringComparison.Ordinal);
        // The cut falls inside the quoted value: the message keeps its beginning and also the
        // words after the closing quote, which say what is wrong. Cutting the finished message at
        // its end would lose those words.
        Assert.Contains("x…' is no goal icon", error.Message, StringComparison.Ordinal);
        // InRange includes both ends, so a message of exactly MaxLength characters passes.
        Assert.InRange(error.Message.Length, 1, ContentException.MaxLength);
    }

    /// <summary>
    /// Both tables feed the same four parameters, and each row runs as its own test case. Take the
    /// row with Levels[4].Price=0: Change writes 0 as the price of the fifth shovel level in the
    /// copy, Check throws, and the message has to begin with
    /// "StaticData/CellContentData/ShovelLevels.json: Levels[4].Price: " and the problem has to
    /// contain "needs a price".
    /// </summary>
    [Theory]
    [MemberData(nameof(Violations))]
    [MemberData(nameof(ScreenTableViolations))]
    public void AViolationStopsWithOneLineNamingTheFileTheEntryAndTheProblem(string assetPath, string change, string fileAndEntry, string problem)
    {
        using var folder = CopyOfTheShippedContent();
        Change(folder, assetPath, change);

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        // The added colon and space make the entry end where the row says. Without them an
        // expected Bombs[0] would also accept a report about Bombs[0].Row, which is a different
        // rule with a row of its own.
        Assert.StartsWith(fileAndEntry + ": ", error.Message, StringComparison.Ordinal);
        // Searched in Problem and not in the whole message, so that a word in the file name or the
        // entry cannot satisfy it.
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void ATypingMistakeInAFieldNameIsNamedWithItsPath()
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, "StaticData/LevelData/Board.json");
        // Replaces the whole file, so the copy has one known member and one misspelled one. Change
        // is not used, as the point is a file with a wrong name typed into it. The unknown name is
        // what gets reported, although other members of the shipped file are gone too.
        File.WriteAllText(path, "{ \"Columns\": 5, \"CelSpacing\": 1.2 }");

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        // This entry is a JSON path that begins with "$.", unlike the entries in the tables, which
        // begin with the member's name.
        Assert.Equal(("StaticData/LevelData/Board.json", "$.CelSpacing"), (error.File, error.Entry));
        Assert.Contains("CelSpacing", error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingElementOfTheMergeScreenLayoutIsNamed()
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, "UI/MergeScreenLayout.json");
        var text = File.ReadAllText(path);
        // Cuts the member from its name to the first closing brace and the comma after it. This
        // works while the element is a flat object, written with one space after the colon and
        // followed by another member. If the pattern stops matching, the text stays as it was,
        // Check finds nothing wrong and Assert.Throws fails, so the test cannot pass unnoticed.
        File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(text, "\"Check\": \\{[^}]*\\},", string.Empty));

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.Equal("UI/MergeScreenLayout.json", error.File);
        // The name is expected in quotes, which keeps a longer name that merely contains Check
        // from passing.
        Assert.Contains("'Check'", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>An element left out of a screen's table: the file and the element's name, on one line.</summary>
    public static TheoryData<string, string, string> MissingScreenElements => new()
    {
        { "UI/Leaderboard", "Row.Coins", "Coins" },
        { "UI/Leaderboard", "Panel.RowSpacing", "RowSpacing" },
        { "UI/Leaderboard", "Shade", "Shade" },
        { "UI/ShovelReward", "NewToolPlace", "NewToolPlace" },
        { "UI/ShovelReward", "HeaderNumber", "HeaderNumber" },
        { "UI/OfflineReward", "PiggyBank.Multiplier", "Multiplier" },
        { "UI/OfflineReward", "Incoming", "Incoming" },
        { "UI/GoalPreview", "Chest.Check", "Check" },
        { "UI/GoalPreview", "HideDuration", "HideDuration" },
        { "UI/LevelCompleteMenu", "Layout", "Layout" },
        { "UI/LevelCompleteMenu", "Layout.Bar.StemCorner", "StemCorner" },
        { "UI/LevelCompleteMenu", "Layout.NextLabel", "NextLabel" },
        { "UI/Advertisement", "Small", "Small" },
        { "UI/Advertisement", "Backdrop", "Backdrop" },
        { "UI/Tutorial", "Hand.Thumb", "Thumb" },
        { "UI/Tutorial", "Tap.PressRate", "PressRate" },
        { "UI/ScreenLooks", "RewardToken.Grade", "Grade" },
        { "UI/ScreenLooks", "AdvBoxFace.IconSize", "IconSize" },
        { "UI/ScreenLooks", "Offer", "Offer" },
        { "UI/ScreenLooks", "Piggy.Ear", "Ear" },
    };

    /// <summary>
    /// Removes one member and leaves its neighbours, which is a different case from setting it to
    /// null: a null value is reported at its dotted entry as "is null", while here the test asks
    /// for the file and the member's quoted name. The third column repeats the last step of the
    /// path, so that the name expected in the message can be read straight from the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingScreenElements))]
    public void AMissingElementOfAScreenTableIsNamed(string assetPath, string element, string name)
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, ContentFiles.FileName(assetPath));
        // Skipping comments is needed because JsonNode.Parse rejects them by default and the
        // shipped files contain some.
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var steps = element.Split('.');
        var section = root;
        // Walks to the object that holds the member and stops one step short. For
        // Layout.Bar.StemCorner it passes Layout and Bar, and StemCorner is left to remove. For
        // Shade there is one step, so the loop does not run and the section stays the root. These
        // paths have member names alone, without list positions.
        for (var i = 0; i < steps.Length - 1; i++)
        {
            section = section[steps[i]]!;
        }

        // Remove returns false when the member is not there. The assertion then points at a row
        // that no longer fits the shipped file, instead of letting the test go on with an
        // unchanged copy.
        Assert.True(section.AsObject().Remove(steps[^1]));
        // The section is a node inside the root's tree, so writing the root also writes the
        // removal.
        File.WriteAllText(path, root.ToJsonString());

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.Equal(ContentFiles.FileName(assetPath), error.File);
        Assert.Contains("'" + name + "'", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AStyleMissingAnEntryIsNamed()
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, "UI/Skin.json");
        var text = File.ReadAllText(path);
        // The instance method is used because it takes a count: 1 removes the first match, so one
        // style loses its Sheen and later matches stay. As with the layout test above, the pattern
        // needs a flat object followed by a comma, and an unmatched pattern ends in a failed
        // Assert.Throws.
        File.WriteAllText(path, new System.Text.RegularExpressions.Regex("\"Sheen\": \\{[^}]*\\},").Replace(text, string.Empty, 1));

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.Equal("UI/Skin.json", error.File);
        Assert.Contains("'Sheen'", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Collects the paths from the loaded data instead of listing them, so shovels, gifts or levels
    /// added to the content are registered without a change here. It is an iterator: the loading
    /// below happens when the caller's foreach asks for the first path, not at the call.
    /// </summary>
    private static IEnumerable<string> TemplatePathsOfTheShippedContent()
    {
        var data = new StaticDataService(ContentFiles.Default);
        // Both loads come before the reads that depend on them: the shovel info is read from the
        // cell content, and the levels from the game config.
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        var info = data.ForShovelInfo();
        // Three lists share the prefab member: shovels, gifts and advertisement gifts.
        foreach (var config in info.ShovelConfigs.Concat(info.GiftConfigs).Concat(info.AdvGiftConfigs))
        {
            yield return config.CellContentPrefab;
        }

        // The loop ends at the first index for which ForLevel returns null, so it needs no level
        // count. It would not end if an index past the last level gave a level again.
        for (var i = 0; data.ForLevel(i) is { } level; i++)
        {
            // A level's layout and goal are registered under their asset paths in the same way as
            // the prefabs.
            yield return level.LevelElementsPath;
            yield return level.GoalPath;
        }
    }

    /// <summary>
    /// Gives a test its own folder to spoil, so tests neither touch the shipped files nor see one
    /// another's edits. The caller owns the folder and disposes it through its using declaration.
    /// </summary>
    private static TempFolder CopyOfTheShippedContent()
    {
        var folder = new TempFolder();
        // Takes the JSON files at every depth and no other kind of file; a rule that looked for
        // another kind would not find it in the copy.
        foreach (var file in Directory.GetFiles(ContentFiles.Default.Root, "*.json", SearchOption.AllDirectories))
        {
            // The path below the root is kept, so UI/Skin.json under the shipped root becomes
            // UI/Skin.json under the temporary folder, and asset paths work on both.
            var target = Path.Combine(folder.Path, Path.GetRelativePath(ContentFiles.Default.Root, file));
            // File.Copy does not create folders. CreateDirectory does nothing for one that exists,
            // so it can run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }

    /// <summary>Applies "Member[index].Member=json" to the file of an asset path.</summary>
    private static void Change(TempFolder folder, string assetPath, string change)
    {
        // The edit goes to the file under the temporary folder, so the copy has to exist before
        // Change is called.
        var path = Path.Combine(folder.Path, ContentFiles.FileName(assetPath));
        // The authored files carry comments; the rewritten copy need not.
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        // Splits at the first equals sign, so the value may contain more of them, but the path may
        // not.
        var equals = change.IndexOf('=', StringComparison.Ordinal);
        // Dropping the closing brackets lets one split handle members and positions:
        // "LevelConfigs[2].ChestReward[1]" becomes LevelConfigs, 2, ChestReward, 1.
        var steps = change[..equals].Replace("]", string.Empty, StringComparison.Ordinal).Split('.', '[');
        var node = root;
        for (var i = 0; i < steps.Length - 1; i++)
        {
            // A step that reads as a number is taken as a list position, anything else as a member
            // name. Hence a member with a name made of digits cannot be addressed. A name that
            // does not exist on the way gives null, and the next access throws.
            node = int.TryParse(steps[i], out var index) ? node[index]! : node[steps[i]]!;
        }

        // The text "null" parses to a null reference, which the assignment below stores as a JSON
        // null. The member thus stays in the file with the value null, which is what the "is null"
        // rows need.
        var value = JsonNode.Parse(change[(equals + 1)..]);
        if (int.TryParse(steps[^1], out var last))
        {
            // Replaces an element that is already in the list; a position past the end throws and
            // does not extend it.
            node[last] = value;
        }
        else
        {
            // Assigning by name replaces the member, or adds it when the object has none. A
            // misspelled last step in a row therefore goes through here and shows up as a
            // different report from Check.
            node[steps[^1]] = value;
        }

        File.WriteAllText(path, root.ToJsonString());
    }
}
