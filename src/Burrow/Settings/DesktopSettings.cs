using Burrow.Game.Settings;

namespace Burrow.Settings;

/// <summary>
/// The player's choices about the desktop program itself, kept apart from the game's saved progress. Each group of
/// choices is one member (the window's, the game's settings), so that a later group reads as an absent key, its
/// defaults, from an older file.
/// </summary>
public sealed record DesktopSettings
{
    /// <summary>The version of the file's layout; a file of a later version is read for the keys this one knows.</summary>
    public const int Version = 1;

    public static DesktopSettings Default { get; } = new();

    public WindowSettings Window { get; init; } = WindowSettings.Default;

    /// <summary>The game's own settings (volumes, language, motion, focus pause), which the game reads through its <see cref="ISettingsFile"/>.</summary>
    public PlayerSettings Game { get; init; } = PlayerSettings.Default;
}
