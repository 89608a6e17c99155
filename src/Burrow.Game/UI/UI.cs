/*
 * Links a level's screens to its data. The builder first sets the screens through Author and the
 * Bind methods; Construct then subscribes to the grid, the storage and the goal, and calls
 * OnChanged for the first fill. Later storage changes run OnChanged again, which reads the coins,
 * shovel level and price anew, so no copy of them is kept here. OnDestroy removes the
 * subscriptions.
 */
using Burrow.Engine.Objects;
using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>
/// The UI root of a level, carried by the camera rig: it owns the level's screens and keeps the coin counter, the buy
/// panel and the drop button's outline in step with the saved record, and the goal badge with the level's goal.
/// World building calls <see cref="Construct"/> once per level.
/// </summary>
public partial class UI : Behaviour
{
    private PlayMenu _playMenu = null!;
    private MergeMenu _mergeMenu = null!;
    private LevelCompleteMenu _levelCompleteMenu = null!;
    private FailVerdictMenu _failVerdictMenu = null!;
    private AudioButton _audioButton = null!;
    private Grid? _grid;
    private IStorage? _storage;
    private IStaticDataService? _staticData;
    private GoalBase? _goal;
    private Action? _onChanged;
    private Action<BuyRefusal>? _onBuyRefused;

    public Grid? Grid => _grid;

    public PlayMenu PlayMenu => _playMenu;

    public MergeMenu MergeMenu => _mergeMenu;

    public LevelCompleteMenu LevelCompleteMenu => _levelCompleteMenu;

    public FailVerdictMenu FailVerdictMenu => _failVerdictMenu;

    public IStorage? Storage => _storage;

    public AudioButton AudioButton => _audioButton;

    public int CoinsReward { get; private set; }

    /// <summary>
    /// The screens must be set before this runs. The fields are assigned ahead of the calls that
    /// read them: SetGoal uses the grid and the goal, and OnChanged returns at once while the
    /// storage or static data is null.
    /// </summary>
    public void Construct(Grid grid, IStorage storage, IStaticDataService staticData, GoalBase goal)
    {
        _grid = grid;
        MergeMenu.Construct(grid, storage);
        _onBuyRefused ??= MergeMenu.BuyShovelButton.Refuse;
        grid.BuyRefused += _onBuyRefused;
        _storage = storage;
        _staticData = staticData;
        _levelCompleteMenu.Initialize(staticData);
        ConstructScreens(staticData, storage);
        PlayMenu.SetLevelNumberText(storage.GetDisplayedLevelNumber());
        _goal = goal;
        SetGoal();
        _onChanged ??= OnChanged;
        storage.Changed += _onChanged;
        // The event reports only later changes, so the first fill is made by hand.
        OnChanged();
        // Read once for the level; a level without static data gives 0.
        CoinsReward = staticData.ForLevel(storage.GetLevel())?.LevelReward ?? 0;
    }

    internal void BindLevelCompleteMenu(LevelCompleteMenu levelCompleteMenu) => _levelCompleteMenu = levelCompleteMenu;

    internal void BindFailVerdictMenu(FailVerdictMenu failVerdictMenu) => _failVerdictMenu = failVerdictMenu;

    internal void Author(Authoring authoring)
    {
        _playMenu = authoring.PlayMenu;
        _mergeMenu = authoring.MergeMenu;
        _audioButton = authoring.AudioButton;
    }

    protected override void OnDestroy()
    {
        if (_storage is not null && _onChanged is not null)
        {
            // The storage's event holds a reference to this root, and would go on calling it after
            // its destruction.
            _storage.Changed -= _onChanged;
        }

        if (_grid is not null && _onBuyRefused is not null)
        {
            _grid.BuyRefused -= _onBuyRefused;
        }

        ForgetGoal();
    }

    private void OnChanged()
    {
        if (_storage is null || _staticData is null)
        {
            return;
        }

        var level = _storage.GetInt(DataNames.CurrentShovelLevel);
        var soft = _storage.GetSoft();
        var config = _staticData.ForCellContent(level);
        var price = ShovelPrices.Of(Runtime).For(config);
        // The panel ignores an amount equal to its target, so a change to some other record does
        // not disturb coins in flight.
        PlayMenu.SoftPanel?.SetSoftText(soft);

        var menu = MergeMenu;
        var buy = menu.BuyShovelButton;
        buy.SetShovelPriceText(price);
        buy.SetShovelIcon(GameIcons.For(config?.CellContentIcon));
        buy.SetShovelGradeText(level);
        var counts = _staticData.ForShovelInfo().ShovelCountsToNextPurchaseLevel;
        // With an empty table the progress panel is left as it is; taking the last entry below
        // would throw.
        if (counts.Length > 0)
        {
            // The level is held within the table: with 3 entries, level 1 reads entry 1, level 5
            // the last one, and a negative level entry 0.
            var entry = level < counts.Length ? counts[Math.Max(level, 0)] : counts[^1];
            menu.ShovelInfo.Show(_storage.GetInt(DataNames.PurchasedShovelsNumber), entry);
            menu.ShovelInfo.SetNextLevel(level + 1);
            menu.ShovelInfo.SetNextShovelIcon(GameIcons.For(_staticData.ForCellContent(level + 1)?.CellContentIcon));
        }

        // Having exactly the price is enough: 50 coins at a price of 50 enable the buy button and
        // leave the drop outline off.
        buy.SetAffordable(soft >= price);
        // Until the tutorial is recorded as complete, the drop button's outline is not touched
        // from here.
        if (_storage.GetInt(DataNames.IsTutorialComplete) != 0)
        {
            menu.DropShovelButton.SetActiveOutline(soft < price);
        }
    }
}
