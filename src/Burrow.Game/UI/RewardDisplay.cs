/*
 * Recomputes and redraws the coin amount each time the cursor raises MultiplierUpdated. It listens
 * between OnEnable and OnDisable, so a multiplier raised while it is disabled does not reach it
 * and the last amount stays.
 */
using Burrow.Engine.Objects;
using Burrow.Game.Rewards;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>Shows the level's coin reward multiplied by the zone the cursor entered last, while active.</summary>
public class RewardDisplay : Behaviour
{
    private MoneyView? _moneyView;
    private UI? _uI;
    private MultiplierCursor? _cursor;
    private int _multipliedRewardValue;
    private Action<int>? _onMultiplierUpdated;

    /// <summary>The amount shown last.</summary>
    public int MultipliedRewardValue => _multipliedRewardValue;

    internal void Author(RewardDisplayAuthoring authoring)
    {
        _moneyView = authoring.MoneyView;
        _uI = authoring.UI;
        _cursor = authoring.Cursor;
    }

    protected override void OnEnable()
    {
        // Made at the first enable and then reused, so OnDisable removes the same delegate that
        // was added here.
        _onMultiplierUpdated ??= OnMultiplierUpdated;
        if (_cursor is not null)
        {
            _cursor.MultiplierUpdated += _onMultiplierUpdated;
        }
    }

    protected override void OnDisable()
    {
        if (_cursor is not null && _onMultiplierUpdated is not null)
        {
            _cursor.MultiplierUpdated -= _onMultiplierUpdated;
        }
    }

    private void OnMultiplierUpdated(int multiplier)
    {
        // A multiplier of 3 on a reward of 50 shows 150; without a UI the amount is 0.
        _multipliedRewardValue = multiplier * (_uI?.CoinsReward ?? 0);
        _moneyView?.SetText(_multipliedRewardValue);
    }
}
