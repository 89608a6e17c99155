using System.Numerics;

namespace Burrow.Engine.Objects;

/// <summary>
/// A named object in a scene: a transform, an ordered list of components and an active flag.
/// It is active in the hierarchy when it and every parent are active. Destruction is deferred to the end of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object in the current runtime's active scene (or the scene being built).</summary>
    public GameObject(string name = "GameObject")
        : this(Runtime.Current, name)
    {
    }

    public GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        ShownFrame = runtime.Clock.FrameCount;
        runtime.Register(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>Render and raycast layer (0 = default).</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The frame in which the object was created or last became active in the hierarchy.</summary>
    public long ShownFrame { get; private set; }

    /// <summary>Objects marked so stay when another scene replaces the current one (roots only).</summary>
    public bool SurvivesSceneChange { get; internal set; }

    /// <summary>The template path this object was copied from, or null.</summary>
    public string? TemplatePath { get; internal set; }

    /// <summary>Id of the scene load that created this object; survivors keep theirs.</summary>
    public int SceneGeneration { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    internal List<Component> ComponentList => _components;

    /// <summary>The canvas on this object, kept here so interface changes find their canvas without a search.</summary>
    internal UI.Canvas? CanvasComponent { get; set; }

    /// <summary>Counts additions and removals of components, so lookups cached against it know when to look again.</summary>
    internal int ComponentVersion { get; private set; }

    public T AddComponent<T>()
        where T : Component, new() => (T)Add(new T());

    /// <summary>
    /// Adds a component whose type is known only at run time (named by content); the type is a concrete
    /// <see cref="Component"/> with a public constructor without arguments.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"'{type.Name}' is no concrete component with a constructor without arguments", nameof(type));
        }

        return Add((Component)Activator.CreateInstance(type)!);
    }

    private Component Add(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        ComponentVersion++;
        Runtime.Lifecycle.OnComponentAdded(component);
        if (component.AffectsLayout)
        {
            Runtime.Ui?.InvalidateAround(this);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Activates or deactivates this object; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActiveInHierarchy();
        Runtime.Ui?.Invalidate(this);
    }

    /// <summary>Creates a child object at the given local position.</summary>
    public GameObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = new GameObject(Runtime, name);
        child.Transform.SetParent(Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        ComponentVersion++;
        if (component.AffectsLayout)
        {
            Runtime.Ui?.InvalidateAround(this);
        }
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (wasActive != ComputeActiveInHierarchy())
        {
            RefreshActiveInHierarchy();
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (now)
        {
            ShownFrame = Runtime.Clock.FrameCount;
        }

        Runtime.Lifecycle.OnActiveChanged(this, now);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
        }
    }

    private bool ComputeActiveInHierarchy() => _activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
}
