/*
 * Drives whole games through GameScenario and MergeScreen and checks the tutorial's words, its
 * hand and how both go away. One scenario walks the steps in order (buy, merge, drop), comparing
 * the hint at each with the phrase table; another follows the hand's images frame by frame to see
 * that they stay off given elements. The last plays two games in turn over one settings store, so
 * what the second shows depends on what the first left there. The private helpers hold the shared
 * checks: AssertSays for the words, AssertClearThroughATap with Bounds for the pixels.
 */
using System.Numerics;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial;
using Burrow.Game.Tutorial.Views;

namespace Burrow.Tests.Scenarios;

/// <summary>What the tutorial says beside its hand, where the hand leaves the button's words clear, and the second level's hint once it has done its job.</summary>
public class TutorialWordsScenarioTests
{
    /// <summary>
    /// Built apart from any running game, so the expected phrase does not come from the service of
    /// the game under test.
    /// </summary>
    private static readonly LocalisationService English = new();

    [Fact]
    public void EachStepSaysWhatToPressAndWhyAndTheWordsGoWithTheDrop()
    {
        using var game = GameScenario.Start(record =>
        {
            // Equal values in cells 2 and 4 give the merge step a pair to drag; without a pair,
            // buying leads straight to the third step, as the next test shows.
            record.SetInt(Burrow.Game.Board.Grid.CellKey(2), 1);
            record.SetInt(Burrow.Game.Board.Grid.CellKey(4), 1);
        });
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        var hint = screen.Ui.TutorialCanvas.Hint;
        AssertSays(hint, TutorialHint.BuyKey, "BUY");

        screen.ClickBuy();
        Assert.IsType<TutorialPhase2State>(game.ActiveState);
        AssertSays(hint, TutorialHint.MergeKey, "Drag");

        screen.DragCell(2, 4);
        Assert.True(game.Host.RunUntil(() => screen.Ui.RewardMenu.GameObject.ActiveInHierarchy, 60));
        // The words must be gone while the reward menu is open, and come back, as the drop step's,
        // only after the menu is closed.
        Assert.Equal(string.Empty, hint.Key);
        screen.Settle();
        screen.Click(screen.Ui.RewardMenu.BackToPlayButton);
        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        AssertSays(hint, TutorialHint.DropKey, "DROP");

        game.Host.RunSeconds(1f);
        screen.ClickDrop();
        Assert.IsType<Burrow.Game.LevelFlow.DropState>(game.ActiveState);
        Assert.Equal(string.Empty, hint.Key);
        Assert.False(hint.GameObject.ActiveInHierarchy);
    }

    /// <summary>While it taps BUY the hand covers neither the price nor its coin; while it taps DROP, not the word DROP.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void TheHandLeavesThePriceAndTheDropWordClear(int width, int height)
    {
        using var game = GameScenario.Start(
            record =>
            {
                record.SetInt(Burrow.Game.Board.Grid.CellKey(2), 2);
                record.SetInt(DataNames.MaxMergedShovelLevel, 2);
            },
            width: width,
            height: height);
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        var buy = screen.Ui.MergeMenu.BuyShovelButton;
        var hand = screen.Ui.TutorialCanvas.HandPointer;
        // The same hand object serves both steps, so it is measured here over BUY and again below
        // once it has moved to DROP.
        AssertClearThroughATap(screen, hand, Named(buy.GameObject, "Price"), Named(buy.GameObject, "Coin"));

        // The saved board has nothing to merge: the buy goes on to the third step.
        screen.ClickBuy();
        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        var drop = screen.Ui.MergeMenu.DropShovelButton;
        AssertClearThroughATap(screen, hand, Named(drop.GameObject, "Title"));
    }

    [Fact]
    public void TheSecondLevelsHintIsNotShownAgainOnceThePlayerHasBoughtThere()
    {
        var store = new MemorySettingsStore();
        using (var game = GameScenario.Start(store, record =>
        {
            // SavedBoard returns a delegate, called here at once on the record. SetLevel comes
            // after it, so level 2 stands whatever the board set up; the 1000 soft is there to pay
            // for the purchase.
            BoardScenarioTests.SavedBoard([1, 0, 0, 0, 0], soft: 1000)(record);
            record.SetLevel(2);
        }))
        {
            var screen = MergeScreen.OpenIn<TutorialLevel2State>(game);
            var hint = screen.Ui.TutorialCanvas.Hint;
            AssertSays(hint, TutorialHint.BuyMoreKey, "BUY");
            Assert.True(screen.Ui.TutorialCanvas.HandPointer.GameObject.ActiveSelf);
            screen.ClickBuy();
            // Proves that the purchase went through, so the empty hint below is the result of
            // buying and not of a click that missed.
            Assert.NotEmpty(screen.Spawned);
            Assert.Equal(string.Empty, hint.Key);
            game.Quit();
        }

        // No record is set up this time: the second game has only what the first one left in the
        // store, and the first is already quit and disposed.
        using var again = GameScenario.Start(store);
        var restarted = MergeScreen.OpenIn<TutorialLevel2State>(again);
        // Settling first gives the state time to bring up a hand or hint; checking at once could
        // pass merely because nothing had appeared yet.
        restarted.Settle();
        Assert.False(restarted.Ui.TutorialCanvas.HandPointer.GameObject.ActiveSelf, "the hand taps BUY again");
        Assert.Equal(string.Empty, restarted.Ui.TutorialCanvas.Hint.Key);
        Assert.False(restarted.Ui.MergeMenu.BuyShovelButton.IsOutlineActive);
    }

    /// <summary>
    /// Equality with the phrase table alone would still hold if the phrase itself lost its button's
    /// name, so the text must also contain the word passed in names.
    /// </summary>
    private static void AssertSays(TutorialHint hint, string key, string names)
    {
        Assert.Equal(key, hint.Key);
        Assert.True(hint.GameObject.ActiveInHierarchy);
        Assert.Equal(English.Phrase(key), hint.Text);
        Assert.Contains(names, hint.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Single makes the lookup strict: a missing name or two elements sharing one throws, so a
    /// renamed child fails the test instead of leaving it checking nothing.
    /// </summary>
    private static RectTransform Named(Burrow.Engine.Objects.GameObject root, string name)
    {
        var rects = new List<RectTransform>();
        root.GetComponentsInChildren(rects, includeInactive: true);
        return rects.Single(r => r.GameObject.Name == name);
    }

    /// <summary>Over a whole tap of the hand (press in, let go), none of its parts overlaps any of <paramref name="clear"/>.</summary>
    private static void AssertClearThroughATap(MergeScreen screen, HandPointer hand, params RectTransform[] clear)
    {
        var parts = new List<Image>();
        hand.GameObject.GetComponentsInChildren(parts);
        // With no parts the loops below would compare nothing and pass.
        Assert.NotEmpty(parts);
        for (var frame = 0; frame < 60; frame++)
        {
            screen.Game.Host.Step();
            // Layout follows the step so that the rectangles read below belong to the frame just
            // run. The list of parts is fixed, but their bounds are worked out afresh every frame.
            UiSystem.For(screen.Game.Host.Runtime).Layout();
            for (var i = 0; i < parts.Count; i++)
            {
                var part = Bounds(parts[i].RectTransform);
                for (var j = 0; j < clear.Length; j++)
                {
                    var words = Bounds(clear[j]);
                    // The comparisons are strict, so touching edges do not count: a part ending at
                    // x = 20 is clear of words starting at x = 20.
                    var overlaps = part.Min.X < words.Max.X && part.Max.X > words.Min.X && part.Min.Y < words.Max.Y && part.Max.Y > words.Min.Y;
                    Assert.False(overlaps, $"the hand's {parts[i].GameObject.Name} {part} covers {clear[j].GameObject.Name} {words}");
                }
            }
        }
    }

    /// <summary>The window pixels an element covers, turned or not: the box round its four corners.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        var canvas = rect.Canvas!;
        var r = rect.LocalRect;
        // The extremes start reversed, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            // The two low bits of corner choose the sides, with Z as width and W as height: 0 is
            // (X, Y), 1 is (X + Z, Y), 2 is (X, Y + W) and 3 is the opposite corner. All four are
            // needed because on a turned element any of them can be the outermost.
            var local = new Vector2(r.X + ((corner & 1) == 0 ? 0f : r.Z), r.Y + ((corner & 2) == 0 ? 0f : r.W));
            var p = canvas.CanvasToScreen(rect.LocalToCanvas(local));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
