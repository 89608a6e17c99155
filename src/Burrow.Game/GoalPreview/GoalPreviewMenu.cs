using Burrow.Engine.UI;
using Burrow.Game.Dig;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.GoalPreview;

/// <summary>
/// Shows a level's goal before the player may act: the chest screen or the boss screen, faded in as one menu and
/// faded out again when hidden; the menu deactivates once the fade-out ends.
/// </summary>
public sealed class GoalPreviewMenu : MenuBase
{
    private CanvasGroup? _canvasGroup;
    private ChestGoalScreen _chestGoalScreen = null!;
    private BossGoalScreen _bossGoalScreen = null!;
    private float _appearDuration = 1f;
    private float _disappearDuration = 1f;

    public ChestGoalScreen ChestGoalScreen => _chestGoalScreen;

    public BossGoalScreen BossGoalScreen => _bossGoalScreen;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public void ShowFor(GoalBase? goal, int levelNumber)
    {
        switch (goal)
        {
            case BossGoal:
                BossGoalScreen.Show();
                break;
            case ChestGoal chestGoal:
                ChestGoalScreen.ShowWith(chestGoal.TargetCount, levelNumber);
                break;
            // A null goal or another goal type leaves the menu as it was, with no fade started.
            default:
                return;
        }

        Appear();
    }

    public override void Hide()
    {
        ChestGoalScreen.Hide();
        BossGoalScreen.Hide();
        FadeOutAndHide(_canvasGroup, _disappearDuration);
    }

    internal void Author(Authoring authoring)
    {
        _canvasGroup = authoring.CanvasGroup;
        _chestGoalScreen = authoring.ChestGoalScreen;
        _bossGoalScreen = authoring.BossGoalScreen;
        _appearDuration = authoring.AppearDuration;
        _disappearDuration = authoring.DisappearDuration;
    }

    private void Appear()
    {
        base.Show();
        FadeIn(_canvasGroup, _appearDuration);
    }

    /// <summary>The menu's authored parts.</summary>
    internal sealed class Authoring
    {
        public required CanvasGroup CanvasGroup { get; init; }

        public required ChestGoalScreen ChestGoalScreen { get; init; }

        public required BossGoalScreen BossGoalScreen { get; init; }

        public float AppearDuration { get; init; } = 1f;

        public float DisappearDuration { get; init; } = 1f;
    }
}
