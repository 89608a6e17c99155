/*
 * Builds the game's interface on a headless host and checks that its panels follow the stored
 * data. The constructor loads the static data, registers the board templates, builds the UI, steps
 * a frame and then hands the UI its grid, storage and data through Construct. Most tests then
 * write to _storage and read the result off the widgets, while others look at the speed switch,
 * the developer keys and the draw order. Dispose clears the process-wide speed switch after each
 * test.
 */
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tools;
using Burrow.Game.UI;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Game.UI;

public sealed class UiRootTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Backed by a new memory store for each test, so coins and counters set in one do not carry
    /// over to the next.
    /// </summary>
    private readonly Storage _storage = new(DataNames.GameName, SaveMode.Delayed, new MemorySettingsStore(), TimeProvider.System);
    private readonly StaticDataService _staticData = new();
    private readonly Burrow.Game.UI.UI _ui;

    public UiRootTests()
    {
        _staticData.LoadGameConfig();
        _staticData.LoadCellContentInfo();
        _staticData.LoadRewardForShovelConfigs();
        BoardTemplates.Register(_host.Runtime);
        var rig = new GameObject(_host.Runtime, "rig");
        _ui = UiRootBuilder.Build(_host.Runtime, rig.Transform);
        var grid = new GameObject(_host.Runtime, "grid").AddComponent<Grid>();
        _host.Step();
        // The last argument is null, so the tests here keep to behaviour that works without it.
        _ui.Construct(grid, _storage, _staticData, null!);
    }

    // The speed switch is a single instance of the whole process: each test's runtime leaves the slot empty.
    public void Dispose()
    {
        // Inactive objects are searched too, since a hidden switch would still fill the slot.
        var speed = _host.Runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true);
        if (speed is not null)
        {
            // Destroyed at once, because no further frame is stepped in which a deferred Destroy
            // could take effect.
            _host.Runtime.DestroyImmediate(speed.GameObject);
        }
    }

    /// <summary>
    /// Asks the runtime's own price source, so the tests keep to the price the button charges when
    /// the data changes.
    /// </summary>
    private int Price(int level) => ShovelPrices.Of(_host.Runtime).For(_staticData.ForCellContent(level));

    [Fact]
    public void TooFewCoinsDimTheBuyButtonAndEnoughRestoreIt()
    {
        var price = Price(1);
        var buy = _ui.MergeMenu.BuyShovelButton;

        // One coin short and then the exact price: the limit itself is enough to buy.
        _storage.SetSoft(price - 1);
        Assert.False(buy.CanvasGroup!.Interactable);
        Assert.Equal(0.5f, buy.CanvasGroup.Alpha);
        Assert.False(buy.Button!.IsInteractable());

        _storage.SetSoft(price);
        Assert.True(buy.CanvasGroup.Interactable);
        Assert.Equal(1f, buy.CanvasGroup.Alpha);
        Assert.Equal(price.ToString(), buy.PriceText);
        Assert.Equal("1", buy.GradeText);
    }

    [Fact]
    public void ProgressPanelFollowsThePurchasesAndTakesTheLastEntryAtTheEnd()
    {
        // Indexed by shovel level: a new record aims at counts[1], and the fill is purchases
        // divided by that target.
        var counts = _staticData.ForShovelInfo().ShovelCountsToNextPurchaseLevel;
        var info = _ui.MergeMenu.ShovelInfo;

        _storage.SetInt(DataNames.PurchasedShovelsNumber, 1);
        Assert.Equal("1", info.PurchasedText);
        Assert.Equal(counts[1].ToString(), info.TargetText);
        Assert.Equal(1f / counts[1], info.Fill, 5);

        // As an index this level lies one past the end of the array, so the panel has to stay on
        // the last entry.
        _storage.SetInt(DataNames.CurrentShovelLevel, counts.Length);
        Assert.Equal(counts[^1].ToString(), info.TargetText);
    }

    /// <summary>
    /// The outline needs both conditions: the tutorial done and the coins below the price. Of the
    /// four pairs only (1, -1), one coin short after the tutorial, meets them.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, -1, true)]
    [InlineData(1, 0, false)]
    public void DropOutlinePulsesWhenBuyingIsOutOfReachOnceTheTutorialIsDone(int tutorialComplete, int coinsAbovePrice, bool outlined)
    {
        // Set before the coins, so the flag is already in place when the balance changes.
        _storage.SetInt(DataNames.IsTutorialComplete, tutorialComplete);
        _storage.SetSoft(Price(1) + coinsAbovePrice);

        var drop = _ui.MergeMenu.DropShovelButton;
        Assert.Equal(outlined, drop.IsOutlineActive);
        // The tween is checked along with the outline, so no pulse keeps running on a hidden one.
        Assert.Equal(outlined, drop.OutlineTween.IsActive);
    }

    [Fact]
    public void CoinPanelShowsTheMoneyFormatAndStopsListeningOnceDestroyed()
    {
        var label = _ui.GameObject.GetComponentInChildren<Burrow.Game.UI.Kit.SoftPanel>()!.GameObject.GetComponentInChildren<Burrow.Game.UI.Kit.MoneyView>()!.Text!;
        _storage.SetSoft(1500);

        // Earned coins fly to the counter first; it shows the amount once they have arrived.
        _host.Step(90);
        Assert.Equal(Burrow.Game.UI.Kit.MoneyFormat.Format(1500), label.Text);

        // Destroy takes effect during the next step. The label is still held here, so a panel that
        // went on listening would turn its text from 1.5K to 7.
        _host.Runtime.Destroy(_ui.GameObject);
        _host.Step();
        _storage.SetSoft(7);
        Assert.Equal(Burrow.Game.UI.Kit.MoneyFormat.Format(1500), label.Text);
    }

    [Fact]
    public void SpeedSwitchDoublesTimeAndTurnsItsLabelRed()
    {
        var speed = _host.Runtime.FindObjectOfType<ChangeSpeedGame>()!;
        var label = speed.ChangeSpeedButton!.GetComponentInChildren<Burrow.Engine.UI.Label>()!;
        Assert.Equal(1f, _host.Runtime.Clock.TimeScale);

        speed.ChangeSpeed(true);
        Assert.Equal(2f, _host.Runtime.Clock.TimeScale);
        // The green channel tells the two looks apart: 0 while time is doubled and 1 at normal
        // speed.
        Assert.Equal(0f, label.Color.G);

        speed.ChangeSpeed(false);
        Assert.Equal(1f, _host.Runtime.Clock.TimeScale);
        Assert.Equal(1f, label.Color.G);
    }

    [Fact]
    public void DeveloperKeysExistOnlyInADevelopmentRun()
    {
        Assert.Null(_host.Runtime.FindObjectOfType<DataCleaner>());
        Assert.Null(_host.Runtime.FindObjectOfType<TestMoneyAdder>());

        // The UI from the constructor was built with the tools off. Both settings must be in place
        // before a second one is built, as the key components are made during the build.
        DeveloperTools.Of(_host.Runtime).Enabled = true;
        DeveloperTools.Of(_host.Runtime).Keys = new DeveloperToolsBuilder();
        UiRootBuilder.Build(_host.Runtime, new GameObject(_host.Runtime, "rig2").Transform);
        Assert.NotNull(_host.Runtime.FindObjectOfType<DataCleaner>());
    }

    [Fact]
    public void AStyledPanelDrawsItsShadowAndRimBehindItsFaceAndItsSheenOverItUnderItsContents()
    {
        var bar = _ui.PlayMenu.Transform.Find("TopBar")!.GameObject;
        var caption = bar.Transform.Find("LevelCaption")!.GameObject;
        _host.Step();
        var items = Burrow.Engine.UI.UiSystem.For(_host.Runtime).DrawItems.ToArray();
        // Gives -1 when nothing matches. The chain of comparisons below starts at zero, so a
        // missing item fails it as surely as a wrong order.
        int IndexOf(Func<Burrow.Engine.UI.UiDrawItem, bool> match) => Array.FindIndex(items, i => match(i));

        // The list is in drawing order, later items over earlier ones. The bar's PanelLayers
        // appears on both sides of its face: the first entry draws the shadow and rim, the last
        // the sheen. A single entry would make both indices equal and fail the test.
        var behind = IndexOf(i => i.Graphic.GameObject == bar && i.Graphic is Burrow.Engine.UI.PanelLayers);
        var face = IndexOf(i => i.Graphic.GameObject == bar && i.Graphic is Burrow.Engine.UI.Image);
        var over = Array.FindLastIndex(items, i => i.Graphic.GameObject == bar && i.Graphic is Burrow.Engine.UI.PanelLayers);
        var words = IndexOf(i => i.Graphic.GameObject == caption);
        Assert.True(behind >= 0 && behind < face && face < over && over < words, $"shadow {behind}, face {face}, sheen {over}, words {words}");

        // The bar's style drops its shadow below it: a soft sprite reaching further under the bar than above it.
        var shadow = ((Burrow.Engine.UI.PanelLayers)items[behind].Graphic).Layers[0];
        Assert.Equal(Burrow.Engine.UI.SpriteShape.SoftRoundedRectangle, shadow.Sprite.Shape);
        Assert.True(shadow.Grow.Bottom > shadow.Grow.Top, $"grows {shadow.Grow}");
        // The shadow reaches beyond the bar, so it must not catch pointer hits meant for what lies
        // around it.
        Assert.False(items[behind].Graphic.RaycastTarget);
    }
}
