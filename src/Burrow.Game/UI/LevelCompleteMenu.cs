using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>
/// The screen of a won level: header with the level number, the rewards collected from the chests, the multiplier
/// bar with its reward button, and the next button. It hides itself when created. Shown, it stays fully transparent
/// for <c>_appearDelay</c> seconds, then fades in over <c>_appearDuration</c>; its buttons respond throughout.
/// </summary>
/// <remarks>
/// The finish state sets <see cref="Header"/>, calls <see cref="Show(IReadOnlyList{int})"/> with the reward ids,
/// and listens to <see cref="NextButton"/>'s click and <see cref="RewardButton"/>'s <c>Closed</c>.
/// </remarks>
public class LevelCompleteMenu : MenuBase
{
#pragma warning disable IDE1006 // the game's data model names this field without the underscore
    private Header header = null!;
#pragma warning restore IDE1006
    private Button _nextButton = null!;
    private RewardMultiplierButton _rewardButton = null!;
    private CanvasGroup? _canvasGroup;
    private CollectedRewardContainer? _collectedRewardContainer;
    private float _appearDelay = 1f;
    private float _appearDuration = 0.5f;

    public Header Header => header;

    public Button NextButton => _nextButton;

    public RewardMultiplierButton RewardButton => _rewardButton;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public CollectedRewardContainer? CollectedRewardContainer => _collectedRewardContainer;

    /// <summary>Hands the static data to the reward container; the UI root does this once per level.</summary>
    public void Initialize(IStaticDataService staticData) => _collectedRewardContainer?.Initialize(staticData);

    public override void Show()
    {
        base.Show();
        FadeIn(_canvasGroup, _appearDuration, _appearDelay);
    }

    /// <summary>Shows the menu, then one icon per collected reward id, in list order.</summary>
    public void Show(IReadOnlyList<int> rewardIds)
    {
        Show();
        for (var i = 0; i < rewardIds.Count; i++)
        {
            _collectedRewardContainer?.ShowReward(rewardIds[i]);
        }
    }

    internal void Author(LevelCompleteMenuAuthoring authoring)
    {
        header = authoring.Header;
        _nextButton = authoring.NextButton;
        _rewardButton = authoring.RewardButton;
        _canvasGroup = authoring.CanvasGroup;
        _collectedRewardContainer = authoring.CollectedRewardContainer;
        _appearDelay = authoring.AppearDelay;
        _appearDuration = authoring.AppearDuration;
    }

    protected override void Awake() => Hide();
}
