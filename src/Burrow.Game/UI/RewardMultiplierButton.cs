using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Rewards;
using Burrow.Game.Rewards.Ads;

namespace Burrow.Game.UI;

/// <summary>
/// The reward button of the level-complete menu. It follows the cursor's multiplier while active; a press stops the
/// cursor for good and, when an advertisement is ready, requests one under "multiplier". Its completion pays the
/// level's coin reward times the multiplier in force at the press (0 before the cursor entered any zone) instead of
/// the plain reward, restores normal time and sound, raises <see cref="Closed"/> and then saves. The finish state's
/// answer to <see cref="Closed"/> saves the coins in one write with the next level first, so no record holds them on
/// the level they paid for, and the save after it writes the same progress again. A press with no video to be had
/// says so on the button.
/// </summary>
public class RewardMultiplierButton : Behaviour
{
    public const string Placement = "multiplier";

    private Label? _text;
    private Button? _button;
    private MultiplierCursor? _cursor;
    private UI? _uI;
    private int _rewardedMoney;
    private ClickListener? _clickListener;
    private Action<int>? _onMultiplierUpdated;
    private RewardedAd? _rewardedAd;
    private NoVideoNote? _noVideo;

    /// <summary>Raised after the multiplied reward was paid; the finish state then leaves the level.</summary>
    public event Action? Closed;

    /// <summary>What a completed advertisement pays now.</summary>
    public int RewardedMoney => _rewardedMoney;

    public Button? Button => _button;

    public NoVideoNote? NoVideo => _noVideo;

    internal void Author(RewardMultiplierButtonAuthoring authoring)
    {
        _text = authoring.Text;
        _button = authoring.Button;
        _cursor = authoring.Cursor;
        _uI = authoring.UI;
        _noVideo = authoring.NoVideo;
    }

    protected override void OnEnable()
    {
        _onMultiplierUpdated ??= OnMultiplierUpdated;
        (_clickListener ??= new ClickListener(OnButtonClick)).Listen(_button);
        if (_cursor is not null)
        {
            _cursor.MultiplierUpdated += _onMultiplierUpdated;
        }
    }

    protected override void OnDisable()
    {
        _clickListener?.Stop();

        if (_cursor is not null && _onMultiplierUpdated is not null)
        {
            _cursor.MultiplierUpdated -= _onMultiplierUpdated;
        }
    }

    private void OnMultiplierUpdated(int multiplier)
    {
        _rewardedMoney = multiplier * (_uI?.CoinsReward ?? 0);
        if (_text is not null)
        {
            _text.Text = NumberTexts.Of(Runtime).For(multiplier);
        }
    }

    private void OnButtonClick()
    {
        _cursor?.Stop();
        Log.Info("DEBUG - OnButtonClick");
        _rewardedAd ??= new RewardedAd(Placement, OnRewarded);
        if (!_rewardedAd.TryRequest())
        {
            _noVideo?.Refuse();
        }
    }

    private void OnRewarded()
    {
        Log.Info("DEBUG - after show reward button reward");
        Log.Info("DEBUG - OnRewardedCallback");
        var storage = _uI?.Storage;
        storage?.SetSoft(storage.GetSoft() + _rewardedMoney);

        Log.Info("DEBUG - OnCloseCallback");
        PauseGame.UnPause(Runtime);
        Closed?.Invoke();
        storage?.Save();
    }
}
