using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards.Ads;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Rewards;

/// <summary>
/// The offline-reward screen: a row with an icon per accrued shovel, the next button that takes them and the reward
/// button that takes the full set for an advertisement. It opens at once and fades out when hidden. While the row
/// is empty (the piggy bank opened before the first three hours) a note says so, instead of a blank space. The
/// reward button waits, hidden, for an advertisement that is still loading when the screen opens (at start-up the
/// screen comes up before the first one has loaded), and shows as soon as one is ready.
/// </summary>
public sealed class OfflineRewardMenu : MenuBase
{
    private CanvasGroup? _canvasGroup;
    private string _extraRewardIconPrefab = string.Empty;
    private Transform? _content;
    private Button _rewardButton = null!;
    private Button _nextButton = null!;
    private float _hideDuration = 0.05f;
    private IStaticDataService? _staticData;
    private IStorage? _storage;
    private readonly List<ExtraRewardIcon> _icons = new();
    private GameObject? _emptyNote;
    private Label? _nextLabel;
    private bool _isOffering;
    private bool _isWaitingForAdvertisement;

    public Button RewardButton => _rewardButton;

    public const string CollectPhrase = "offline.collect";

    public const string BackPhrase = "offline.back";

    /// <summary>The words on the next button: what pressing it does now.</summary>
    public string NextButtonText => _nextLabel?.Text ?? string.Empty;

    public Button NextButton => _nextButton;

    /// <summary>The icons listed now, in order.</summary>
    public IReadOnlyList<ExtraRewardIcon> Icons => _icons;

    public void Initialize(IStaticDataService staticData, IStorage storage)
    {
        _staticData = staticData;
        _storage = storage;
    }

    public override void Show()
    {
        StopFade();
        base.Show();
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 1f;
        }

        ShowEmptyNote();
    }

    public override void Hide()
    {
        _isOffering = false;
        _isWaitingForAdvertisement = false;
        FadeOutAndHide(_canvasGroup, _hideDuration);
    }

    /// <summary>
    /// Shows the reward button now if an advertisement is ready, else as soon as one is, while the screen is up; it goes
    /// again whenever the advertisement is no longer to be had, so it never offers a video that a press cannot play.
    /// </summary>
    public void OfferReward()
    {
        _isOffering = true;
        _isWaitingForAdvertisement = !RewardedAd.CanShowReward;
        RewardButton.GameObject.SetActive(!_isWaitingForAdvertisement);
    }

    public void CreateRewardView(int id)
    {
        if (_content is null || _staticData is null)
        {
            return;
        }

        var shown = Math.Max(id, 1);
        var config = _staticData.ForCellContent(shown);
        if (config is null && _storage is not null)
        {
            shown = _storage.GetInt(DataNames.MaxMergedShovelLevel);
            config = _staticData.ForCellContent(shown);
        }

        var icon = Runtime.Templates.Instantiate<ExtraRewardIcon>(_extraRewardIconPrefab, _content);
        _icons.Add(icon);
        ShowEmptyNote();
        icon.SetIcon(GameIcons.For(config?.CellContentIcon));
        if (ContentKinds.IsShovel(_staticData, shown))
        {
            icon.SetShovelGradeText(shown);
        }
    }

    public void ClearRewardView()
    {
        for (var i = 0; i < _icons.Count; i++)
        {
            if (!_icons[i].IsDestroyed)
            {
                // Out of the row at once, so the row lays out without it in this frame already.
                _icons[i].Transform.SetParent(null, false);
                Destroy(_icons[i].GameObject);
            }
        }

        _icons.Clear();
        ShowEmptyNote();
    }

    /// <summary>Whether the note of an empty row shows.</summary>
    public bool IsEmptyNoteShown => _emptyNote is { ActiveSelf: true };

    internal void Author(Authoring authoring)
    {
        _canvasGroup = authoring.CanvasGroup;
        _extraRewardIconPrefab = authoring.ExtraRewardIconPrefab;
        _content = authoring.Content;
        _rewardButton = authoring.RewardButton;
        _nextButton = authoring.NextButton;
        _hideDuration = authoring.HideDuration;
        _emptyNote = authoring.EmptyNote;
        _nextLabel = authoring.NextLabel;
    }

    protected override void Update()
    {
        if (_isOffering && _isWaitingForAdvertisement == RewardedAd.CanShowReward)
        {
            _isWaitingForAdvertisement = !_isWaitingForAdvertisement;
            RewardButton.GameObject.SetActive(!_isWaitingForAdvertisement);
        }
    }

    // With nothing accrued the next button takes nothing, so it says it goes back instead of collecting.
    private void ShowEmptyNote()
    {
        var empty = _icons.Count == 0;
        _emptyNote?.SetActive(empty);
        _nextLabel?.ShowPhrase(empty ? BackPhrase : CollectPhrase);
    }

    /// <summary>The screen's authored parts.</summary>
    internal sealed class Authoring
    {
        public required CanvasGroup CanvasGroup { get; init; }

        public required string ExtraRewardIconPrefab { get; init; }

        public required Transform Content { get; init; }

        public required Button RewardButton { get; init; }

        public required Button NextButton { get; init; }

        public float HideDuration { get; init; } = 0.05f;

        /// <summary>Shown in the row's place while it holds no icon.</summary>
        public required GameObject EmptyNote { get; init; }

        /// <summary>The words on the next button.</summary>
        public Label? NextLabel { get; init; }
    }
}
