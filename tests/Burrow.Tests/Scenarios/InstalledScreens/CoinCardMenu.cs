using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Tests.Scenarios.InstalledScreens;

/// <summary>The coin card's screen: its COLLECT button.</summary>
internal sealed class CoinCardMenu : MenuBase
{
    public Button Collect { get; private set; } = null!;

    public void Author(Button collect) => Collect = collect;
}
