/*
 * Polls each frame until the merge state is active and the factory has a UI, then shows the
 * level-complete menu with fixed reward ids and disables itself.
 */
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.LevelFlow;
using Burrow.Game.UI;

namespace Burrow.Scenes;

/// <summary>Opens the level-complete menu once, as soon as the game reaches its merge phase.</summary>
public sealed class LevelCompletePreview : Behaviour
{
    private static readonly int[] RewardIds = [2, 1, 1001];

    protected override void Update()
    {
        // Inactive objects are searched too, and a missing link yields null, which means waiting
        // for another frame.
        var machine = Runtime.FindObjectOfType<AppManager>(includeInactive: true)?.Game?.StateMachine;
        var ui = AllServices.Container.Single<IGameFactory>()?.UI;
        if (machine?.ActiveState is not MergeState || ui is null)
        {
            return;
        }

        var menu = ui.LevelCompleteMenu;
        menu.Header.SetLevelNumberText(ui.Storage?.GetDisplayedLevelNumber() ?? 1);
        menu.Show(RewardIds);
        Enabled = false;
    }
}
