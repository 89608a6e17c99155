/*
 * Moves behaviours through Awake, OnEnable, Start, OnDisable and OnDestroy, with the Awoken,
 * EnabledCalled and Started flags on the behaviour recording how far it has come. GameObject
 * reports added components and active changes; they wake a behaviour at once, or queue it while a
 * build is open until the outermost EndBuild. Enabling queues the first Start for
 * RunPendingStarts. Destroy runs the closing callbacks and only marks the lists, which Compact
 * cleans later.
 */
namespace Burrow.Engine.Objects;

/// <summary>Calls behaviours back at the right moments: creation, activation, first run, destruction.</summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Behaviour> _pendingAwake = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();
    private int _buildDepth;

    internal Lifecycle(Runtime runtime) => _runtime = runtime;

    internal BehaviourList Updaters { get; } = new();

    internal BehaviourList FixedUpdaters { get; } = new();

    internal BehaviourList LateUpdaters { get; } = new();

    internal List<Behaviour> All { get; } = new();

    /// <summary>
    /// While a template or scene is being assembled, creation callbacks wait until the outermost assembly ends,
    /// so that authored values and the placement are set before <see cref="Behaviour.Awake"/> runs.
    /// </summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (_buildDepth == 0)
        {
            throw new InvalidOperationException("EndBuild without BeginBuild");
        }

        // Builds nest: a template built inside a scene takes the depth to 2, its EndBuild returns
        // at 1, and the scene's EndBuild reaches 0 and wakes everything queued by both.
        if (--_buildDepth > 0)
        {
            return;
        }

        // Awake may create more objects; those are appended and handled in the same pass.
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var b = _pendingAwake[i];
            // The depth is already 0 here, so an Awake that adds a component wakes it directly,
            // and one that runs its own build drains this same list; the Awoken test stops a
            // second Awake. Inactive behaviours are dropped from the queue and wake through
            // OnActiveChanged instead.
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy && !b.Awoken)
            {
                AwakeAndEnable(b);
            }
        }

        _pendingAwake.Clear();
    }

    internal bool Building => _buildDepth > 0;

    internal void OnComponentAdded(Component component)
    {
        // Runs before any callback, so a collider has its Id by the time OnEnable adds it to
        // physics.
        component.OnCreatedInternal();
        if (component is not Behaviour b)
        {
            return;
        }

        All.Add(b);
        var mask = CallbackMasks.Of(b.GetType());
        if ((mask & CallbackMask.Update) != 0)
        {
            Updaters.Add(b);
        }

        if ((mask & CallbackMask.FixedUpdate) != 0)
        {
            FixedUpdaters.Add(b);
        }

        if ((mask & CallbackMask.LateUpdate) != 0)
        {
            LateUpdaters.Add(b);
        }

        if (_buildDepth > 0)
        {
            _pendingAwake.Add(b);
        }
        else if (b.GameObject.ActiveInHierarchy)
        {
            AwakeAndEnable(b);
        }
    }

    /// <summary>
    /// GameObject calls this after updating ActiveInHierarchy, which RefreshEnabled reads. The loop
    /// goes by index because callbacks may add components to the list while it runs.
    /// </summary>
    internal void OnActiveChanged(GameObject gameObject, bool active)
    {
        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                if (!b.Awoken)
                {
                    if (_buildDepth == 0)
                    {
                        AwakeAndEnable(b);
                    }
                    else if (!_pendingAwake.Contains(b))
                    {
                        // Woken with the assembly's own behaviours once it ends, like one created during it.
                        _pendingAwake.Add(b);
                    }
                }
                else
                {
                    RefreshEnabled(b);
                }
            }
            else
            {
                Disable(b);
            }
        }

        if (!active)
        {
            _runtime.Routines.StopAllOn(gameObject);
            _runtime.EventSystem.OnDeactivated(gameObject);
        }
    }

    /// <summary>
    /// Compares the wanted state with EnabledCalled, so repeated calls do nothing and OnEnable and
    /// OnDisable alternate.
    /// </summary>
    internal void RefreshEnabled(Behaviour b)
    {
        if (!b.Awoken || b.IsDestroyed)
        {
            return;
        }

        if (b.Enabled && b.GameObject.ActiveInHierarchy)
        {
            if (!b.EnabledCalled)
            {
                // Set before the callback, so an OnEnable that switches its own behaviour off gets
                // a matching OnDisable.
                b.EnabledCalled = true;
                if (!b.Started)
                {
                    _pendingStart.Add(b);
                }

                _runtime.Callbacks.OnEnable(b);
            }
        }
        else
        {
            Disable(b);
        }
    }

    /// <summary>Runs <see cref="Behaviour.Start"/> on every behaviour waiting for its first run.</summary>
    internal void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            // Start may enable further behaviours; they queue for the next loop of this pass.
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var b = _startBatch[i];
                // A behaviour enabled, disabled and enabled again before its first run is queued
                // twice; Started skips the second entry. One that is off now is skipped too, and
                // queues again when next enabled.
                if (!b.Started && b.IsActiveAndEnabled)
                {
                    b.Started = true;
                    _runtime.Callbacks.Start(b);
                }
            }

            _startBatch.Clear();
        }
    }

    internal void Destroy(Behaviour b)
    {
        Disable(b);
        if (b.Awoken)
        {
            _runtime.Callbacks.OnDestroy(b);
        }

        // Set after the callbacks, so GetComponent still finds the behaviour while OnDisable and
        // OnDestroy run.
        b.IsDestroyed = true;
        _runtime.Routines.StopAll(b);
        Updaters.MarkRemoved();
        FixedUpdaters.MarkRemoved();
        LateUpdaters.MarkRemoved();
        AllDirty = true;
    }

    internal bool AllDirty { get; set; }

    /// <summary>
    /// Shifts list entries, so it must not run while a pass is indexing them.
    /// </summary>
    internal void Compact()
    {
        Updaters.Compact();
        FixedUpdaters.Compact();
        LateUpdaters.Compact();
        if (AllDirty)
        {
            All.RemoveAll(static b => b.IsDestroyed);
            AllDirty = false;
        }
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled)
        {
            return;
        }

        b.EnabledCalled = false;
        _runtime.Callbacks.OnDisable(b);
    }

    private void AwakeAndEnable(Behaviour b)
    {
        // Set before Awake, so toggling the object inside Awake goes to RefreshEnabled and does
        // not wake it again.
        b.Awoken = true;
        _runtime.Callbacks.Awake(b);
        // An Awake that destroys its own behaviour or object gets no OnEnable.
        if (!b.IsDestroyed && !b.GameObject.DestroyRequested)
        {
            RefreshEnabled(b);
        }
    }
}
