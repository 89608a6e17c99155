using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.MergePhase;

/// <summary>The screen of the merge phase: the buy and drop buttons and the shovel-progress panel.</summary>
public class MergeMenu : MenuBase
{
    private UIShovelInfo _shovelInfo = null!;
    private BuyShovelButton _buyShovelButton = null!;
    private DropShovelButton _dropShovelButton = null!;
    private TrashZone? _trashZone;
    private OfflineRewardView? _offlineRewardView;
    private AdvBoxButton? _advBoxButton;
    private GoalColumnMarkers? _goalColumnMarkers;
    private BoardGrowthNote _boardGrowthNote = null!;
    private IncomingMoneyTimeIncreaser? _boost;

    public UIShovelInfo ShovelInfo => _shovelInfo;

    public BuyShovelButton BuyShovelButton => _buyShovelButton;

    public DropShovelButton DropShovelButton => _dropShovelButton;

    /// <summary>The sell area of the screen; its trigger volume stands in the world in front of the board.</summary>
    public TrashZone? TrashZone => _trashZone;

    /// <summary>The piggy bank that counts down to the offline reward; the shovels' coins fly to it.</summary>
    public OfflineRewardView? OfflineRewardView => _offlineRewardView;

    /// <summary>The marks under the board of the columns that lead to the goal.</summary>
    public GoalColumnMarkers? GoalColumnMarkers => _goalColumnMarkers;

    /// <summary>The ad gift's twin button; every ad gift on the board listens to it.</summary>
    public AdvBoxButton? AdvBoxButton => _advBoxButton;

    /// <summary>Shows the menu and fits the sell volume to it: while the menu was hidden its place on screen was unknown.</summary>
    public override void Show()
    {
        base.Show();
        _trashZone?.FitToScreen();
    }

    /// <summary>Hands the level's grid and the record to the parts of the screen that read them (world building, once per level).</summary>
    public void Construct(Grid grid, IStorage storage)
    {
        _boardGrowthNote.Construct(grid, storage);
        _boost?.Construct(storage);
    }

    internal void Author(Authoring authoring)
    {
        _shovelInfo = authoring.ShovelInfo;
        _buyShovelButton = authoring.BuyShovelButton;
        _dropShovelButton = authoring.DropShovelButton;
        _trashZone = authoring.TrashZone;
        _goalColumnMarkers = authoring.GoalColumnMarkers;
        _boardGrowthNote = authoring.BoardGrowthNote;
    }

    /// <summary>The merge screen's parts, each by name.</summary>
    internal sealed class Authoring
    {
        public required UIShovelInfo ShovelInfo { get; init; }

        public required BuyShovelButton BuyShovelButton { get; init; }

        public required DropShovelButton DropShovelButton { get; init; }

        public required TrashZone TrashZone { get; init; }

        public required GoalColumnMarkers GoalColumnMarkers { get; init; }

        public required BoardGrowthNote BoardGrowthNote { get; init; }
    }

    internal void BindRewards(OfflineRewardView offlineRewardView, AdvBoxButton advBoxButton, IncomingMoneyTimeIncreaser boost)
    {
        _offlineRewardView = offlineRewardView;
        _advBoxButton = advBoxButton;
        _boost = boost;
    }
}
