using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.LevelFlow;
using Burrow.Game.Rewards;
using Burrow.Game.UI;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The level-complete menu of a running game, opened over the merge phase the way the finish state opens it, with
/// the window points of its buttons.
/// </summary>
internal sealed class LevelCompleteScreen
{
    private readonly MergeScreen _merge;

    private LevelCompleteScreen(MergeScreen merge) => _merge = merge;

    public GameScenario Game => _merge.Game;

    public LevelCompleteMenu Menu => _merge.Ui.LevelCompleteMenu;

    public RewardMultiplierButton RewardButton => Menu.RewardButton;

    public MultiplierCursor Cursor => Menu.GetComponentInChildren<MultiplierCursor>()!;

    /// <summary>The reward button's label of the multiplier in force.</summary>
    public Label MultiplierLabel => LabelNamed(RewardButton.GameObject, "Multiplier");

    /// <summary>The label of the multiplied amount.</summary>
    public Label MultipliedAmount => LabelNamed(Menu.GetComponentInChildren<RewardDisplay>()!.GameObject, "Amount");

    public Vector2 RewardButtonPoint => _merge.ScreenCentreOf(RewardButton.Button!.GetComponent<RectTransform>()!);

    public Vector2 NextButtonPoint => _merge.ScreenCentreOf(Menu.NextButton.GetComponent<RectTransform>()!);

    private static Label LabelNamed(Burrow.Engine.Objects.GameObject root, string name)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        return labels.Single(l => l.GameObject.Name == name);
    }

    /// <summary>Runs the game into the merge phase and opens the menu there with <paramref name="rewardIds"/>.</summary>
    public static LevelCompleteScreen Open(GameScenario game, params int[] rewardIds)
    {
        var screen = Reach(game);
        screen.Menu.Show(rewardIds);
        return screen;
    }

    /// <summary>The menu of the level <paramref name="merge"/> shows, as the game opened it.</summary>
    public static LevelCompleteScreen Over(MergeScreen merge) => new(merge);

    /// <summary>Drops the shovels of <paramref name="merge"/> into a dig they win, and waits until the menu has opened and settled.</summary>
    public static LevelCompleteScreen WonFrom(MergeScreen merge)
    {
        var game = merge.Game;
        merge.ClickDrop();
        Assert.True(game.RunUntilState<FinishLevelState>());
        var complete = Over(merge);
        Assert.True(game.Host.RunUntil(() => complete.Menu.GameObject.ActiveInHierarchy, 300));
        game.Host.RunSeconds(1.5f);
        return complete;
    }

    /// <summary>Runs the game into the merge phase, leaving the menu as the level built it.</summary>
    public static LevelCompleteScreen Reach(GameScenario game) => new(MergeScreen.Open(game));
}
