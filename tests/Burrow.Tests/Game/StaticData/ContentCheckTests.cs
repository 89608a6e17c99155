using System.Text.Json.Nodes;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.StaticData;

public class ContentCheckTests
{
    private const string Game = "StaticData/GameData/GameConfig";
    private const string Info = "StaticData/CellContentData/CellContentInfo";
    private const string Shovels = "StaticData/CellContentData/ShovelLevels";
    private const string Blocks = "StaticData/LevelData/BlockKinds";

    [Fact]
    public void TheShippedContentPassesTheFileChecks() => GameContent.Check(ContentFiles.Default);

    [Fact]
    public void WithATemplateRegistryEveryTemplatePathMustBeRegistered()
    {
        var runtime = new Runtime();
        var error = Assert.Throws<ContentException>(() => GameContent.Check(ContentFiles.Default, runtime.Templates));
        Assert.Equal(("StaticData/CellContentData/CellContentInfo.json", "ShovelConfigs[0].CellContentPrefab"), (error.File, error.Entry));
        Assert.Contains("CellContent/Shovel01", error.Problem, StringComparison.Ordinal);

        foreach (var path in TemplatePathsOfTheShippedContent())
        {
            runtime.Templates.Register(path, r => new GameObject(r, path));
        }

        GameContent.Check(ContentFiles.Default, runtime.Templates);
    }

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
        { "UI/ScreenLooks", "Styles.ClaimButton=\"Shiny\"", "UI/ScreenLooks.json: Styles.ClaimButton", "no style 'Shiny'" },
        { "UI/ScreenFlow", "PressBurstGap=-0.1", "UI/ScreenFlow.json: PressBurstGap", "at least 0" },
        { "UI/ScreenFlow", "VerdictStaysFor=0", "UI/ScreenFlow.json: VerdictStaysFor", "above 0" },
        { "UI/ScreenFlow", "Verdict.Card.Style=\"Glass\"", "UI/ScreenFlow.json: Verdict.Card.Style", "no style 'Glass'" },
        { "UI/ScreenFlow", "Verdict.Hint=null", "UI/ScreenFlow.json: Verdict.Hint", "is null" },
        { "UI/ScreenFlow", "NoVideoFadedAlpha=2", "UI/ScreenFlow.json: NoVideoFadedAlpha", "from 0 to 1" },
        { "UI/ScreenFlow", "NoVideoLine.Size=[420]", "UI/ScreenFlow.json: NoVideoLine.Size", "two numbers above 0" },
        { "UI/LevelCompleteMenu", "Styles.Ribbon=\"\"", "UI/LevelCompleteMenu.json: Styles.Ribbon", "names no style" },
        { "UI/Leaderboard", "Styles.Row=\"Table\"", "UI/Leaderboard.json: Styles.Row", "no style 'Table'" },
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
        { "UI/ScreenLooks", "TutorialHint.Size=[940]", "UI/ScreenLooks.json: TutorialHint.Size", "two numbers above 0" },
        { "UI/ScreenLooks", "TutorialHintStyle=\"Glass\"", "UI/ScreenLooks.json: TutorialHintStyle", "no style 'Glass'" },
        { "UI/ScreenLooks", "RewardFlight.FlySeconds=0", "UI/ScreenLooks.json: RewardFlight.FlySeconds", "above 0" },
        { "UI/MergeScreenLayout", "MergeMenu.GoalMarker.Size=[0, 76]", "UI/MergeScreenLayout.json: MergeMenu.GoalMarker.Size", "two numbers above 0" },
        { "UI/MergeScreenLayout", "Overlays.ShowerCoinCount=0", "UI/MergeScreenLayout.json: Overlays.ShowerCoinCount", "1 to 100" },
        { "UI/MergeScreenLayout", "MergeMenu.DropHandTurn=720", "UI/MergeScreenLayout.json: MergeMenu.DropHandTurn", "degrees" },
        { "UI/ScreenLooks", "PiggyBank.At=[150, -400]", "UI/ScreenLooks.json: PiggyBank", "over the board, whose upper edge is at 422" },
        { "UI/Leaderboard", "Button.Size=[130, 260]", "UI/Leaderboard.json: Button", "over the board" },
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
        { "UI/ScreenLooks", "Styles=null", "UI/ScreenLooks.json: Styles", "is null" },
        { "UI/ScreenLooks", "Shade=\"dusk\"", "UI/ScreenLooks.json: Shade", "not a colour" },
        { "UI/ScreenLooks", "GoalAppearDuration=-1", "UI/ScreenLooks.json: GoalAppearDuration", "above 0" },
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

    [Fact]
    public void AHugeValueIsCutWithAnEllipsisSoTheLineStaysShort()
    {
        using var folder = CopyOfTheShippedContent();
        Change(folder, "Levels/Level05/Goal", "GoalIcon=\"" + new string('x', 1 << 20) + "\"");

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.StartsWith("Levels/Level05/Goal.json: GoalIcon: 'xxx", error.Message, StringComparison.Ordinal);
        Assert.Contains("x…' is no goal icon", error.Message, StringComparison.Ordinal);
        Assert.InRange(error.Message.Length, 1, ContentException.MaxLength);
    }

    [Theory]
    [MemberData(nameof(Violations))]
    public void AViolationStopsWithOneLineNamingTheFileTheEntryAndTheProblem(string assetPath, string change, string fileAndEntry, string problem)
    {
        using var folder = CopyOfTheShippedContent();
        Change(folder, assetPath, change);

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.StartsWith(fileAndEntry + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void ATypingMistakeInAFieldNameIsNamedWithItsPath()
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, "StaticData/LevelData/Board.json");
        File.WriteAllText(path, "{ \"Columns\": 5, \"CelSpacing\": 1.2 }");

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.Equal(("StaticData/LevelData/Board.json", "$.CelSpacing"), (error.File, error.Entry));
        Assert.Contains("CelSpacing", error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingElementOfTheMergeScreenLayoutIsNamed()
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, "UI/MergeScreenLayout.json");
        var text = File.ReadAllText(path);
        File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(text, "\"Check\": \\{[^}]*\\},", string.Empty));

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.Equal("UI/MergeScreenLayout.json", error.File);
        Assert.Contains("'Check'", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AStyleMissingAnEntryIsNamed()
    {
        using var folder = CopyOfTheShippedContent();
        var path = Path.Combine(folder.Path, "UI/Skin.json");
        var text = File.ReadAllText(path);
        File.WriteAllText(path, new System.Text.RegularExpressions.Regex("\"Sheen\": \\{[^}]*\\},").Replace(text, string.Empty, 1));

        var error = Assert.Throws<ContentException>(() => GameContent.Check(new ContentFiles(folder.Path)));

        Assert.Equal("UI/Skin.json", error.File);
        Assert.Contains("'Sheen'", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    private static IEnumerable<string> TemplatePathsOfTheShippedContent()
    {
        var data = new StaticDataService(ContentFiles.Default);
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        var info = data.ForShovelInfo();
        foreach (var config in info.ShovelConfigs.Concat(info.GiftConfigs).Concat(info.AdvGiftConfigs))
        {
            yield return config.CellContentPrefab;
        }

        for (var i = 0; data.ForLevel(i) is { } level; i++)
        {
            yield return level.LevelElementsPath;
            yield return level.GoalPath;
        }
    }

    private static TempFolder CopyOfTheShippedContent()
    {
        var folder = new TempFolder();
        foreach (var file in Directory.GetFiles(ContentFiles.Default.Root, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder.Path, Path.GetRelativePath(ContentFiles.Default.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }

    /// <summary>Applies "Member[index].Member=json" to the file of an asset path.</summary>
    private static void Change(TempFolder folder, string assetPath, string change)
    {
        var path = Path.Combine(folder.Path, ContentFiles.FileName(assetPath));
        // The authored files carry comments; the rewritten copy need not.
        var root = JsonNode.Parse(File.ReadAllText(path), documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var equals = change.IndexOf('=', StringComparison.Ordinal);
        var steps = change[..equals].Replace("]", string.Empty, StringComparison.Ordinal).Split('.', '[');
        var node = root;
        for (var i = 0; i < steps.Length - 1; i++)
        {
            node = int.TryParse(steps[i], out var index) ? node[index]! : node[steps[i]]!;
        }

        var value = JsonNode.Parse(change[(equals + 1)..]);
        if (int.TryParse(steps[^1], out var last))
        {
            node[last] = value;
        }
        else
        {
            node[steps[^1]] = value;
        }

        File.WriteAllText(path, root.ToJsonString());
    }
}
