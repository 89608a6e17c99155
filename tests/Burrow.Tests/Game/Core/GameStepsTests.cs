using Burrow.Game;
using Burrow.Game.Core;

namespace Burrow.Tests.Game.Core;

/// <summary>
/// The steps the game's slices declare for the states above them: the machine resolves a step to the one state that
/// implements it only when the step is entered, so a step no state or two states implement would fail in play, on
/// whichever path enters it (a skip, a rare win), and only then.
/// </summary>
public class GameStepsTests
{
    private static readonly Type[] KernelStates = [typeof(IExitableState), typeof(IState), typeof(IPayloadedState<>)];

    [Fact]
    public void EveryStepTheGameDeclaresIsImplementedByExactlyOneState()
    {
        var types = typeof(GameRunner).Assembly.GetTypes();
        var steps = types.Where(t => t.IsInterface && typeof(IExitableState).IsAssignableFrom(t) && !IsKernelState(t)).ToList();
        Assert.NotEmpty(steps);
        var wrong = steps
            .Select(step => (Step: step, States: types.Where(t => t.IsClass && !t.IsAbstract && step.IsAssignableFrom(t)).Select(t => t.Name).ToList()))
            .Where(s => s.States.Count != 1)
            .Select(s => $"{s.Step.Name}: [{string.Join(", ", s.States)}]")
            .ToList();
        Assert.True(wrong.Count == 0, "steps without exactly one state: " + string.Join("; ", wrong));
    }

    private static bool IsKernelState(Type type) =>
        Array.IndexOf(KernelStates, type.IsGenericType ? type.GetGenericTypeDefinition() : type) >= 0;
}
