using System.Globalization;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A lost dig says so before the merge screen comes back: out of shovels, the missed goal's figures and the reason
/// the next try is easier that holds for this dig, on a card that stays until TRY AGAIN or a few seconds have passed.
/// </summary>
public class FailVerdictScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    public static TheoryData<string, string, int, int[], string, string, string, int, bool> Digs => new()
    {
        // Grass over every column; cells 2 and 7 both end on chest 2, one of the two the goal needs. The grass block
        // they broke paid its 2 coins.
        { "gr gr gr gr gr", "chests", 2, [2, 7], FailVerdict.ChestsHitPhrase, "1 / 2", FailVerdict.CoinsKeptPhrase, 2, true },
        // Quartz no level-1 shovel gets through: nothing broken, nothing hit, and the blocks were as authored.
        { "qu qu qu qu qu", "chests", 2, [2], FailVerdict.ChestsHitPhrase, "0 / 2", FailVerdict.MergePhrase, 0, false },
        // A goal of one chest makes the blocks 25 % harder when the level is built; a failed dig brings them back as authored.
        { "qu qu qu qu qu", "chests", 1, [2], FailVerdict.ChestsHitPhrase, "0 / 1", FailVerdict.BlocksWeakerPhrase, 0, true },
        // The boss keeps the damage a level-2 shovel did it.
        { Empty, "boss", 40, [2], FailVerdict.BossHealthLeftPhrase, string.Empty, FailVerdict.BossWoundedPhrase, 0, false },
    };

    [Theory]
    [MemberData(nameof(Digs))]
    public void ALostDigShowsItsVerdictOverTheStillShaftAndTheMergeScreenReturnsWhenTheCardCloses(
        string row, string goalKind, int goalSize, int[] cells, string caption, string figure, string hint, int hintNumber, bool pressTryAgain)
    {
        var board = new Dictionary<int, int>();
        foreach (var cell in cells)
        {
            board[cell] = goalKind == "boss" ? 2 : 1;
        }

        using var game = DigLevel.Start(
            DigLevel.Layout([row, Empty]),
            goalKind == "boss" ? DigLevel.Boss(goalSize) : DigLevel.Chests(goalSize),
            board);
        var merge = MergeScreen.Open(game);
        var card = merge.Ui.FailVerdictMenu;
        merge.ClickDrop();
        Assert.True(game.RunUntilState<FailState>(1800));
        Assert.False(card.GameObject.ActiveInHierarchy);

        // The shaft stands still a moment, then the card tells the verdict.
        var flow = ScreenFlow.Read(ContentFiles.Default);
        game.Host.RunSeconds(flow.VerdictAppearDelay + flow.VerdictAppearDuration + 0.05f);
        Assert.True(card.GameObject.ActiveInHierarchy);
        var english = LocalisationService.Of(game.Host.Runtime);
        Assert.Equal(english.Phrase(caption), card.GoalCaption);
        if (game.Factory.GoalChecker!.Goal is BossGoal boss)
        {
            Assert.InRange(boss.Boss.CurrentHealth, 1, goalSize - 1);
            figure = boss.Boss.CurrentHealth.ToString(CultureInfo.InvariantCulture) + " / " + goalSize.ToString(CultureInfo.InvariantCulture);
        }

        Assert.Equal(figure, card.GoalFigure);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, english.Phrase(hint), hintNumber), card.Hint);

        // One second after the verdict the level is put back behind the card, which stays.
        game.Host.RunSeconds(FailState.DelaySeconds);
        Assert.Equal(1, game.Storage.GetInt(Burrow.Game.Persistence.DataNames.BadAttemptsNumber));
        Assert.IsType<FailState>(game.ActiveState);
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.False(merge.Ui.MergeMenu.GameObject.ActiveInHierarchy);

        if (pressTryAgain)
        {
            merge.TryAgain();
        }
        else
        {
            // The level was put back about half a second ago.
            game.Host.RunSeconds(flow.VerdictStaysFor - 1f);
            Assert.IsType<FailState>(game.ActiveState);
            game.Host.RunSeconds(0.7f);
        }

        Assert.IsType<MergeState>(game.ActiveState);
        Assert.False(card.GameObject.ActiveInHierarchy);
        Assert.True(merge.Ui.MergeMenu.GameObject.ActiveInHierarchy);
    }
}
