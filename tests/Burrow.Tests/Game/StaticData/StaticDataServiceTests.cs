/*
 * Tests StaticDataService from both ends: lookups over the shipped content, and load failures over
 * small JSON files written to a temporary folder. Lookup tests go through Loaded, which runs the
 * three load methods before anything is asked of the service. Failure tests call a single load
 * method on a fresh service and inspect the file, entry and problem carried by the
 * ContentException. A few tests read tables straight from ContentFiles to pin authored values.
 */
using Burrow.Game;

using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Game.StaticData;

public class StaticDataServiceTests
{
    [Fact]
    public void LookupsOfTheShippedContentGiveEmptyOutsideTheirRangeAndClampRewards()
    {
        var data = Loaded(ContentFiles.Default);
        var levels = CountLevels(data);
        var info = data.ForShovelInfo();

        // Valid levels run from 0 to levels - 1, and both neighbours of that range give null
        // rather than the nearest level.
        Assert.Null(data.ForLevel(-1));
        Assert.Null(data.ForLevel(levels));
        Assert.NotNull(data.ForLevel(levels - 1));
        Assert.Same(data.ForLevel(0), data.ForLevel(0));
        Assert.Equal("Level_00", data.ForLevel(0)!.SceneName);

        Assert.Same(data.ForShovelReward(0), data.ForShovelReward(-5));
        // Rewards clamp where levels give null. The index equal to the number of shovel configs
        // must already reach the last reward, and the NotSame check rules out a list whose two
        // ends are one record.
        Assert.Same(data.ForShovelReward(info.ShovelConfigs.Length), data.ForShovelReward(1000));
        Assert.NotSame(data.ForShovelReward(0), data.ForShovelReward(1000));

        // Content is found by id, not by index: shovel ids start at 1, so id 1 is
        // ShovelConfigs[0], while gifts start at 1001 and advanced gifts at 1100. Ids between the
        // groups give null.
        Assert.Null(data.ForCellContent(0));
        Assert.Null(data.ForCellContent(info.ShovelConfigs.Length + 1));
        Assert.Same(info.ShovelConfigs[0], data.ForCellContent(1));
        Assert.Same(info.GiftConfigs[0], data.ForCellContent(1001));
        Assert.Same(info.AdvGiftConfigs[0], data.ForCellContent(1100));
        Assert.InRange(data.ForRepeatGameFromLevelNumber(), 0, levels - 1);
    }

    [Fact]
    public void TheFirstLevelTheTutorialPlaysHasTheAuthoredStart()
    {
        var data = Loaded(ContentFiles.Default);

        Assert.Equal(15, ContentFiles.Default.Read<ShovelLevelTable>(ShovelLevelTable.DataPath).ForLevel(1)!.Price);
        // The member's first letter is a Cyrillic Es, not a Latin C. Code and JSON keys must both
        // use that spelling, and a search typed with a Latin C will not find it.
        Assert.Equal(new[] { 1, 1 }, data.ForShovelReward(2).СellContentIds);
        var goal = ContentFiles.Default.Read<GoalLayout>(data.ForLevel(1)!.GoalPath);
        Assert.Equal((GoalLayout.ChestsKind, 1), (goal.Kind, goal.TargetCount));
    }

    /// <summary>
    /// The three cases fit (column - 2) * 1.2, so column 0 stands at -2.4 and column 2 at zero.
    /// Changing the board's width or spacing means changing these numbers.
    /// </summary>
    [Theory]
    [InlineData(0, -2.4f)]
    [InlineData(2, 0f)]
    [InlineData(4, 2.4f)]
    public void BlockColumnsStandUnderTheBoardColumnsCentredOnZero(int column, float x)
    {
        var board = ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath);

        Assert.Equal(x, board.ColumnX(column), 4);
    }

    /// <summary>
    /// The later list in the fixed order shovels, gifts, advanced gifts is blamed, whatever the
    /// order in the JSON: the second case writes AdvGiftConfigs first, yet it is still the one
    /// reported. Within one list the later index is blamed.
    /// </summary>
    [Theory]
    [InlineData("\"GiftConfigs\": [{ \"Id\": 1 }]", "GiftConfigs[0]", "id 1 is already carried by ShovelConfigs[0]")]
    [InlineData("\"AdvGiftConfigs\": [{ \"Id\": 1001 }], \"GiftConfigs\": [{ \"Id\": 1001 }]", "AdvGiftConfigs[0]", "id 1001 is already carried by GiftConfigs[0]")]
    [InlineData("\"ShovelConfigs\": [{ \"Id\": 1 }, { \"Id\": 2 }, { \"Id\": 1 }]", "ShovelConfigs[2]", "id 1 is already carried by ShovelConfigs[0]")]
    public void AContentIdCarriedTwiceStopsTheStartUp(string lists, string entry, string problem)
    {
        using var folder = new TempFolder();
        var content = new ContentFiles(folder.Path);
        // Cases without shovels get one with id 1, which the first case needs to collide with. A
        // case that brings its own list must not get a second "ShovelConfigs" key.
        var shovels = lists.Contains("\"ShovelConfigs\"", StringComparison.Ordinal) ? string.Empty : "\"ShovelConfigs\": [{ \"Id\": 1 }],";
        Write(folder, StaticDataService.ShovelInfoDataPath, "{" + shovels + lists + "}");

        var error = Assert.Throws<ContentException>(() => new StaticDataService(content).LoadCellContentInfo());

        Assert.Equal(("StaticData/CellContentData/CellContentInfo.json", entry, problem), (error.File, error.Entry, error.Problem));
    }

    /// <summary>
    /// Covers three stages of failure: a list that parses but has no rewards, text that ends before
    /// its object closes, and a key spelled with a Latin C, which matches no member. The first is
    /// named by a bare field name, the other two by a JSON path starting with "$".
    /// </summary>
    [Theory]
    [InlineData("{ \"RewardForLevels\": [] }", "RewardForLevels", "is empty")]
    [InlineData("{ \"RewardForLevels\": [ { \"СellContentIds\": [1] }, ] ", "$", "")]
    [InlineData("{ \"RewardForLevels\": [ { \"CellContentIds\": [1] } ] }", "$.RewardForLevels[0].CellContentIds", "")]
    public void AnUnusableRewardAssetIsAContentErrorOnOneLine(string json, string entry, string problem)
    {
        using var folder = new TempFolder();
        Write(folder, StaticDataService.RewardForShovelDataPath, json);

        var error = Assert.Throws<ContentException>(() => new StaticDataService(new ContentFiles(folder.Path)).LoadRewardForShovelConfigs());

        Assert.Equal("StaticData/RewardsData/RewardForShovelConfig.json", error.File);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AMissingAssetNamesItsFile()
    {
        using var folder = new TempFolder();

        var error = Assert.Throws<ContentException>(() => new StaticDataService(new ContentFiles(folder.Path)).LoadGameConfig());

        Assert.Equal("StaticData/GameData/GameConfig.json", error.File);
    }

    /// <summary>
    /// Lookups depend on these loads having run. The failure tests show that the content and reward
    /// loads can each run alone, with no other file present.
    /// </summary>
    private static StaticDataService Loaded(ContentFiles content)
    {
        var data = new StaticDataService(content);
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        data.LoadRewardForShovelConfigs();
        return data;
    }

    /// <summary>
    /// Relies on ForLevel giving null past the end; if it clamped as the rewards do, this loop
    /// would not stop. Level 0 is counted, so the result is one more than the last level number.
    /// </summary>
    private static int CountLevels(StaticDataService data)
    {
        var count = 0;
        while (data.ForLevel(count) is not null)
        {
            count++;
        }

        return count;
    }

    private static void Write(TempFolder folder, string assetPath, string json)
    {
        var path = Path.Combine(folder.Path, ContentFiles.FileName(assetPath));
        // Asset paths include subfolders such as StaticData/RewardsData, which a new temporary
        // folder lacks, and WriteAllText does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
