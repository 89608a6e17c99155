using Burrow.Game.LevelFlow;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;
using Burrow.Tests.Game.StaticData;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A run hands every reader of a table the one record parsed from its file, so no game may change a record it was
/// handed: whatever the level entry and the window, the records still say what their files say after the games.
/// </summary>
public class SharedContentScenarioTests
{
    [Fact]
    public void GamesOnEveryLevelEntryAndWindowLeaveEveryRecordTheyReadAsItsFileSays()
    {
        using var content = new ScratchContent();
        content.Use();
        var windows = BoardLayoutScenarioTests.Windows.ToArray();
        using (var game = GameScenario.Start())
        {
            Assert.True(game.RunUntilState<TutorialPhase1State>());
            game.Quit();
        }

        for (var entry = 0; entry < BoardLayoutScenarioTests.LevelCount; entry++)
        {
            var window = windows[entry % windows.Length];
            using var game = GameScenario.Start(BoardLayoutScenarioTests.FullBoardOn(entry), width: (int)window[0], height: (int)window[1]);
            MergeScreen.Open(game).ClickDrop();
            Assert.True(game.Host.RunUntil(() => game.ActiveState is FinishLevelState or FailState, 60 * 60), $"level {entry}: the dig never ends");
            game.Host.Step(300);
            game.Quit();
        }

        var changed = new List<string>();
        var fresh = content.Files.Reread();
        foreach (var (path, type) in content.Files.Kept)
        {
            if (Text(content.Files, path, type) != Text(fresh, path, type))
            {
                changed.Add($"{path} ({type.Name})");
            }
        }

        Assert.NotEmpty(content.Files.Kept);
        Assert.Empty(changed);
    }

    private static string Text(ContentFiles files, string path, Type type)
    {
        var read = typeof(ContentFiles).GetMethod(nameof(ContentFiles.Read))!.MakeGenericMethod(type);
        return RecordText.Of(read.Invoke(files, [path]), type);
    }
}
