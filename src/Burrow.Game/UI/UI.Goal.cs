/*
 * Keeps the goal badge in step with the level's goal: SetGoal fills it and subscribes,
 * OnGoalChecked updates it, and ForgetGoal unsubscribes when the root is destroyed.
 */
using Burrow.Game.Dig;

namespace Burrow.Game.UI;

public partial class UI
{
    private Action<GoalBase>? _onGoalChecked;

    private void SetGoal()
    {
        var panel = PlayMenu.GoalPanel;
        if (_goal is null || panel is null)
        {
            return;
        }

        if (_grid is not null)
        {
            MergeMenu.GoalColumnMarkers?.Show(_grid, _goal);
        }

        panel.SetIcon(_goal.GoalIcon);
        // Kept in a field because ForgetGoal unsubscribes with it, and takes null there to mean
        // nothing was subscribed.
        _onGoalChecked ??= OnGoalChecked;
        _goal.Checked += _onGoalChecked;
        if (_goal is ChestGoal chestGoal)
        {
            panel.SetCount(chestGoal.TargetCount);
        }
    }

    private void OnGoalChecked(GoalBase goal)
    {
        var panel = PlayMenu.GoalPanel;
        if (panel is null)
        {
            return;
        }

        if (goal is ChestGoal chestGoal)
        {
            // The badge counts down: with a target of 3 and 2 chests opened it gets 1 and no
            // check, at 3 opened it gets 0 and the check.
            panel.SetCount(chestGoal.TargetCount - chestGoal.CurrentOpenedChestCount);
            panel.SetCheckIcon(chestGoal.CurrentOpenedChestCount >= chestGoal.TargetCount);
        }
        else if (goal is BossGoal bossGoal)
        {
            panel.SetCheckIcon(bossGoal.IsBossDefeated);
        }
    }

    private void ForgetGoal()
    {
        if (_goal is not null && !_goal.IsDestroyed && _onGoalChecked is not null)
        {
            _goal.Checked -= _onGoalChecked;
        }
    }
}
