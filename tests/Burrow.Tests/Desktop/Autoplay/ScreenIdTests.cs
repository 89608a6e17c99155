using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.UI;
using Burrow.Game.UI.Leaderboard;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Desktop.Autoplay;

/// <summary>The ids the screens declare for the bot: every button of the interface has one, and no two share one.</summary>
public sealed class ScreenIdTests
{
    [Fact]
    public void Every_button_of_the_interface_declares_an_id_of_its_own_and_every_screen_the_bot_reads_is_there()
    {
        using var game = GameScenario.Start(storage =>
        {
            storage.SetInt(DataNames.IsTutorialComplete, 1);
            storage.SetInt(Grid.CellKey(0), 1001);
            storage.SetInt(Grid.CellKey(1), 2);
        });
        MergeScreen.Open(game);
        var runtime = game.Host.Runtime;
        // The advertisement card is built with the first advertisement shown.
        AdOverlayBuilder.Build(runtime);

        var buttons = new List<Button>();
        runtime.FindObjectsOfType(buttons, includeInactive: true);
        // A gift's face is a button of the board's content, found by its cell, not a button of a screen.
        var unnamed = buttons.Where(b => b.GetComponent<UiId>() is null && b.GetComponentInParent<CellContent>() is null).Select(b => b.GameObject.Name).ToList();
        Assert.Empty(unnamed);

        var ids = new List<UiId>();
        runtime.FindObjectsOfType(ids, includeInactive: true);
        var declared = ids.Select(i => i.Id).ToList();
        Assert.Equal(declared.Distinct(), declared);
        Assert.Superset(
            new HashSet<string>([UiRootBuilder.MergeScreenId, RewardScreensBuilder.GoalPreviewId, RewardScreensBuilder.ShovelRewardId, RewardScreensBuilder.OfflineRewardId, LevelCompleteMenuBuilder.ScreenId, LeaderboardBuilder.ScreenId, RewardScreensBuilder.TutorialId, AdOverlayBuilder.ScreenId]),
            declared.ToHashSet());
    }
}
