using Burrow.Engine.Diagnostics;

namespace Burrow.Game.Rewards.Ads;

/// <summary>
/// An event without arguments whose listeners are added one by one and removed all at once. Removing them all from
/// inside a listener also stops the listeners of the same raise that have not run yet: a request's completion takes
/// every other listener off, so no second reward is granted for one advertisement.
/// </summary>
public sealed class RewardEvent
{
    private readonly List<Action> _listeners = new();
    private int _generation;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _generation++;
    }

    /// <summary>Calls the listeners in the order they were added; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        var generation = _generation;
        var count = _listeners.Count;
        for (var i = 0; i < count && generation == _generation && i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"reward listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {e.Message}");
            }
        }
    }
}
