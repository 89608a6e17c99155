using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Rewards.Ads;

namespace Burrow.Game.Rewards;

/// <summary>
/// The merge screen's button that skips the level. Its advertisement mark shows only while a press plays a video:
/// with none to be had the skip is free, and the button says nothing of a video.
/// </summary>
public sealed class SkipLevelForAdvButton : Behaviour
{
    private Button _button = null!;
    private GameObject? _advertisementMark;

    public Button Button => _button;

    /// <summary>Whether the button shows its advertisement mark.</summary>
    public bool ShowsAdvertisementMark => _advertisementMark is { ActiveSelf: true };

    internal void Author(Button button, GameObject? advertisementMark)
    {
        _button = button;
        _advertisementMark = advertisementMark;
    }

    protected override void OnEnable() => ShowMark();

    protected override void Update() => ShowMark();

    private void ShowMark() => _advertisementMark?.SetActive(RewardedAd.CanShowReward);
}
