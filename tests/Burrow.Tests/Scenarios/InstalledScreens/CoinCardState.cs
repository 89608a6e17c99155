using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Tests.Scenarios.InstalledScreens;

/// <summary>
/// The coin card's state: shows the card; COLLECT pays its coins and marks the level paid in one save, then goes on to
/// the board. A level is paid once, however often it starts.
/// </summary>
internal sealed class CoinCardState : IState, ILevelStartScreen
{
    /// <summary>The displayed level the card last paid on, in the saved record.</summary>
    public const string PaidLevel = "CoinCardPaidLevel";

    private readonly ScreenSliceServices _services;
    private readonly ClickListener _collect;

    public CoinCardState(ScreenSliceServices services)
    {
        _services = services;
        _collect = new ClickListener(OnCollect);
    }

    public bool IsDue =>
        _services.Storage.GetInt(DataNames.IsTutorialComplete) != 0
        && _services.Storage.GetDisplayedLevelNumber() % CoinCardSlice.EveryNthLevel == 0
        && !(_services.Storage.HasKeyInt(PaidLevel) && _services.Storage.GetInt(PaidLevel) == _services.Storage.GetDisplayedLevelNumber());

    private CoinCardMenu Menu => (_services.Factory.UI ?? throw new InvalidOperationException("the level has no UI root")).Screen<CoinCardMenu>();

    public void Open() => _services.StateMachine.Enter<CoinCardState>();

    public void Enter()
    {
        Menu.Show();
        _collect.Listen(Menu.Collect);
    }

    public void Exit()
    {
        _collect.Stop();
        Menu.Hide();
    }

    private void OnCollect()
    {
        var storage = _services.Storage;
        storage.SetSoft(storage.GetSoft() + CoinCardSlice.Reward);
        storage.SetInt(PaidLevel, storage.GetDisplayedLevelNumber());
        storage.Save();
        _services.LevelStart.Leave(this, _services.StateMachine);
    }
}
