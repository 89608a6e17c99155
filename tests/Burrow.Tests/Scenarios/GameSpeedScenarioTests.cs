using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The speed switch shows the speed the game runs at, whoever set it, and the screens that dim the game cover it.
/// </summary>
public class GameSpeedScenarioTests
{
    private const string Empty = ".. .. .. .. ..";
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    [Fact]
    public void LeavingTheOfflineRewardScreenRunsAtDoubleSpeedAndTheSwitchShowsItUntilTheNextSpeedReset()
    {
        var collected = new DateTime(2026, 3, 14, 8, 0, 0);
        var clock = new ManualTime(collected);
        using var game = DigLevel.Start(
            DigLevel.Layout([Empty]),
            DigLevel.Chests(1),
            new Dictionary<int, int> { [2] = 1 },
            savedGame: record =>
            {
                record.SetLastRewardTakingTime();
                clock.Set(collected.AddHours(4));
            },
            clock: clock);
        var screen = MergeScreen.OpenIn<OfflineRewardState>(game);
        var speed = game.Host.Runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)!;
        Assert.False(speed.X2Speed);

        screen.Click(screen.Ui.OfflineRewardMenu.NextButton);
        Assert.Equal(2f, game.Host.Runtime.Clock.TimeScale);
        game.Host.Step();
        Assert.True(speed.X2Speed);
        Assert.Equal(Red, speed.ChangeSpeedButton!.GetComponentInChildren<Label>()!.Color);

        // The dig runs at the speed the switch shows; its end sets normal speed back, and the switch shows that too.
        var merge = MergeScreen.OpenIn<MergeState>(game);
        Assert.True(speed.X2Speed);
        merge.ClickDrop();
        Assert.True(game.Host.RunUntil(() => game.ActiveState is FinishLevelState or FailState, 900));
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
        game.Host.Step();
        Assert.False(speed.X2Speed);
        Assert.Equal(White, speed.ChangeSpeedButton!.GetComponentInChildren<Label>()!.Color);
    }

    [Fact]
    public void AScreenThatDimsTheGameCoversTheSpeedSwitchAndTakesItsPresses()
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(1), new Dictionary<int, int> { [2] = 1 });
        var merge = MergeScreen.Open(game);
        var speed = game.Host.Runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)!;
        merge.ClickDrop();

        // In the dig the switch is up and takes its presses; the finish sets normal speed back.
        var point = merge.PointOf(speed.ChangeSpeedButton!);
        game.Host.RunSeconds(0.5f);
        game.Host.Click(point);
        Assert.True(speed.X2Speed);
        Assert.True(game.RunUntilState<FinishLevelState>(900));
        Assert.False(speed.X2Speed);
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.5f);
        var menu = merge.Ui.LevelCompleteMenu;
        Assert.True(menu.GameObject.ActiveInHierarchy);
        Assert.True(speed.ChangeSpeedButton!.GameObject.ActiveInHierarchy);

        // The menu's shade is drawn over the switch and takes the press where it shows.
        var canvases = UiSystem.For(game.Host.Runtime).Canvases.ToList();
        Assert.True(canvases.IndexOf(speed.ChangeSpeedButton.GetComponent<RectTransform>()!.Canvas!) < canvases.IndexOf(menu.GetComponent<RectTransform>()!.Canvas!));
        game.Host.Click(point);
        Assert.False(speed.X2Speed);
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
        Assert.IsType<FinishLevelState>(game.ActiveState);
    }
}
