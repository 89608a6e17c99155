namespace Burrow.Engine.Objects;

/// <summary>
/// A part of a game object. Plain components hold data; <see cref="Behaviour"/> adds the callbacks.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    /// <summary>True once the component or its object has been destroyed (at the end of the frame of the request).</summary>
    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Destroys an object at the end of the current frame.</summary>
    public static void Destroy(GameObject gameObject) => gameObject.Runtime.Destroy(gameObject);

    /// <summary>Removes a component at the end of the current frame.</summary>
    public static void Destroy(Component component) => component.Runtime.Destroy(component);

    /// <summary>Interface parts override this: adding, removing or switching them changes their canvas's layout.</summary>
    internal virtual bool AffectsLayout => false;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Tells the interface that this component's canvas must be laid out again.</summary>
    internal void InvalidateLayout()
    {
        if (_gameObject is not null)
        {
            _gameObject.Runtime.Ui?.Invalidate(_gameObject);
        }
    }

    /// <summary>Runs when the component is created, after its template has set its authored values.</summary>
    internal virtual void OnCreatedInternal()
    {
    }

    internal virtual void OnDestroyedInternal()
    {
    }
}
