namespace Burrow.Engine.Hosting;

/// <summary>
/// Whether the application is in the background (window minimised or unfocused). The host reports changes between
/// frames; listeners hear each change once, in subscription order.
/// </summary>
public sealed class ApplicationFocus
{
    public bool InBackground { get; private set; }

    /// <summary>Raised with true when the application moved to the background, false when it came back.</summary>
    public event Action<bool>? InBackgroundChanged;

    public void SetInBackground(bool inBackground)
    {
        if (InBackground == inBackground)
        {
            return;
        }

        InBackground = inBackground;
        InBackgroundChanged?.Invoke(inBackground);
    }
}
