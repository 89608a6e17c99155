using System.Text.RegularExpressions;
using Burrow.Engine.UI;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.Localisation;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Rewards;
using Burrow.Game.Tutorial.Views;
using Burrow.Game.UI;
using Burrow.Game.UI.Kit;
using Burrow.Game.UI.Loading;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

public class LocalisationScenarioTests
{
    [Theory]
    [InlineData("tr", "English", "BUY", "Yükleniyor", "DAHA DERİN KAZ!")]
    [InlineData("de", "English", "BUY", "Loading", "DIG DEEPER!")]
    [InlineData("en", "English", "BUY", "Loading", "DIG DEEPER!")]
    [InlineData("ru", "Russian", "КУПИТЬ", "Загрузка", "КОПАЙ ГЛУБЖЕ!")]
    public void TheDeviceLanguageChoosesTheTextsTheLoadingWordAndTheBillboard(string device, string language, string buy, string loading, string billboard)
    {
        using var game = GameScenario.Start(content: runtime => DeviceLanguage.Of(runtime).Code = device);
        var loadingText = game.Host.Runtime.FindObjectOfType<LoadingText>()!.GetComponent<Label>()!;
        Assert.Equal(loading, loadingText.Text);

        var screen = MergeScreen.OpenFirstTutorialStep(game);

        Assert.Equal(language, LocalisationService.Of(game.Host.Runtime).CurrentLanguage);
        var title = screen.Ui.MergeMenu.BuyShovelButton.Button!.Transform.Find("Title")!.GameObject.GetComponent<Label>()!;
        Assert.Equal(buy, title.Text);
        var words = game.Host.Runtime.FindObjectOfType<BillboardTextureSptiteChanger>()!.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.Equal(billboard, words.Text);
    }

    /// <summary>
    /// Every label of every screen (shown or not yet) has its key in both tables, every phrase of the tables is used by
    /// a screen or by the code that sets a label's key later, no label shows words of its own, and a change of language
    /// shows every label in sight in the new one.
    /// </summary>
    [Fact]
    public void EveryScreenLabelHasItsPhraseInBothTablesAndFollowsAChangeOfLanguage()
    {
        using var game = GameScenario.Start(content: runtime => DeviceLanguage.Of(runtime).Code = "en");
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        screen.ClickBuy();
        var runtime = game.Host.Runtime;

        // The local network's advertisement card; the scripted network of the tests shows none.
        AdOverlayBuilder.Build(runtime);
        var service = LocalisationService.Of(runtime);
        var english = service.Table("English").Phrases;
        var russian = service.Table("Russian").Phrases;

        var labels = LocalisedLabels(runtime);
        var used = new HashSet<string>(StringComparer.Ordinal) { MergeTexts.TooFewCoins, MergeTexts.BoardFull, AdOverlay.ClosesInPhrase, AdOverlay.RewardedClosesInPhrase, AdOverlay.RewardEarnedPhrase, AdOverlay.ClosablePhrase,
            FailVerdict.ChestsHitPhrase, FailVerdict.BossHealthLeftPhrase, FailVerdict.BossWoundedPhrase, FailVerdict.BlocksWeakerPhrase, FailVerdict.CoinsKeptPhrase, FailVerdict.MergePhrase,
            Burrow.Game.Rewards.OfflineRewardMenu.BackPhrase, Burrow.Game.Rewards.NoVideoNote.NoVideoPhrase, Burrow.Game.Rewards.OfflineRewardView.DaysPhrase,
            Burrow.Game.Settings.SettingChoice.OnPhrase, Burrow.Game.Settings.SettingChoice.NoWindowPhrase };

        // The leaderboard's status line and the daily dig's rank line take the key of the answer that came in.
        used.UnionWith(Burrow.Game.DailyDig.LeaderboardPhrases.All);

        // The tutorial's words take the key of the step on show.
        used.UnionWith([Burrow.Game.Tutorial.Views.TutorialHint.BuyKey, Burrow.Game.Tutorial.Views.TutorialHint.MergeKey, Burrow.Game.Tutorial.Views.TutorialHint.DropKey, Burrow.Game.Tutorial.Views.TutorialHint.BuyMoreKey]);
        foreach (var label in labels)
        {
            if (label.Key.Length > 0)
            {
                used.Add(label.Key);
            }
        }

        foreach (var key in used)
        {
            Assert.True(english.ContainsKey(key), $"no English phrase for '{key}'");
            Assert.True(russian.ContainsKey(key), $"no Russian phrase for '{key}'");
        }

        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), used.Order(StringComparer.Ordinal));
        Assert.Empty(UntranslatedWords(runtime));

        service.SetCurrentLanguage("Russian");
        game.Host.Step();

        var shown = 0;
        foreach (var label in labels)
        {
            // A label out of sight takes the new language when it is shown (LocalisedLabelTests).
            if (label.Key.Length > 0 && label.GameObject.ActiveInHierarchy)
            {
                shown++;
                Assert.True(label.Label!.Text.Contains(Unformatted(russian[label.Key]), StringComparison.Ordinal), $"{label.GameObject.Name} ({label.Key}, active {label.GameObject.ActiveInHierarchy}) shows \"{label.Label.Text}\"");
            }
        }

        Assert.True(shown >= 5, $"only {shown} labels on the merge screen");
    }

    /// <summary>Labels showing words that no phrase gives them: "x2" and the billboard's own picture are not words to translate.</summary>
    private static List<string> UntranslatedWords(Burrow.Engine.Runtime runtime)
    {
        var found = new List<string>();
        foreach (var go in runtime.Objects)
        {
            if (go.GetComponent<Label>() is not { } label || go.GetComponent<LocalisedLabel>() is not null || !label.Text.Any(char.IsLetter))
            {
                continue;
            }

            if (Regex.IsMatch(label.Text, "^[xX][0-9]*$") || InBillboard(go.Transform))
            {
                continue;
            }

            found.Add($"{go.Name}: \"{label.Text}\"");
        }

        return found;
    }

    private static bool InBillboard(Burrow.Engine.Objects.Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<BillboardTextureSptiteChanger>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// In either language and window the loading word stands in the middle with its dots after it, and the shop bar's
    /// caption ends before the next shovel's icon at the bar's right end.
    /// </summary>
    [Theory]
    [InlineData("ru", 540, 960)]
    [InlineData("en", 540, 960)]
    [InlineData("tr", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    public void TheLoadingWordIsCentredAndTheShopCaptionIsClearOfItsIcon(string device, int width, int height)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1]), width: width, height: height, content: runtime => DeviceLanguage.Of(runtime).Code = device);
        game.Host.Step(2);
        var word = game.Host.Runtime.FindObjectOfType<LoadingText>()!.GetComponent<Label>()!;
        var dots = game.Host.Runtime.FindObjectOfType<DotsAnimation>()!.GetComponent<Label>()!;
        var (left, right) = TextSpan(game, word);
        Assert.Equal(width * 0.5f, (left + right) * 0.5f, 1.5f);
        var (dotsLeft, _) = TextSpan(game, dots);
        Assert.InRange(dotsLeft - right, 0f, 12f);

        var screen = MergeScreen.Open(game);
        var info = screen.Ui.MergeMenu.ShovelInfo!;
        info.SetNextShovelIcon(Burrow.Engine.UI.Sprites.Circle);
        var caption = info.Transform.Find("Caption")!.GameObject.GetComponent<Label>()!;
        Assert.Contains("2", caption.Text, StringComparison.Ordinal);
        var icon = screen.ScreenRectOf(info.Transform.Find("NextShovel")!.GameObject.GetComponent<RectTransform>()!);
        var (_, captionRight) = TextSpan(game, caption);
        Assert.True(captionRight <= icon.Min.X, $"\"{caption.Text}\" ends at {captionRight}, under the shovel icon from {icon.Min.X}");
    }

    /// <summary>
    /// The offline reward's advertisement button says its words to the right of its play mark in either language and
    /// window: the longer Russian words once began under the mark.
    /// </summary>
    [Theory]
    [InlineData("ru", 540, 960)]
    [InlineData("en", 540, 960)]
    [InlineData("ru", 1280, 720)]
    public void TheOfflineRewardsAdvertisementWordsStartRightOfTheirPlayMark(string device, int width, int height)
    {
        var collected = new DateTime(2026, 3, 14, 8, 0, 0);
        var clock = new ManualTime(collected);
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([], soft: 100, maxMerged: 5)(record);
                record.SetLastRewardTakingTime();
                clock.Set(collected.AddHours(4));
            },
            width: width,
            height: height,
            content: runtime => DeviceLanguage.Of(runtime).Code = device,
            clock: clock);
        game.Ads.FinishLoad();
        var screen = MergeScreen.OpenIn<OfflineRewardState>(game);
        var button = screen.Ui.OfflineRewardMenu.RewardButton.Transform;
        var words = button.Find("Text")!.GameObject.GetComponent<Label>()!;
        var mark = screen.ScreenRectOf(button.Find("AdvertisementMark")!.GameObject.GetComponent<RectTransform>()!);
        var (left, right) = TextSpan(game, words);
        Assert.True(left >= mark.Max.X + 4f, $"\"{words.Text}\" starts at {left}, under the play mark that ends at {mark.Max.X}");
        var edge = screen.ScreenRectOf(button.GameObject.GetComponent<RectTransform>()!);
        Assert.True(right <= edge.Max.X, $"\"{words.Text}\" ends at {right}, past the button's edge at {edge.Max.X}");
    }

    /// <summary>The window columns a label's widest line covers as it is drawn.</summary>
    private static (float Left, float Right) TextSpan(GameScenario game, Label label)
    {
        UiSystem.For(game.Host.Runtime).Layout();
        var rect = label.GetComponent<RectTransform>()!;
        var r = rect.LocalRect;
        var width = label.Lines.Max(l => l.Width);
        var x = label.Alignment switch
        {
            UiAlignment.UpperLeft or UiAlignment.MiddleLeft or UiAlignment.LowerLeft => r.X,
            UiAlignment.UpperRight or UiAlignment.MiddleRight or UiAlignment.LowerRight => r.X + r.Z - width,
            _ => r.X + ((r.Z - width) * 0.5f),
        };
        var canvas = rect.Canvas!;
        return (canvas.CanvasToScreen(rect.LocalToCanvas(new System.Numerics.Vector2(x, 0f))).X, canvas.CanvasToScreen(rect.LocalToCanvas(new System.Numerics.Vector2(x + width, 0f))).X);
    }

    private static List<LocalisedLabel> LocalisedLabels(Burrow.Engine.Runtime runtime)
    {
        var labels = new List<LocalisedLabel>();
        foreach (var go in runtime.Objects)
        {
            if (go.GetComponent<LocalisedLabel>() is { } label)
            {
                labels.Add(label);
            }
        }

        return labels;
    }

    // The words of a phrase before its first placeholder: what every formatting of it shows.
    private static string Unformatted(string phrase)
    {
        var brace = phrase.IndexOf('{', StringComparison.Ordinal);
        return brace < 0 ? phrase : phrase[..brace];
    }
}
