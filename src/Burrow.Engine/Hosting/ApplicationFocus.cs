namespace Burrow.Engine.Hosting;

/// <summary>
/// Whether the application is in the background (window minimised or unfocused). The host reports changes between
/// frames; listeners hear each change once, in subscription order. A runtime's focus, once the listeners have heard
/// of a move to the background (and saved what they keep), waits until the runtime's settings store has it on disk:
/// a system may end a minimised application without any quit.
/// </summary>
public sealed class ApplicationFocus
{
    private readonly Action? _movedToBackground;

    public ApplicationFocus()
    {
    }

    internal ApplicationFocus(Action movedToBackground) => _movedToBackground = movedToBackground;

    public bool InBackground { get; private set; }

    /// <summary>
    /// Whether a window that only lost the focus (still shown, another window in front) counts as in the background;
    /// a minimised window always does. The game's settings decide it.
    /// </summary>
    public bool PausesOnFocusLoss { get; set; } = true;

    /// <summary>Raised with true when the application moved to the background, false when it came back.</summary>
    public event Action<bool>? InBackgroundChanged;

    /// <summary>What a window host sees between frames: its window minimised, and whether it has the focus.</summary>
    public void ReportWindow(bool minimised, bool focused) => SetInBackground(minimised || (!focused && PausesOnFocusLoss));

    public void SetInBackground(bool inBackground)
    {
        if (InBackground == inBackground)
        {
            return;
        }

        InBackground = inBackground;
        InBackgroundChanged?.Invoke(inBackground);
        if (inBackground)
        {
            _movedToBackground?.Invoke();
        }
    }
}
