using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.StaticData;
using Burrow.Game.UI;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Tests.Scenarios.InstalledScreens;

/// <summary>
/// A reward screen built from the installed-screen mechanism alone, as a new slice would be: a card with coins and a
/// COLLECT button that opens at the start of every third level once the tutorial is done.
/// </summary>
internal sealed class CoinCardSlice : ScreenSlice
{
    public const int Reward = 75;

    public const int EveryNthLevel = 3;

    public override void Check(ContentFiles files)
    {
    }

    public override IReadOnlyList<IExitableState> States(ScreenSliceServices services) => [new CoinCardState(services)];

    public override MenuBase Build(GameObject screen, Transform rig)
    {
        UiRootBuilder.RaiseAboveSpeedSwitch(screen);
        var shade = Icon(screen, "Shade", null, Centre, Vector2.Zero, Vector2.Zero, Shade);
        shade.RectTransform.Stretch();
        var card = Panel(screen, "Card", Centre, Vector2.Zero, new Vector2(760f, 560f), new Color(1f, 0.96f, 0.86f, 1f)).GameObject;
        Text(card, "Reward", "+" + Reward, Centre, new Vector2(0f, 90f), new Vector2(600f, 160f), 96f, new Color(0.9f, 0.6f, 0.1f, 1f));
        var collect = Button(card, "Collect", Centre, new Vector2(0f, -150f), new Vector2(420f, 150f), new Color(0.3f, 0.75f, 0.3f, 1f));
        Text(collect.GameObject, "Text", "COLLECT", Centre, Vector2.Zero, new Vector2(400f, 130f), 64f, Color.White);
        var menu = screen.AddComponent<CoinCardMenu>();
        menu.Author(collect);
        screen.SetActive(false);
        return menu;
    }
}
