namespace Burrow.Settings;

/// <summary>
/// Where the window stood when the player last left it: its size in screen units while windowed, its top-left
/// corner on the desktop (null: wherever the system puts a new window), the monitor it was on and whether it filled
/// that monitor.
/// </summary>
public sealed record WindowSettings
{
    /// <summary>The smallest window the game lays out: the layout tests check the merge screen down to this picture.</summary>
    public const int MinWidth = 360;

    public const int MinHeight = 640;

    /// <summary>Far past any monitor; a larger side in the file is no window the game made.</summary>
    public const int MaxSide = 16384;

    /// <summary>Far past any desktop's edge, either way.</summary>
    public const int MaxOffset = 65536;

    public static WindowSettings Default { get; } = new();

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int? X { get; init; }

    public int? Y { get; init; }

    public int Monitor { get; init; }

    public bool FullScreen { get; init; }
}
