using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// With no advertisement to be had the level-complete menu says so: its advertisement button shows faded beside NEXT,
/// and a press on it (which stops the cursor, as ever) says that no video is available right now.
/// </summary>
public class NoVideoScenarioTests
{
    private const int Soft = 100;

    [Fact]
    public void WithNoAdvertisementsTheOfferShowsFadedBesideNextAndAPressSaysNoVideoIsAvailableRightNow()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: Soft), localAds: new LocalAdSettings { NoFill = true });
        var screen = LevelCompleteScreen.Open(game);
        game.Host.RunSeconds(2f);
        var note = screen.RewardButton.NoVideo!;
        var faded = ScreenFlow.Read(ContentFiles.Default).NoVideoFadedAlpha;

        // The offer shows faded beside a NEXT at full strength, and says nothing yet.
        Assert.Equal(faded, Group(screen.RewardButton).Alpha);
        Assert.True(faded < 1f);
        Assert.Null(screen.Menu.NextButton.GetComponent<CanvasGroup>());
        Assert.False(note.IsShown);

        game.Host.Click(screen.RewardButtonPoint);
        Assert.False(screen.Cursor.IsMoving);
        Assert.True(note.IsShown);
        Assert.Equal(LocalisationService.Of(game.Host.Runtime).Phrase(NoVideoNote.NoVideoPhrase), note.Line);
        Assert.False(screen.MultiplierLabel.GameObject.ActiveInHierarchy);
        game.Host.RunSeconds(3f);
        Assert.True(note.IsShown);
        Assert.Equal(Soft, game.Storage.GetSoft());
    }

    [Fact]
    public void WhenAnAdvertisementIsReadyTheOfferShowsWholeAndPressesRequestIt()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: Soft), localAds: LocalAdSettings.Default);
        var screen = LevelCompleteScreen.Open(game);
        game.Host.RunSeconds(2f);
        var note = screen.RewardButton.NoVideo!;
        Assert.Equal(1f, Group(screen.RewardButton).Alpha);

        game.Host.Click(screen.RewardButtonPoint);
        Assert.False(note.IsShown);
        Assert.True(game.LocalAds!.RewardedUnit.Overlay!.IsOpen);
        game.Host.Step();
        Assert.True(game.Storage.GetSoft() > Soft);
    }

    private static CanvasGroup Group(RewardMultiplierButton button) => button.GetComponent<CanvasGroup>()!;
}
