using Burrow.Game.Factory;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Game.Tutorial;

/// <summary>
/// The merge phase of the second level with a hint: the hand taps the pulsing buy button until the first press of
/// buy or drop (even a press that buys nothing), then the phase goes on without it.
/// </summary>
public sealed class TutorialLevel2State : MergeState
{
    public TutorialLevel2State(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
        : base(stateMachine, factory, storage)
    {
    }

    public override void Enter()
    {
        base.Enter();
        var ui = Ui;
        var hand = ui.TutorialCanvas.HandPointer;
        hand.Show();
        var buy = ui.MergeMenu.BuyShovelButton;
        if (buy.HandPointerPosition is { } point)
        {
            hand.ShowClickAnimationIn(point);
        }

        buy.SetActiveOutline(true);
    }

    public override void Exit()
    {
        base.Exit();
        CompleteTutorial();
    }

    protected override void OnDropButtonClick()
    {
        base.OnDropButtonClick();
        CompleteTutorial();
    }

    protected override void OnBuyShovelButtonClick()
    {
        base.OnBuyShovelButtonClick();
        CompleteTutorial();
    }

    private void CompleteTutorial()
    {
        var ui = Ui;
        ui.TutorialCanvas.HandPointer.Hide();
        ui.MergeMenu.BuyShovelButton.SetActiveOutline(false);
    }
}
