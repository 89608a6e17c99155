using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial.Views;

namespace Burrow.Game.Tutorial;

/// <summary>
/// The merge phase of the second level with a hint: the hand taps the pulsing buy button, with a few words on why,
/// until the first press of buy or drop (even a press that buys nothing), then the phase goes on without it. Once a
/// press under the hint has bought a shovel, the hint is done for good: the second level shows it no more.
/// </summary>
public sealed class TutorialLevel2State : MergeState
{
    private readonly IStorage _storage;

    public TutorialLevel2State(GameStateMachine stateMachine, IGameFactory factory, IStorage storage)
        : base(stateMachine, factory, storage) => _storage = storage;

    public override void Enter()
    {
        base.Enter();
        if (_storage.HasKeyInt(DataNames.IsBuyHintComplete) && _storage.GetInt(DataNames.IsBuyHintComplete) != 0)
        {
            return;
        }

        var ui = Ui;
        ui.TutorialCanvas.Hint.Show(TutorialHint.BuyMoreKey);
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
        var shovels = Grid.Shovels.Count;
        base.OnBuyShovelButtonClick();
        if (Grid.Shovels.Count > shovels)
        {
            _storage.SetInt(DataNames.IsBuyHintComplete, 1);
        }

        CompleteTutorial();
    }

    private void CompleteTutorial()
    {
        var ui = Ui;
        ui.TutorialCanvas.HandPointer.Hide();
        ui.TutorialCanvas.Hint.Hide();
        ui.MergeMenu.BuyShovelButton.SetActiveOutline(false);
    }
}
