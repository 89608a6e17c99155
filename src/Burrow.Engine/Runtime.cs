using Burrow.Engine.Animation;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Routines;
using Burrow.Engine.Scenes;
using Burrow.Engine.Storage;
using Burrow.Engine.Templates;
using Burrow.Engine.Timing;
using Burrow.Engine.Tweening;

namespace Burrow.Engine;

/// <summary>
/// One running engine: its objects, clock, scenes, templates, routines, input and systems.
/// <see cref="Tick"/> runs one frame in this order: the frame observer (a replay's recorder or player); first runs of
/// new behaviours; physics steps (each: every-step callbacks, then the fixed-step systems: the physics world and its
/// trigger callbacks); the input systems; every-frame callbacks; after-update systems; routines; after-routine systems
/// (tweens); late callbacks; after-late systems; end-of-frame routines; deferred destroys; scene-load steps. Drawing is the host's business after <see cref="Tick"/>.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private readonly List<IFrameSystem>[] _frameSystems;
    private readonly Dictionary<Type, object> _systemsByType = new();
    private readonly Dictionary<Type, object> _services = new();
    private ErrorTally _errors = new();
    private double _accumulator;
    private bool _objectsDirty;

    public Runtime(int seed = 0)
    {
        _frameSystems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _frameSystems.Length; i++)
        {
            _frameSystems[i] = new List<IFrameSystem>();
        }

        Random = new GameRandom(seed);
        Focus = new Hosting.ApplicationFocus(FlushSettings);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        AddFixedStepSystem(Physics);
        AddSystem(FramePhase.Input, Keyboard);
        EventSystem = new EventSystem(this);
        AddSystem(FramePhase.Input, EventSystem);
        Animators = new AnimatorSystem();
        AddSystem(FramePhase.AfterUpdate, Animators);
        Tweens = new TweenManager(seed);
        AddSystem(FramePhase.AfterRoutines, Tweens);
        MakeCurrent();
    }

    /// <summary>The runtime of this thread: the one created or ticked last on it.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no engine runtime on this thread");

    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; } = new();

    /// <summary>This run's values of what the game reaches statically (see <see cref="RunSlots"/>).</summary>
    public RunSlots Slots { get; } = new();

    /// <summary>Calls behaviours back under one error policy (rethrow by default; the game logs and disables).</summary>
    public BehaviourCallbacks Callbacks { get; } = new();

    public GameRandom Random { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>Plays the animators of active objects, after the every-frame callbacks.</summary>
    public AnimatorSystem Animators { get; }

    /// <summary>Plays tweens and sequences, after the routines.</summary>
    public TweenManager Tweens { get; }

    public PointerInput Pointer { get; } = new();

    /// <summary>Key presses, fed like <see cref="Pointer"/>; the frame's presses are readable from the input phase on.</summary>
    public KeyboardInput Keyboard { get; } = new();

    /// <summary>Rigid bodies, colliders, triggers and ray casts; the first fixed-step system.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Routes <see cref="Pointer"/> to UI elements and 3D objects in <see cref="FramePhase.Input"/>.</summary>
    public EventSystem EventSystem { get; }

    public Rendering.Screen Screen { get; } = new();

    /// <summary>The cameras, mesh renderers and particle systems that are active and enabled: what the window draws.</summary>
    public Rendering.RenderRegistry RenderRegistry { get; } = new();

    /// <summary>The sky the desktop backend paints behind the scene; the game sets it per level.</summary>
    public Rendering.Sky Sky { get; set; } = Rendering.Sky.Default;

    /// <summary>Background and foreground notifications from the host.</summary>
    public Hosting.ApplicationFocus Focus { get; }

    /// <summary>The persistent key-value store the game saves to: in memory unless the host gives it a file store.</summary>
    public ISettingsStore Settings { get; set; } = new MemorySettingsStore();

    /// <summary>The wall clock saved times are written and read on; tests turn it to days later.</summary>
    public TimeProvider LocalTime { get; set; } = TimeProvider.System;

    /// <summary>
    /// The error lines logged on this runtime's thread (and by the tasks started from it). A host may hand in the tally
    /// that already counted its start-up, so a run reports all of its errors.
    /// </summary>
    public ErrorTally Errors
    {
        get => _errors;
        set
        {
            _errors = value;
            Log.CountErrorsIn(value);
        }
    }

    /// <summary>Told at the start of every frame (a replay's recorder or player); null: nobody.</summary>
    public IFrameStartObserver? FrameObserver { get; set; }

    /// <summary>Set once the application was asked to quit (quit callbacks already ran).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the game stopped itself (<see cref="Stop"/>), or null while it runs or after a plain quit.</summary>
    public string? StopReason { get; private set; }

    /// <summary>The interface system once one exists (see <see cref="UI.UiSystem.For"/>); told of changes to lay out again.</summary>
    internal UI.UiSystem? Ui { get; set; }

    /// <summary>Live objects in creation order (destroyed ones leave at the end of the frame).</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    public void MakeCurrent()
    {
        _current = this;
        Log.CountErrorsIn(_errors);
    }

    /// <summary>Adds an engine facility ticked once per frame at <paramref name="phase"/>, in the order added.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        _frameSystems[(int)phase].Add(system);
        _systemsByType[system.GetType()] = system;
    }

    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        _fixedSystems.Add(system);
        _systemsByType[system.GetType()] = system;
    }

    /// <summary>The system of exactly this type added earlier, or null.</summary>
    public T? GetSystem<T>()
        where T : class => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// This run's one object of type <typeparamref name="T"/>, created on first use: state that belongs to one run of
    /// the game (its launch switches, what its templates register) rather than to the process, so that two runtimes,
    /// such as two tests side by side, never share it.
    /// </summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!_services.TryGetValue(typeof(T), out var service))
        {
            service = new T();
            _services[typeof(T)] = service;
        }

        return (T)service;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        MakeCurrent();
        FrameObserver?.FrameStarting(this, unscaledDeltaTime);
        Clock.BeginFrame(Math.Max(0f, unscaledDeltaTime));
        Lifecycle.RunPendingStarts();
        RunPhysicsSteps();
        TickSystems(FramePhase.Input);
        Lifecycle.RunPendingStarts();
        RunUpdates(Lifecycle.Updaters, UpdateKind.Update);
        TickSystems(FramePhase.AfterUpdate);
        Routines.Tick(RoutineTiming.Normal);
        TickSystems(FramePhase.AfterRoutines);
        RunUpdates(Lifecycle.LateUpdaters, UpdateKind.Late);
        TickSystems(FramePhase.AfterLateUpdate);
        Routines.Tick(RoutineTiming.EndOfFrame);
        ProcessDestroys();
        Scenes.AdvanceLoad();
        ProcessDestroys();
    }

    /// <summary>Requests destruction of an object and its children at the end of the current frame.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (gameObject.DestroyRequested || gameObject.IsDestroyed)
        {
            return;
        }

        gameObject.DestroyRequested = true;
        _pendingDestroy.Add(gameObject);
    }

    public void Destroy(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("a transform cannot be removed from its object; destroy the object");
        }

        if (!component.IsDestroyed && !_pendingComponentDestroy.Contains(component))
        {
            _pendingComponentDestroy.Add(component);
        }
    }

    /// <summary>Destroys at once, skipping the end-of-frame deferral. For scene unloading and hosts shutting down.</summary>
    public void DestroyImmediate(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        for (var i = gameObject.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyImmediate(gameObject.Transform.GetChild(i).GameObject);
        }

        var components = gameObject.ComponentList;
        gameObject.IsDestroyed = true;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                if (!b.IsDestroyed)
                {
                    Lifecycle.Destroy(b);
                }
            }
            else
            {
                components[i].IsDestroyed = true;
                components[i].OnDestroyedInternal();
            }
        }

        Routines.StopAllOn(gameObject);
        gameObject.Transform.DetachFromParentForDestroy();
        _objectsDirty = true;
    }

    /// <summary>The first live component of type T on an active object, in creation order, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }

            var c = go.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
            {
                go.GetComponents(results);
            }
        }
    }

    /// <summary>Marks a root object to stay when another scene replaces the current one.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.GameObject.SurvivesSceneChange = true;
    }

    /// <summary>
    /// Quits because the game cannot go on (a level that cannot be built): the quit callbacks run as for a close, and
    /// the host ends with <paramref name="reason"/>, one line, as its error.
    /// </summary>
    public void Stop(string reason)
    {
        StopReason ??= reason;
        Quit();
    }

    /// <summary>
    /// Runs the quit callbacks of every live behaviour once, then waits until the settings store has what they saved
    /// on disk; the host then stops its loop.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        var all = Lifecycle.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (!all[i].IsDestroyed && all[i].Awoken)
            {
                Callbacks.OnApplicationQuit(all[i]);
            }
        }

        FlushSettings();
    }

    private void FlushSettings() => Settings.Flush();

    internal void Register(GameObject gameObject)
    {
        gameObject.SceneGeneration = Scenes.Generation;
        _objects.Add(gameObject);
    }

    private void RunUpdates(BehaviourList list, UpdateKind kind)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsActiveAndEnabled)
            {
                continue;
            }

            switch (kind)
            {
                case UpdateKind.Update:
                    Callbacks.Update(b);
                    break;
                case UpdateKind.Fixed:
                    Callbacks.FixedUpdate(b);
                    break;
                default:
                    Callbacks.LateUpdate(b);
                    break;
            }
        }
    }

    private void RunPhysicsSteps()
    {
        _accumulator += Clock.FrameDeltaTime;
        var steps = 0;
        const double epsilon = 1e-7;
        while (_accumulator + epsilon >= Clock.FixedDeltaTime)
        {
            if (steps == Clock.MaxStepsPerFrame)
            {
                // A long frame must not make the next frames longer still: drop the debt.
                _accumulator = 0;
                break;
            }

            _accumulator -= Clock.FixedDeltaTime;
            steps++;
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunPendingStarts();
                RunUpdates(Lifecycle.FixedUpdaters, UpdateKind.Fixed);
                for (var i = 0; i < _fixedSystems.Count; i++)
                {
                    _fixedSystems[i].Step(Clock.FixedDeltaTime);
                }
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
    }

    private void TickSystems(FramePhase phase)
    {
        var systems = _frameSystems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Tick(Clock);
        }
    }

    private void ProcessDestroys()
    {
        // Destroy handlers may request more destruction; keep going until the frame is settled.
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            for (var i = 0; i < _pendingComponentDestroy.Count; i++)
            {
                var c = _pendingComponentDestroy[i];
                if (c.IsDestroyed)
                {
                    continue;
                }

                if (c is Behaviour b)
                {
                    Lifecycle.Destroy(b);
                }
                else
                {
                    c.IsDestroyed = true;
                    c.OnDestroyedInternal();
                }

                c.GameObject.RemoveComponent(c);
            }

            _pendingComponentDestroy.Clear();
            for (var i = 0; i < _pendingDestroy.Count; i++)
            {
                DestroyImmediate(_pendingDestroy[i]);
            }

            _pendingDestroy.Clear();
        }

        if (_objectsDirty)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _objectsDirty = false;
        }

        Lifecycle.Compact();
    }

    private enum UpdateKind
    {
        Update,
        Fixed,
        Late,
    }
}
