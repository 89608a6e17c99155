using System.Globalization;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.Localisation;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Rewards;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The local network's advertisement card in the running game: its words say what holds at each moment, and a level
/// loaded behind it (a level skipped for an advertisement) shows its goal once the card is closed.
/// </summary>
public class AdvertisementCardScenarioTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void ASkipThroughAnAdvertisementSaysTheRewardIsReceivedAndTheNextGoalShowsOnlyOnceTheCardIsClosed(int level, bool bossNext)
    {
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([1], soft: 20)(record);
                record.SetLevel(level);
            },
            localAds: LocalAdSettings.Default);
        var screen = MergeScreen.Open(game);
        var skip = screen.Ui.MergeMenu.GetComponent<AdvRewardsManager>()!.SkipLevelForAdvButton!.Button;
        Assert.True(game.Host.RunUntil(() => skip.GameObject.ActiveInHierarchy, 300));
        screen.Click(skip);

        var phrases = LocalisationService.Of(game.Host.Runtime);
        var card = game.LocalAds!.RewardedUnit.Overlay!;
        Assert.True(card.IsOpen);
        var sawAdvance = false;
        while (!card.CloseButton!.GameObject.ActiveInHierarchy)
        {
            game.Host.Step();
            var seconds = (int)MathF.Ceiling(card.Remaining);
            if (game.Storage.GetLevel() == level + 1)
            {
                // The level was skipped: the reward is granted, and the card says so.
                sawAdvance = true;
                var expected = seconds > 0 ? Format(phrases.Phrase(AdOverlay.RewardedClosesInPhrase), seconds) : phrases.Phrase(AdOverlay.RewardEarnedPhrase);
                Assert.Equal(expected, card.CountdownText);
            }

            // Nothing of the next level's goal plays under the card.
            if (game.Factory.UI is { } ui && ui.GameObject.ActiveInHierarchy)
            {
                Assert.False(ui.GoalPreviewMenu.GameObject.ActiveInHierarchy, "the goal preview shows under the advertisement");
            }

            Assert.True(game.Host.Runtime.Clock.FrameCount < 100_000);
        }

        Assert.True(sawAdvance);
        Assert.IsType<GoalPreviewState>(game.ActiveState);
        Assert.Equal(bossNext, game.Factory.GoalChecker!.Goal is BossGoal);

        game.Host.RunSeconds(0.5f);
        game.Host.Click(screen.PointOf(card.CloseButton!));
        Assert.False(card.IsOpen);
        var preview = game.Factory.UI!.GoalPreviewMenu;
        Assert.True(game.Host.RunUntil(() => (bossNext ? preview.BossGoalScreen.GameObject : preview.ChestGoalScreen.GameObject).ActiveInHierarchy, 300));
    }

    private static string Format(string phrase, int number) => string.Format(CultureInfo.InvariantCulture, phrase, number);
}
