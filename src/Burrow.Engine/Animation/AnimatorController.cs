namespace Burrow.Engine.Animation;

/// <summary>
/// An authored state machine that animators play: named states (the first added is the default), transitions on a
/// trigger or at a state's exit time, transitions from any state, and behaviours attached to states. Build it
/// completely, then give it to animators; it becomes read-only once an animator uses it, and may be shared.
/// Transitions from any state are checked before the playing state's own, each list in the order added.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly HashSet<int> _triggers = new();
    private bool _frozen;

    public AnimatorController(string name = "Animator Controller") => Name = name;

    public string Name { get; }

    public int StateCount => _states.Count;

    /// <summary>Index of the state an animator enters first.</summary>
    internal int DefaultState { get; private set; }

    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Adds a state; <paramref name="speed"/> multiplies how fast its clip plays.</summary>
    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(speed >= 0f) || float.IsInfinity(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"state '{name}': speed must be a finite number of at least 0");
        }

        if (IndexOf(Animator.StringToHash(name)) >= 0)
        {
            throw new ArgumentException($"controller '{Name}' already has a state named '{name}' (or one with the same name hash)", nameof(name));
        }

        _states.Add(new AnimatorControllerState(name, clip, speed));
        return this;
    }

    public AnimatorController SetDefaultState(string name)
    {
        EnsureEditable();
        DefaultState = Require(name);
        return this;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public AnimatorController AddTransition(string from, string to, string trigger) => AddTransition(from, to, trigger, null);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once <paramref name="from"/> has played to <paramref name="exitTime"/> (1: its end).</summary>
    public AnimatorController AddExitTransition(string from, string to, float exitTime = 1f) => AddTransition(from, to, null, exitTime);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>; with both a trigger and an exit time, both must hold.</summary>
    public AnimatorController AddTransition(string from, string to, string? trigger, float? exitTime)
    {
        EnsureEditable();
        var source = Require(from);
        _states[source].Transitions.Add(MakeTransition(to, trigger, exitTime, true));
        return this;
    }

    /// <summary>From whatever state plays to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public AnimatorController AddAnyStateTransition(string to, string trigger, bool canTransitionToSelf = true)
    {
        EnsureEditable();
        _anyState.Add(MakeTransition(to, trigger, null, canTransitionToSelf));
        return this;
    }

    /// <summary>Attaches a behaviour type to a state; each animator makes its own instance.</summary>
    public AnimatorController AddBehaviour<T>(string state)
        where T : StateMachineBehaviour, new() => AddBehaviour(state, static () => new T());

    public AnimatorController AddBehaviour(string state, Func<StateMachineBehaviour> create)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(create);
        _states[Require(state)].Behaviours.Add(create);
        return this;
    }

    public bool HasTrigger(int hash) => _triggers.Contains(hash);

    internal AnimatorControllerState StateAt(int index) => _states[index];

    /// <summary>The index of the state with this name hash, or -1.</summary>
    internal int IndexOf(int hash)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Hash == hash)
            {
                return i;
            }
        }

        return -1;
    }

    internal void Freeze() => _frozen = true;

    private AnimatorTransition MakeTransition(string to, string? trigger, float? exitTime, bool canTransitionToSelf)
    {
        var target = Require(to);
        if (trigger is null && exitTime is null)
        {
            throw new ArgumentException($"controller '{Name}': a transition to '{to}' needs a trigger, an exit time or both");
        }

        if (exitTime is { } e && (!(e >= 0f) || float.IsInfinity(e)))
        {
            throw new ArgumentOutOfRangeException(nameof(exitTime), e, $"controller '{Name}': the exit time of a transition to '{to}' must be a finite number of at least 0");
        }

        int? triggerHash = null;
        if (trigger is not null)
        {
            ArgumentException.ThrowIfNullOrEmpty(trigger);
            triggerHash = Animator.StringToHash(trigger);
            _triggers.Add(triggerHash.Value);
        }

        return new AnimatorTransition(target, triggerHash, exitTime, canTransitionToSelf);
    }

    private int Require(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var index = IndexOf(Animator.StringToHash(name));
        return index >= 0 ? index : throw new ArgumentException($"controller '{Name}' has no state named '{name}'", nameof(name));
    }

    private void EnsureEditable()
    {
        if (_frozen)
        {
            throw new InvalidOperationException($"controller '{Name}' is in use by an animator and can no longer change");
        }
    }
}
