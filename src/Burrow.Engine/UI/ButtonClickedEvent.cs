using Burrow.Engine.Diagnostics;

namespace Burrow.Engine.UI;

/// <summary>
/// The listeners of a button's click, called in the order they were added. A listener that throws is logged and the
/// others still run. Listeners added or removed during a click take effect from the next click.
/// </summary>
public sealed class ButtonClickedEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener ?? throw new ArgumentNullException(nameof(listener));

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public int ListenerCount => _listeners?.GetInvocationList().Length ?? 0;

    public void Invoke()
    {
        var snapshot = _listeners;
        if (snapshot is null)
        {
            return;
        }

        foreach (var listener in snapshot.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Log.Error($"button click listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {e.Message}");
            }
        }
    }
}
