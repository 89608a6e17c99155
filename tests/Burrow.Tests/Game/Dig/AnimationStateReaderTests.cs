/*
 * Checks how the chest and golem animators translate a state-name hash into an AnimatorState. A
 * row names an animator and a state; the test builds that component, calls EnteredState and
 * ExitedState directly, and records what the two events carry.
 */
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.Dig;

namespace Burrow.Tests.Game.Dig;

public sealed class AnimationStateReaderTests
{
    /// <summary>
    /// The same name can differ by animator: "Idle" is known to the golem but not to the chest.
    /// Names must match exactly, so "Take Damage" is found and "TakeDamage" is not.
    /// </summary>
    public static TheoryData<string, string, AnimatorState> States => new()
    {
        { nameof(FinisherChestAnimator), "ChestIdle", AnimatorState.Idle },
        { nameof(FinisherChestAnimator), "ChestHit", AnimatorState.Hit },
        { nameof(FinisherChestAnimator), "ChestOpen", AnimatorState.Open },
        { nameof(FinisherChestAnimator), "Idle", AnimatorState.Unknown },
        { nameof(GolemAnimator), "Idle", AnimatorState.Idle },
        { nameof(GolemAnimator), "Take Damage", AnimatorState.TakeDamage },
        { nameof(GolemAnimator), "TakeDamage", AnimatorState.Unknown },
        { nameof(GolemAnimator), "Die", AnimatorState.Die },
        { nameof(GolemAnimator), "ChestOpen", AnimatorState.Unknown },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void An_animator_reports_each_state_it_enters_and_leaves_by_its_name(string animator, string stateName, AnimatorState expected)
    {
        var runtime = new Runtime();
        runtime.Lifecycle.BeginBuild();
        var go = new GameObject(runtime, animator);
        AnimationStateReader reader = animator == nameof(GolemAnimator) ? go.AddComponent<GolemAnimator>() : go.AddComponent<FinisherChestAnimator>();
        runtime.Lifecycle.EndBuild();
        var entered = new List<AnimatorState>();
        var exited = new List<AnimatorState>();
        reader.StateEntered += entered.Add;
        reader.StateExited += exited.Add;
        var hash = Burrow.Engine.Animation.Animator.StringToHash(stateName);

        // State is read between the two calls, while the state is still entered. An unrecognised
        // hash raises both events too, carrying Unknown.
        reader.EnteredState(hash);
        Assert.Equal(expected, reader.State);
        reader.ExitedState(hash);

        Assert.Equal([expected], entered);
        Assert.Equal([expected], exited);
    }
}
