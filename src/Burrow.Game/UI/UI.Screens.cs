/*
 * Holds the goal preview, tutorial and reward screens of the UI root. AuthorScreens stores them
 * while the root is being built, and ConstructScreens, called from Construct, then gives the
 * reward screens their data. That order is required: the menu fields are null until AuthorScreens
 * has run, and ConstructScreens calls into two of them without a check.
 */
using Burrow.Game.GoalPreview;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial.Views;

namespace Burrow.Game.UI;

public partial class UI
{
    private GoalPreviewMenu _goalPreviewMenu = null!;
    private RewardMenu _rewardMenu = null!;
    private TutorialCanvas _tutorialCanvas = null!;
    private OfflineRewardMenu _offlineRewardMenu = null!;
    /// <summary>
    /// May stay null, unlike the menus above, so ConstructScreens skips it when it is absent.
    /// </summary>
    private RewardFlight? _rewardFlight;

    /// <summary>A won level's chest rewards on their way to the board.</summary>
    public RewardFlight? RewardFlight => _rewardFlight;

    public GoalPreviewMenu GoalPreviewMenu => _goalPreviewMenu;

    public RewardMenu RewardMenu => _rewardMenu;

    public OfflineRewardMenu OfflineRewardMenu => _offlineRewardMenu;

    public TutorialCanvas TutorialCanvas => _tutorialCanvas;

    internal void AuthorScreens(Screens screens)
    {
        _goalPreviewMenu = screens.GoalPreviewMenu;
        _rewardMenu = screens.RewardMenu;
        _tutorialCanvas = screens.TutorialCanvas;
        _offlineRewardMenu = screens.OfflineRewardMenu;
        _rewardFlight = screens.RewardFlight;
    }

    /// <summary>
    /// Only the reward screens need data here; the offline reward menu also gets the storage.
    /// </summary>
    private void ConstructScreens(IStaticDataService staticData, IStorage storage)
    {
        _rewardMenu.Initialize(staticData);
        _offlineRewardMenu.Initialize(staticData, storage);
        _rewardFlight?.Initialize(staticData);
    }

    /// <summary>The screens of the goal preview, the tutorial and the rewards.</summary>
    internal sealed class Screens
    {
        public required GoalPreviewMenu GoalPreviewMenu { get; init; }

        public required RewardMenu RewardMenu { get; init; }

        public required TutorialCanvas TutorialCanvas { get; init; }

        public required OfflineRewardMenu OfflineRewardMenu { get; init; }

        public required RewardFlight RewardFlight { get; init; }
    }
}
