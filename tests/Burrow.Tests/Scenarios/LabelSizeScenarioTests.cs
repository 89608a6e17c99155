using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.LevelFlow;
using Burrow.Game.Tools;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// No text the interface shows is drawn smaller than 14 px in a 540x960 window, in either language: a label that
/// shrinks to fit its box (the longer Russian words) must still be read. Over the screens a player meets: the
/// tutorial's first step, the merge screen with everything it shows only at times, the level-complete menu and the
/// offline reward.
/// </summary>
public class LabelSizeScenarioTests
{
    private const float SmallestPixels = 14f;

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void NoLabelOfAnyScreenIsDrawnUnder14Pixels(string device)
    {
        var faults = new List<string>();
        using (var game = GameScenario.Start(content: runtime => DeviceLanguage.Of(runtime).Code = device))
        {
            MergeScreen.OpenFirstTutorialStep(game);
            game.Host.Step(10);
            Collect(game, "the tutorial", faults);
        }

        using (var game = GameScenario.Start(BoardScenarioTests.SavedBoard([3, 3, 2, 0, 1, 0, 2, 4], soft: 500, maxMerged: 5), content: runtime => DeviceLanguage.Of(runtime).Code = device))
        {
            var screen = MergeScreen.Open(game);
            MergeScreenSurvey.ShowEverything(game.Host.Runtime, screen.Ui);
            screen.Settle();
            Collect(game, "the merge screen", faults);

            LevelCompleteScreen.Open(game, 1, 2);
            game.Host.Step(120);
            Collect(game, "the level-complete menu", faults);
        }

        var collected = new DateTime(2026, 3, 14, 8, 0, 0);
        var clock = new ManualTime(collected);
        using (var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([], soft: 100, maxMerged: 5)(record);
                record.SetLastRewardTakingTime();
                clock.Set(collected.AddHours(4));
            },
            content: runtime => DeviceLanguage.Of(runtime).Code = device,
            clock: clock))
        {
            game.Ads.FinishLoad();
            MergeScreen.OpenIn<OfflineRewardState>(game);
            game.Host.Step(30);
            Collect(game, "the offline reward", faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Every label in sight on a screen canvas, at the size it is drawn after fitting its box.</summary>
    private static void Collect(GameScenario game, string where, List<string> faults)
    {
        var seen = 0;
        foreach (var go in game.Host.Runtime.Objects)
        {
            if (go.GetComponent<Label>() is not { } label || !go.ActiveInHierarchy || label.Text.Length == 0
                || go.GetComponentInParent<Canvas>() is not { RenderMode: CanvasRenderMode.ScreenOverlay } canvas)
            {
                continue;
            }

            seen++;
            var pixels = label.ResolvedFontSize * canvas.ScreenScale;
            if (pixels < SmallestPixels - 0.01f)
            {
                faults.Add($"{where}: {go.Name} \"{label.Text}\" is drawn at {pixels:0.0} px");
            }
        }

        Assert.True(seen >= 5, $"only {seen} labels on {where}");
    }
}
