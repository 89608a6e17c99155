using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Tests.Scenarios.InstalledScreens;

/// <summary>The coin card's state: shows the card, pays and saves its coins on COLLECT, then goes on to the board.</summary>
internal sealed class CoinCardState : IState, ILevelStartScreen
{
    private readonly ScreenSliceServices _services;
    private readonly ClickListener _collect;

    public CoinCardState(ScreenSliceServices services)
    {
        _services = services;
        _collect = new ClickListener(OnCollect);
    }

    public bool IsDue =>
        _services.Storage.GetInt(DataNames.IsTutorialComplete) != 0
        && _services.Storage.GetDisplayedLevelNumber() % CoinCardSlice.EveryNthLevel == 0;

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
        storage.Save();
        _services.LevelStart.Leave(this, _services.StateMachine);
    }
}
