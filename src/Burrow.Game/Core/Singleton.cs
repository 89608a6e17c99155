using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Core;

/// <summary>
/// Base of components of which one lives at a time. When one is created while another lives, the newcomer's whole
/// object is destroyed and its <see cref="OnCreated"/> does not run; otherwise it takes the slot and
/// <see cref="OnCreated"/> runs. The slot empties when its instance is destroyed.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The live instance; when there is none an error is logged and null returned.</summary>
    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                Log.Error(typeof(T).FullName + "  не найден!!!");
            }

            return _instance!;
        }
    }

    /// <summary>The live instance or null, without the error of <see cref="Instance"/>.</summary>
    protected static T? Current => _instance;

    protected sealed override void Awake()
    {
        // An instance left behind by another engine run is not live: only one of this runtime keeps the slot.
        if (_instance is not null && !_instance.IsDestroyed && _instance.Runtime == Runtime)
        {
            Destroy(GameObject);
            return;
        }

        _instance = GetComponent<T>();
        OnCreated();
    }

    /// <summary>Runs once the component has taken the slot, when it is created.</summary>
    protected virtual void OnCreated()
    {
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
