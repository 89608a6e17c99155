using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Objects;

namespace Burrow.Game;

/// <summary>
/// Base of components of which one lives at a time. When one is created while another lives, the newcomer's whole
/// object is destroyed and its <see cref="OnCreated"/> does not run; otherwise it takes the slot and
/// <see cref="OnCreated"/> runs. The slot empties when its instance is destroyed. The slot belongs to the engine run
/// (the runtime current on the thread), so two runs side by side each have their one instance.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    /// <summary>
    /// The live instance; when there is none an error is logged and null returned. Kept for the callers the game's data
    /// model names (the game-speed switch, the analytics controllers); other parts are handed what they need.
    /// </summary>
    public static T Instance
    {
        get
        {
            var instance = Live;
            if (instance is null)
            {
                Log.Error(typeof(T).FullName + "  не найден!!!");
            }

            return instance!;
        }
    }

    /// <summary>The live instance or null, without the error of <see cref="Instance"/>.</summary>
    protected static T? Current => Live;

    private static T? Live => Runtime.HasCurrent ? Runtime.Current.Slots.Get<T>() : null;

    protected sealed override void Awake()
    {
        var live = Runtime.Slots.Get<T>();
        if (live is not null && !live.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }

        Runtime.Slots.Set(GetComponent<T>());
        OnCreated();
    }

    /// <summary>Runs once the component has taken the slot, when it is created.</summary>
    protected virtual void OnCreated()
    {
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Runtime.Slots.Get<T>(), this))
        {
            Runtime.Slots.Set<T>(null);
        }
    }
}
