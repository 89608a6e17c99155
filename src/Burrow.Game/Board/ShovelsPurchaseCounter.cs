using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

/// <summary>
/// A purchase counter held in memory only, for a control that binds <see cref="IncreaseNumberPurchasedShovels"/>:
/// every <see cref="MaxAmount"/> counted shovels the level rises by one and the next step is 50 shovels longer.
/// It keeps no saved state.
/// </summary>
public class ShovelsPurchaseCounter : Behaviour
{
    private int _maxAmount = 50;
    private int _currentAmount;
    private int _currentShovelLevel;

    /// <summary>Raised after every change of the amount or the level.</summary>
    public event Action? ShowedScore;

    public int CurrentShovelLevel => _currentShovelLevel;

    public int CurrentAmount => _currentAmount;

    /// <summary>Shovels needed for the next level step (authored; grows by 50 at every step).</summary>
    public int MaxAmount
    {
        get => _maxAmount;
        set => _maxAmount = Math.Max(1, value);
    }

    public void IncreaseNumberPurchasedShovels()
    {
        _currentAmount++;
        if (_currentAmount >= _maxAmount)
        {
            ResetAmount();
            _currentShovelLevel++;
        }

        ShowedScore?.Invoke();
    }

    /// <summary>Lengthens the step by 50 and starts counting it again, without a level step.</summary>
    public void AddMaxCount()
    {
        ResetAmount();
        ShowedScore?.Invoke();
    }

    private void ResetAmount()
    {
        _maxAmount += 50;
        _currentAmount = 0;
    }
}
