namespace Burrow.Engine.Replays;

/// <summary>What a recorded input event is; the numbers are the replay format's and never change.</summary>
public enum ReplayEventKind : byte
{
    PointerDown = 1,
    PointerMove = 2,
    PointerUp = 3,
    Key = 4,

    /// <summary>The application moved to the background (minimised or unfocused).</summary>
    Background = 5,

    /// <summary>The application came back from the background.</summary>
    Foreground = 6,

    /// <summary>The screen took a new size in pixels.</summary>
    ScreenSize = 7,

    /// <summary>The recorded clock was set to the wall clock again: its whole correction from then on, in milliseconds (not a change of it).</summary>
    Clock = 8,
}
