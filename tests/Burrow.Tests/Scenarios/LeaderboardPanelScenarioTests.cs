using Burrow.Game.DailyDig;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The leaderboard panel of the saved game fills from where the program says the board comes from: the player's own
/// daily results in the data folder with no service configured, or a leaderboard service on the loopback address.
/// It empties its list at each opening and fills it again; a service that is down, slow or garbled shows one line
/// while the frame loop runs on and game time stands still.
/// </summary>
public class LeaderboardPanelScenarioTests
{
    [Fact]
    public void WithNoServiceThePanelShowsTheDaysLocalResultsBestFirstAndFillsAfreshAtEachOpening()
    {
        using var game = DailyDigGame.Start(folderSetUp: folder => File.WriteAllText(
            Path.Combine(folder, LocalDailyBoard.FileName),
            """
            {"Results":[
              {"Day":"2027-01-02","Score":300,"Frames":900},
              {"Day":"2027-01-01","Score":9000,"Frames":900},
              {"Day":"2027-01-02","Score":300,"Frames":800},
              {"Day":"not a day","Score":5,"Frames":5},
              {"Day":"2027-01-02","Score":-4,"Frames":5},
              null,
              {"Day":"2027-01-02","Score":120,"Frames":700},
              {"Day":"2027-01-02","Score":40,"Frames":600}
            ]}
            """));
        game.OpenPanel();

        // Ties go to fewer frames; the latest try is the marked one; the first three wear the rank icons.
        (string, string, string, bool, bool)[] board =
        [
            ("1", "P", "300", false, true), ("2", "P", "300", false, true), ("3", "P", "120", false, true), ("4", "P", "40", true, false),
        ];
        Assert.Equal(board, game.Rows().Select(r => r with { Name = "P" }));
        Assert.Equal("leaderboard.local", game.KeyOf("Status"));
        Assert.False(game.PanelPart("List/EmptyState").ActiveInHierarchy);
        Assert.True(game.PanelPart("Daily").ActiveInHierarchy);

        game.Click(game.PanelPart("Close").GetComponent<Burrow.Engine.UI.Button>()!);
        game.Click(game.Find<Burrow.Game.UI.Leaderboard.LeaderbordButton>());
        game.Step();
        Assert.Equal(board, game.Rows().Select(r => r with { Name = "P" }));
    }

    [Fact]
    public void AServicesBoardFillsTheListWithTheRankIconsOfTheFirstThreeAndThePlayersRowMarked()
    {
        using var service = new FakeLeaderboard
        {
            Board = """[{"rank":1,"name":"Mole","score":5000,"frames":900},{"rank":2,"name":"Badger","score":40},{"rank":2,"name":"Vole","score":40},{"rank":4,"name":"Крот","score":0}]""",
        };
        using var game = DailyDigGame.Start(leaderboard: service.Address, player: "Badger");
        game.OpenPanel();

        Assert.True(game.RunUntil(() => game.Rows().Count == 4, 15_000, network: true), "the board did not fill: " + game.KeyOf("Status"));
        Assert.Equal(
            [("1", "Mole", "5000", false, true), ("2", "Badger", "40", true, true), ("2", "Vole", "40", false, true), ("4", "Крот", "0", false, false)],
            game.Rows());
        Assert.Equal("leaderboard.service", game.KeyOf("Status"));
        Assert.Contains("GET /challenges/2027-01-02/top?count=20", service.Asked);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
    }

    public static TheoryData<string, string> Troubles => new()
    {
        { "down", "leaderboard.down" },
        { "slow", "leaderboard.slow" },
        { "garbled", "leaderboard.refused" },
        { "failing", "leaderboard.refused" },
    };

    [Theory]
    [MemberData(nameof(Troubles))]
    public void AServiceThatIsDownSlowOrGarbledShowsOneLineWhileTheFramesRunOnAndTimeStandsStill(string trouble, string line)
    {
        using var service = new FakeLeaderboard();
        switch (trouble)
        {
            case "slow":
                service.Hold();
                break;
            case "garbled":
                service.Board = """[{"rank":1,"name":"Mole\u0007","score":5}]""";
                break;
            case "failing":
                service.Board = "<html>502 Bad Gateway</html>";
                break;
        }

        using var game = DailyDigGame.Start(leaderboard: trouble == "down" ? FakeLeaderboard.Down : service.Address, timeout: TimeSpan.FromSeconds(trouble == "slow" ? 3 : 30));
        game.OpenPanel();
        if (trouble == "slow")
        {
            // The frames go on while the service keeps its answer; the panel says it asks.
            var frames = game.Runtime.Clock.FrameCount;
            game.Step(120);
            Assert.Equal(frames + 120, game.Runtime.Clock.FrameCount);
            Assert.Equal("leaderboard.waiting", game.KeyOf("Status"));
        }

        Assert.True(game.RunUntil(() => game.KeyOf("Status") == line, 15_000, network: true), "the panel says " + game.KeyOf("Status"));
        Assert.Empty(game.Rows());
        Assert.False(game.PanelPart("List/EmptyState").ActiveInHierarchy);
        Assert.True(game.PanelPart("Status").ActiveInHierarchy);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.Equal("MergeState", game.State);
    }
}
