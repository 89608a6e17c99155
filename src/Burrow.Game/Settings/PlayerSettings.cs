namespace Burrow.Game.Settings;

/// <summary>
/// The player's choices about how the game plays, kept apart from the saved progress: the two volumes, the language
/// picked in the settings (null: the device's, or --lang), fewer moving effects, and whether a window that loses the
/// focus pauses the game. Full screen is the window's, kept with it.
/// </summary>
public sealed record PlayerSettings
{
    public static PlayerSettings Default { get; } = new();

    /// <summary>The music's loudness from 0 to 1, over the level the music is authored at.</summary>
    public float MusicVolume { get; init; } = 1f;

    /// <summary>The sound effects' loudness from 0 to 1.</summary>
    public float EffectsVolume { get; init; } = 1f;

    /// <summary>The English name of the phrase table picked ("Russian"), or null while none was.</summary>
    public string? Language { get; init; }

    /// <summary>No camera shake, no flashes, shorter pops.</summary>
    public bool ReducedMotion { get; init; }

    public bool PauseOnFocusLoss { get; init; } = true;
}
