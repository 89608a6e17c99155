using Burrow.Engine;
using Burrow.Engine.Timing;

namespace Burrow.Game.Input;

/// <summary>
/// The actions the player asked for this frame, from the keys the run's keyboard saw (by <see cref="KeyBindings"/>)
/// and from whatever a host feeds in by action (the desktop program's gamepad). Read in the input phase right after the
/// keyboard, so that every behaviour's update sees the same actions until the next frame.
/// </summary>
public sealed class PlayerActions : IFrameSystem
{
    private readonly bool[] _pressed = new bool[KeyBindings.ActionCount];
    private readonly Queue<PlayerAction> _queued = new();
    private Runtime? _runtime;

    /// <summary>Whether any action was asked for this frame.</summary>
    public bool Any { get; private set; }

    /// <summary>The run's actions, reading its keyboard from the first frame after the first call.</summary>
    public static PlayerActions Of(Runtime runtime)
    {
        var actions = runtime.Service<PlayerActions>();
        if (actions._runtime is null)
        {
            actions._runtime = runtime;
            runtime.AddSystem(FramePhase.Input, actions);
        }

        return actions;
    }

    /// <summary>Queues <paramref name="action"/> for the next frame, as a key press is.</summary>
    public void Press(PlayerAction action) => _queued.Enqueue(action);

    public bool WasPressed(PlayerAction action) => _pressed[(int)action];

    public void Tick(Clock clock)
    {
        Array.Clear(_pressed);
        Any = false;
        var keyboard = _runtime!.Keyboard;
        for (var i = 0; i < _pressed.Length; i++)
        {
            var keys = KeyBindings.Of((PlayerAction)i);
            for (var k = 0; k < keys.Length; k++)
            {
                _pressed[i] |= keyboard.WasPressedThisFrame(keys[k]);
            }
        }

        while (_queued.TryDequeue(out var action))
        {
            _pressed[(int)action] = true;
        }

        for (var i = 0; i < _pressed.Length; i++)
        {
            Any |= _pressed[i];
        }
    }
}
