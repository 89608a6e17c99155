/*
 * Drives the state machine with small states that write their entries and exits to one shared log,
 * and compares that log with the expected order. Build gives a machine with one state of each
 * kind, and OnEnter lets a test act from inside a state's entry. States are entered by their own
 * type or by an interface they implement. xUnit creates the class anew for each test, so every log
 * starts empty.
 */
using Burrow.Game;

namespace Burrow.Tests.Game.Core;

public class GameStateMachineTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void EnteringTheActiveStateExitsItThenEntersTheSameObjectAgain()
    {
        var (machine, a, _, _) = Build();
        machine.Enter<StateA>();
        // Cleared after the first entry, so the 1 expected below counts the second entry alone;
        // without this it would be 2.
        a.Visits = 0;
        machine.Enter<StateA>();
        Assert.Equal(new[] { "A.Enter", "A.Exit", "A.Enter" }, _log);
        Assert.Same(a, machine.ActiveState);
        Assert.Equal(1, a.Visits);
    }

    [Fact]
    public void AStateCanEnterAnotherFromInsideItsOwnEnter()
    {
        var (machine, a, b, _) = Build();
        // The calls nest: B is entered while A's Enter is still running. A.Exit appears in the log
        // only because the machine already treats A as active before calling its Enter.
        a.OnEnter = () => machine.Enter<StateB>();
        b.OnEnter = () => machine.Enter<PayloadState, int>(7);
        machine.Enter<StateA>();
        Assert.Equal(new[] { "A.Enter", "A.Exit", "B.Enter", "B.Exit", "P.Enter(7)" }, _log);
        Assert.IsType<PayloadState>(machine.ActiveState);
    }

    [Fact]
    public void EnteringAnUnknownStateFailsAfterTheActiveStateHasExited()
    {
        var (machine, _, _, _) = Build();
        machine.Enter<StateA>();
        // The active state is exited before the new one is looked up, so a failed entry still
        // leaves A exited.
        Assert.Throws<KeyNotFoundException>(() => machine.Enter<Unregistered>());
        Assert.Equal(new[] { "A.Enter", "A.Exit" }, _log);
    }

    [Fact]
    public void TwoStatesOfOneTypeAreRefused()
    {
        Assert.Throws<InvalidOperationException>(() => new GameStateMachine(_ => [new StateA(_log), new StateA(_log)]));
    }

    [Fact]
    public void AStepInterfaceEntersTheOneStateImplementingIt()
    {
        var (machine, _, b, p) = Build();
        // Nothing is active yet, so the log opens with an entry and no exit.
        machine.Enter<IStepToB>();
        machine.Enter<IStepToP, int>(3);
        Assert.Equal(new[] { "B.Enter", "B.Exit", "P.Enter(3)" }, _log);
        Assert.Same(p, machine.ActiveState);
        Assert.Equal(1, b.Visits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStepNoStateOrTwoStatesImplementFailsAfterTheActiveStateHasExited(bool twoImplementers)
    {
        // One set of states serves both cases: StateB and OtherB both implement IStepToB, while
        // none implements IStepToP. Two candidates give InvalidOperationException, none gives
        // KeyNotFoundException.
        var machine = new GameStateMachine(_ => [new StateA(_log), new StateB(_log), new OtherB(_log)]);
        machine.Enter<StateA>();
        if (twoImplementers)
        {
            Assert.Throws<InvalidOperationException>(() => machine.Enter<IStepToB>());
        }
        else
        {
            Assert.Throws<KeyNotFoundException>(() => machine.Enter<IStepToP, int>(1));
        }

        Assert.Equal(new[] { "A.Enter", "A.Exit" }, _log);
    }

    private interface IStepToB : IState;

    private interface IStepToP : IPayloadedState<int>;

    private (GameStateMachine Machine, StateA A, StateB B, PayloadState P) Build()
    {
        var a = new StateA(_log);
        var b = new StateB(_log);
        var p = new PayloadState(_log);
        return (new GameStateMachine(_ => [a, b, p]), a, b, p);
    }

    private abstract class Recording(List<string> log, string name) : IState
    {
        public Action? OnEnter { get; set; }

        public int Visits { get; set; }

        public void Enter()
        {
            Visits++;
            // Logged before OnEnter runs, so that in a nested entry this state's line comes ahead
            // of those of the state it enters.
            log.Add(name + ".Enter");
            OnEnter?.Invoke();
        }

        public void Exit() => log.Add(name + ".Exit");
    }

    private sealed class StateA(List<string> log) : Recording(log, "A");

    private sealed class StateB(List<string> log) : Recording(log, "B"), IStepToB;

    private sealed class OtherB(List<string> log) : Recording(log, "O"), IStepToB;

    /// <summary>
    /// Never handed to a machine, so entering it is the unknown-state case.
    /// </summary>
    private sealed class Unregistered(List<string> log) : Recording(log, "U");

    private sealed class PayloadState(List<string> log) : IStepToP
    {
        public void Enter(int payload) => log.Add($"P.Enter({payload})");

        public void Exit() => log.Add("P.Exit");
    }
}
