using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;

namespace Burrow.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Each frame, after the every-frame callbacks (scaled time
/// unless <see cref="UnscaledTime"/>), it: enters the default state if it has not entered one yet (or the state asked
/// for by <see cref="Play(string)"/>); advances the state's time; takes at most one transition (any-state transitions
/// first, then the state's own, in the order authored), reporting the exit of the old state and then the entry of the
/// new one to their <see cref="StateMachineBehaviour"/>s; and poses the object with the playing state's clip.
/// Triggers stay set until a transition uses them or they are reset. Deactivating the object stops the animator;
/// when it is active again it starts over from the default state with no trigger set.
/// </summary>
public sealed class Animator : Behaviour
{
    private const uint FnvOffset = 2166136261u;
    private const uint FnvPrime = 16777619u;

    private readonly List<int> _triggers = new();
    private AnimatorController? _controller;
    private List<StateMachineBehaviour>[] _behaviours = Array.Empty<List<StateMachineBehaviour>>();
    private int _current = -1;
    private int _pendingPlay = -1;
    private float _time;
    private bool _faulted;

    /// <summary>The controller played; setting one starts it over from its default state at the next update.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            value?.Freeze();
            _behaviours = new List<StateMachineBehaviour>[value?.StateCount ?? 0];
            for (var i = 0; i < _behaviours.Length; i++)
            {
                var factories = value!.StateAt(i).Behaviours;
                _behaviours[i] = new List<StateMachineBehaviour>(factories.Count);
                for (var j = 0; j < factories.Count; j++)
                {
                    _behaviours[i].Add(factories[j]());
                }
            }

            StartOver();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>With true the animator plays in real time, unaffected by the time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Name hash of the playing state, or 0 before the first state is entered.</summary>
    public int CurrentStateHash => _current >= 0 ? _controller!.StateAt(_current).Hash : 0;

    public string? CurrentStateName => _current >= 0 ? _controller!.StateAt(_current).Name : null;

    internal int SystemSlot { get; set; } = -1;

    /// <summary>The stable hash of a state or trigger name: 32-bit FNV-1a of its UTF-8 bytes.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = FnvOffset;
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var n = rune.EncodeToUtf8(utf8);
            for (var i = 0; i < n; i++)
            {
                hash = unchecked((hash ^ utf8[i]) * FnvPrime);
            }
        }

        return unchecked((int)hash);
    }

    public AnimatorStateInfo GetCurrentStateInfo() => _current >= 0 ? InfoOf(_current) : default;

    /// <summary>Sets a trigger of the controller; a name the controller has no transition for is reported and ignored.</summary>
    public void SetTrigger(string name)
    {
        var hash = StringToHash(name);
        if (_controller is not null && !_controller.HasTrigger(hash))
        {
            Log.Warning($"animator of '{GameObject.Name}': controller '{_controller.Name}' has no trigger '{name}'");
            return;
        }

        SetTrigger(hash);
    }

    public void SetTrigger(int hash)
    {
        if (_controller is null || !_controller.HasTrigger(hash))
        {
            Log.Warning($"animator of '{GameObject.Name}' has no trigger with hash {hash}");
            return;
        }

        if (!_triggers.Contains(hash))
        {
            _triggers.Add(hash);
        }
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int hash) => _triggers.Remove(hash);

    public bool IsTriggerSet(int hash) => _triggers.Contains(hash);

    /// <summary>Switches to the named state at the next update, from its start, reporting the exit and the entry.</summary>
    public void Play(string stateName) => Play(StringToHash(stateName));

    public void Play(int stateHash)
    {
        var index = _controller?.IndexOf(stateHash) ?? -1;
        if (index < 0)
        {
            Log.Warning($"animator of '{GameObject.Name}' has no state with hash {stateHash}");
            return;
        }

        _pendingPlay = index;
    }

    protected internal override void OnEnable()
    {
        StartOver();
        Runtime.Animators.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Animators.Remove(this);

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (_controller is null || _controller.StateCount == 0 || _faulted)
        {
            return;
        }

        if (_current < 0 || _pendingPlay >= 0)
        {
            var first = _pendingPlay >= 0 ? _pendingPlay : _controller.DefaultState;
            _pendingPlay = -1;
            if (!ChangeState(first, 0f))
            {
                return;
            }
        }

        var state = _controller.StateAt(_current);
        _time += (UnscaledTime ? unscaledDeltaTime : deltaTime) * Speed * state.Speed;
        var transition = FindTransition(state);
        if (transition is not null)
        {
            // A timed transition hands its overshoot to the next state, so chains of timed states keep their rhythm.
            var carry = transition.HasExitTime ? Math.Max(0f, _time - (transition.ExitTime * state.Length)) : 0f;
            if (!ChangeState(transition.To, carry))
            {
                return;
            }
        }

        Pose();
    }

    private AnimatorTransition? FindTransition(AnimatorControllerState state)
    {
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if ((any[i].CanTransitionToSelf || any[i].To != _current) && TryTake(any[i], state))
            {
                return any[i];
            }
        }

        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (TryTake(own[i], state))
            {
                return own[i];
            }
        }

        return null;
    }

    private bool TryTake(AnimatorTransition transition, AnimatorControllerState state)
    {
        if (transition.HasExitTime && state.Length > 0f && _time < transition.ExitTime * state.Length)
        {
            return false;
        }

        if (transition.HasTrigger)
        {
            var at = _triggers.IndexOf(transition.TriggerHash);
            if (at < 0)
            {
                return false;
            }

            _triggers.RemoveAt(at);
        }

        return true;
    }

    /// <summary>Leaves the playing state and enters <paramref name="to"/>; false if a report stopped the animator.</summary>
    private bool ChangeState(int to, float time)
    {
        if (_current >= 0)
        {
            Report(_current, entering: false);
            if (!IsActiveAndEnabled || _faulted)
            {
                return false;
            }
        }

        _current = to;
        _time = time;
        Report(to, entering: true);
        return IsActiveAndEnabled && !_faulted;
    }

    private void Report(int state, bool entering)
    {
        var list = _behaviours[state];
        var info = InfoOf(state);
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                if (entering)
                {
                    list[i].OnStateEnter(this, info);
                }
                else
                {
                    list[i].OnStateExit(this, info);
                }
            }
            catch (Exception e)
            {
                Log.Error($"animator of '{GameObject.Name}': {list[i].GetType().Name} failed on {(entering ? "entering" : "leaving")} '{_controller!.StateAt(state).Name}': {e}");
            }
        }
    }

    private void Pose()
    {
        var state = _controller!.StateAt(_current);
        if (state.Clip is null)
        {
            return;
        }

        try
        {
            state.Clip.Sample(Transform, ClipTime(state));
        }
        catch (Exception e)
        {
            // A broken clip would fail every frame; stop this animator once with one line.
            _faulted = true;
            Log.Error($"animator of '{GameObject.Name}' stopped: the clip of state '{state.Name}' failed: {e.Message}");
        }
    }

    private float ClipTime(AnimatorControllerState state)
    {
        var n = NormalizedTime(state);
        return state.Clip!.Loop ? n - MathF.Floor(n) : Math.Min(n, 1f);
    }

    private float NormalizedTime(AnimatorControllerState state) => state.Length > 0f ? _time / state.Length : 1f;

    private AnimatorStateInfo InfoOf(int index)
    {
        var state = _controller!.StateAt(index);
        var normalized = index == _current ? NormalizedTime(state) : 1f;
        return new AnimatorStateInfo(state.Hash, normalized, state.Length, state.Clip?.Loop ?? false);
    }

    private void StartOver()
    {
        _current = -1;
        _pendingPlay = -1;
        _time = 0f;
        _faulted = false;
        _triggers.Clear();
    }
}
